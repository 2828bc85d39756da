/*
 * Drives the settings panel in a whole running game and checks that the stored switches, the
 * sprites on the panel and the systems behind them agree. Each test builds its own SettingsGame.
 * Those that start with a tap first run until a level is loaded and then open the panel with the
 * gear, while the last one lets the built-in player finish a level and opens the panel by a direct
 * call.
 */
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

public sealed class SettingsUITests
{
    [Fact]
    public void OnAFirstRunBothTogglesShowOnTheSourceIsEnabledAndHapticsAreOn()
    {
        using var game = new SettingsGame();
        // Nothing has been tapped, so what is seen after these two frames comes from a fresh save.
        game.World.Step(2);

        var settings = game.Settings;
        Assert.Equal(Sprites.SoundOn, settings.sound!.Sprite);
        Assert.Equal(Sprites.VibrationOn, settings.vibration!.Sprite);
        Assert.Equal(Sprites.Cross, settings.reduceMotion!.Sprite);
        Assert.True(AudioManager.Instance!.audioSource!.Enabled);
        Assert.True(Haptics.Enabled);
        Assert.False(settings.IsOpen);
        Assert.False(SettingsData.ReduceMotion);
    }

    [Fact]
    public void TwoTapsOnTheSoundToggleBringEverythingBackAndRequestTwoSaves()
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();
        game.TapOn(SettingsBuilder.GearName);
        // Counted after the gear tap, so that the difference of 2 checked below comes from the two
        // toggle taps.
        var saves = SaveLoadSystem.Instance!.WriteCount;

        game.TapOn("Sound Toggle");
        Assert.False(SLS.Data.Settings.SoundEnabled.Value);
        Assert.Equal(Sprites.SoundOff, game.Settings.sound!.Sprite);
        Assert.False(AudioManager.Instance!.audioSource!.Enabled);
        Assert.False(game.Sounds.IsMusicOn);
        Assert.False(game.Sounds.IsSoundEffectsOn);
        // Sound off must empty the list of looping sources, not just silence them, so the music
        // has to be listed again after the second tap.
        Assert.Empty(game.Sounds.loopingAudioSources);

        game.World.StepSeconds(1f);
        game.TapOn("Sound Toggle");

        Assert.True(SLS.Data.Settings.SoundEnabled.Value);
        Assert.Equal(Sprites.SoundOn, game.Settings.sound!.Sprite);
        Assert.True(AudioManager.Instance!.audioSource!.Enabled);
        Assert.True(game.Sounds.IsMusicOn);
        Assert.Equal(Sounds.Music, game.Sounds.loopingAudioSources.Single().soundInfo.id);
        Assert.Equal(saves + 2, SaveLoadSystem.Instance!.WriteCount);
        Assert.True(Prefs.IsMusicOn);
        Assert.True(Prefs.IsSoundOn);
    }

    [Fact]
    public void TheWeatherToggleFlipsTheStoredSwitchAndShowsItEachTime()
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();
        // Read from the save and not assumed, so the test holds whichever way the switch starts.
        // From on, the sprite goes to Cross and then back to Check.
        var before = SLS.Data.Settings.WeatherEffects.Value;
        game.TapOn(SettingsBuilder.GearName);

        game.TapOn("Weather Toggle");
        Assert.Equal(!before, SLS.Data.Settings.WeatherEffects.Value);
        Assert.Equal(before ? Sprites.Cross : Sprites.Check, game.Settings.weather!.Sprite);

        game.TapOn("Weather Toggle");
        Assert.Equal(before, SLS.Data.Settings.WeatherEffects.Value);
        Assert.Equal(before ? Sprites.Check : Sprites.Cross, game.Settings.weather!.Sprite);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALevelsEndClosesAnOpenPanelAndKeepsTheSettings(bool won)
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();
        game.TapOn(SettingsBuilder.GearName);
        // Both switches leave their first-run values (vibration on, reduced motion off), so a
        // reset at the level's end would show. Sound is not touched and must still be on.
        game.TapOn("Vibration Toggle");
        game.TapOn("Reduce motion Toggle");
        Assert.True(game.Settings.IsOpen);

        GameC.Instance!.LevelEnd(won);

        Assert.False(game.Settings.IsOpen);
        Assert.False(SLS.Data.Settings.VibrationEnabled.Value);
        Assert.False(Haptics.Enabled);
        Assert.True(SettingsData.ReduceMotion);
        Assert.True(SLS.Data.Settings.SoundEnabled.Value);
    }

    [Fact]
    public void ThePrivacyPolicyOpensNothingInATestRunAndLogsItsAddress()
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();
        game.TapOn(SettingsBuilder.GearName);

        game.TapOn("Privacy Button");

        Assert.Contains(game.World.LogLines.Messages(LogLevel.Info), line => line.Contains("not opening https://", StringComparison.Ordinal));
    }

    [Fact]
    public void WithSoundSwitchedOffARunOfALevelStartsNoAudibleVoiceAndOnAgainTheMusicPlays()
    {
        using var game = new SettingsGame(soundEnabled: false, autoplay: true, levels: 1);

        // The 20,000 only bounds the wait; the run stops as soon as the session is over.
        Assert.True(game.World.RunUntil(() => game.Session.IsOver, 20_000), "The level did not end.");
        Assert.Equal(1, game.Session.Stats.LevelsPlayed);
        // Checked after a full level, so sounds started during play count as well as the music
        // from the start.
        Assert.Empty(game.Audio.Audible);

        // The win screen covers the gear now, so the settings open as the gear would open them.
        game.World.Step(2);
        EngineObject.FindObjectOfType<SettingsUI>()!.OpenSettings();
        game.TapOn("Sound Toggle");

        Assert.Contains(Sounds.Music, game.Audio.Audible);
        Assert.True(game.Sounds.loopingAudioSources.Single().audioSource.IsPlaying);
    }
}
