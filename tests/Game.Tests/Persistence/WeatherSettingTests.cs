/*
 * Checks how WeatherEffects gets its value when a save lacks the key and when there is no save.
 * Both take WeatherSupport.OnByDefault, and a stored choice wins over it. The tests change that
 * static default and put it back afterwards.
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
        // The default is static and outlives the test, so the finally block restores it even when
        // an assertion fails.
        WeatherSupport.OnByDefault = onByDefault;
        try
        {
            var fx = Open(storedData: $"{{\"Game\":{SavedText.Game()},\"Settings\":{BeforeWeather}}}");

            Assert.False(fx.Settings.SoundEnabled.Value);
            Assert.Equal(expected, fx.Settings.WeatherEffects.Value);
            Assert.Empty(Warnings);
            // A missing key is no damage, so no copy of the old save is put aside.
            Assert.Empty(AsideCopies);
        }
        finally
        {
            WeatherSupport.OnByDefault = true;
        }
    }

    [Fact]
    public void ASlowRendererStartsANewGameWithWeatherOffAndAChoiceMadeLaterIsKept()
    {
        WeatherSupport.OnByDefault = false;
        try
        {
            var fx = Open();
            Assert.False(fx.Settings.WeatherEffects.Value);
            fx.Settings.WeatherEffects.Value = true;
            Assert.Contains("\"WeatherEffects\":{\"value\":true}", fx.Stored, StringComparison.Ordinal);

            // The default is still false here, so true can come only from the stored text.
            fx = Open();
            Assert.True(fx.Settings.WeatherEffects.Value);
            Assert.Empty(Warnings);
        }
        finally
        {
            WeatherSupport.OnByDefault = true;
        }
    }
}
