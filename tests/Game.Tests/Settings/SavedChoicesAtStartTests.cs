/*
 * Runs two games one after the other on the same data folder. The first changes both volumes and
 * the confirm key; the second must have them in force once its first level is loaded, with no
 * settings panel opened.
 */
using ReefRush.Tests.Scenes;
using Shoal;
using static ReefRush.SoundManager;

namespace ReefRush.Tests.SettingsScreen;

public sealed class SavedChoicesAtStartTests
{
    [Fact]
    public void TheNextStartPlaysAtTheSavedVolumesAndTapsWithTheSavedKeyBeforeTheSettingsAreOpened()
    {
        var folder = Path.Combine(Path.GetTempPath(), "reef-choices-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var first = new GameRun(autoplay: false, dataFolder: folder))
            {
                first.RunUntilLevelLoaded(1);
                SLS.Data.Settings.MusicVolume.Value = 40;
                SLS.Data.Settings.EffectsVolume.Value = 70;
                Assert.True(KeyBindings.TryBind(SLS.Data.Settings, KeyAction.Confirm, Key.J, out _));
                // One more frame runs after the changes, before the first game is disposed.
                first.Step();
            }

            using var second = new GameRun(autoplay: false, dataFolder: folder);
            second.RunUntilLevelLoaded(1);
            var manager = SoundManager.Instance!;
            // Saved percentages arrive as fractions: 40 becomes 0.4 and 70 becomes 0.7.
            Assert.Equal((0.4f, 0.7f), (manager.KindVolume(SoundType.Music), manager.KindVolume(SoundType.SoundEffect)));
            Assert.Equal(Key.J, Input.TapKey);
        }
        finally
        {
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }
}
