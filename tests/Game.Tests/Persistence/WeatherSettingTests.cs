/*
 * Checks that a saved weather choice wins over the default, and that the default fills in when the
 * save has none. The default is set through the hook that runs before the engine starts, because
 * loading happens during the start.
 */
namespace ReefRush.Tests.Persistence;

/// <summary>The weather switch of the settings, a key newer than the first saves.</summary>
public sealed class WeatherSettingTests : SaveTestBase
{
    private const string BeforeWeather = "{\"SoundEnabled\":{\"value\":false},\"VibrationEnabled\":{\"value\":true}}";

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ASaveFromBeforeTheSwitchLoadsQuietlyWithTheSwitchAsANewGameHasIt(bool onByDefault, bool expected)
    {
        var fx = Open(storedData: $"{{\"Game\":{SavedText.Game()},\"Settings\":{BeforeWeather}}}", beforeStart: () => WeatherSupport.OnByDefault = onByDefault);

        Assert.False(fx.Settings.SoundEnabled.Value);
        Assert.Equal(expected, fx.Settings.WeatherEffects.Value);
        Assert.Empty(Warnings);
        Assert.Empty(AsideCopies);
    }

    [Fact]
    public void ASlowRendererStartsANewGameWithWeatherOffAndAChoiceMadeLaterIsKept()
    {
        var fx = Open(beforeStart: SlowRenderer);
        Assert.False(fx.Settings.WeatherEffects.Value);
        fx.Settings.WeatherEffects.Value = true;
        // No frame runs after the write, so the setting has to reach the preference store without
        // waiting for one.
        Assert.Contains("\"WeatherEffects\":{\"value\":true}", fx.Stored, StringComparison.Ordinal);

        // Same folder, default off again: true can only come from the save.
        fx = Open(beforeStart: SlowRenderer);
        Assert.True(fx.Settings.WeatherEffects.Value);
        Assert.Empty(Warnings);
    }

    private static void SlowRenderer() => WeatherSupport.OnByDefault = false;
}
