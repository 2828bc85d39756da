/*
 * Puts bad and good values straight into fresh settings data, calls a repair method and checks
 * both the resulting values and the number of warnings logged.
 */
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class SavedChoicesRepairTests
{
    /// <summary>
    /// At 101 both volumes are out of range, yet one warning is expected for the two. The bounds
    /// themselves are accepted: 0 and 100 for volumes, 50 and 200 for steering.
    /// </summary>
    [Theory]
    [InlineData(101, 100, 100, true)]
    [InlineData(-5, 100, 100, true)]
    [InlineData(0, 49, 0, true)]
    [InlineData(0, 201, 0, true)]
    [InlineData(0, 50, 0, false)]
    [InlineData(100, 200, 100, false)]
    public void PercentagesOutOfRangeGoBackToTheirDefaultWithOneWarning(int music, int steering, int expectedMusic, bool warns)
    {
        using var world = new TestWorld();
        var settings = new SettingsData();
        settings.MusicVolume.value = music;
        settings.EffectsVolume.value = music;
        settings.SteerSensitivity.value = steering;

        settings.ClampPercentages();

        Assert.Equal(expectedMusic, settings.MusicVolume.Value);
        Assert.Equal(expectedMusic, settings.EffectsVolume.Value);
        Assert.InRange(settings.SteerSensitivity.Value, SettingsData.MinSensitivity, SettingsData.MaxSensitivity);
        Assert.Equal(warns ? 1 : 0, world.LogLines.Messages(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData(9999)]
    [InlineData((int)Key.Tab)]
    [InlineData((int)Key.Right)]
    public void DamagedOrSharedKeysPutEveryActionBackOnItsDefaultWithOneWarning(int savedPause)
    {
        using var world = new TestWorld();
        var settings = new SettingsData();
        settings.KeyPause.value = savedPause;
        // A changed key that is not the faulty one, to show that the repair resets this action
        // too.
        settings.KeySteerLeft.value = (int)Key.J;

        settings.RepairKeys();

        // Walks the enum by number, so an action declared outside SteerLeft to Pause would go
        // unchecked.
        for (var a = KeyAction.SteerLeft; a <= KeyAction.Pause; a++)
        {
            Assert.Equal((int)KeyBindings.Default(a), settings.KeyCell(a).Value);
        }

        Assert.Single(world.LogLines.Messages(LogLevel.Warning));
    }
}
