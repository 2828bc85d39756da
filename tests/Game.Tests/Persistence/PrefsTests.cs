/*
 * Checks the static Prefs values: their defaults in an empty data folder, their survival over a
 * restart, and their independence from the switches in the save tree. Open has to come first,
 * since it starts the engine whose preferences are examined.
 */
namespace ReefRush.Tests.Persistence;

public sealed class PrefsTests : SaveTestBase
{
    [Fact]
    public void AFreshInstallationHasEverythingOnAndLevelOne()
    {
        Open();

        Assert.True(Prefs.IsMusicOn);
        Assert.True(Prefs.IsSoundOn);
        Assert.True(Prefs.IsVibratorOn);
        Assert.Equal(1, Prefs.CurrentLevelNum);
        Assert.Equal(1, Prefs.CurrentLevelText);
    }

    [Fact]
    public void WrittenFlagsReadBackTheSameAfterARestart()
    {
        var fx = Open();
        Prefs.IsMusicOn = false;
        Prefs.IsSoundOn = false;
        Prefs.IsVibratorOn = false;
        Prefs.CurrentLevelNum = 14;
        Prefs.CurrentLevelText = -3;
        Assert.False(Prefs.IsSoundOn);

        // The first engine is shut down and a second reads the same folder, so the values below
        // come from storage.
        fx = Open();

        Assert.False(Prefs.IsMusicOn);
        Assert.False(Prefs.IsSoundOn);
        Assert.False(Prefs.IsVibratorOn);
        Assert.Equal(14, Prefs.CurrentLevelNum);
        Assert.Equal(-3, Prefs.CurrentLevelText);
        Assert.True(fx.Engine.SecurePreferences.HasKey(PrefConstants.SOUND_STATE));
    }

    [Fact]
    public void TheSettingsSwitchesAreNotTheFlags()
    {
        var fx = Open();

        Prefs.IsSoundOn = false;
        Assert.True(fx.Settings.SoundEnabled.Value);

        fx.Settings.VibrationEnabled.Value = false;
        Assert.True(Prefs.IsVibratorOn);
        // Reading the flag just above gave the default without storing it.
        Assert.False(fx.Engine.SecurePreferences.HasKey(PrefConstants.VIBRATOR_STATE));
    }
}
