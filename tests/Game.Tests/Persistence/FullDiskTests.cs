/*
 * Runs the game by autoplay with its data folder on a small mounted disk, fills that disk, and
 * later frees it. While it is full, play must go on, with the failure recorded in the store and
 * shown in one notice. Once there is room, the store must write the whole current state and the
 * notice must go.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>A disk that fills up under the game: saves fail and are counted, the player is told once, play goes on.</summary>
public sealed class FullDiskTests
{
    [SkippableFact]
    public void PlayGoesOnAndTheFirstSaveAfterSpaceComesBackWritesEverything()
    {
        using var disk = SmallDisk.TryMount(512, out var why);
        // Where no small disk can be mounted the test is skipped with the reason, not failed.
        Skip.If(disk is null, why);
        using var run = new GameRun(autoplay: true, levels: 6, dataFolder: disk.Path);
        run.World.Step(30);
        var store = run.Engine.Preferences;

        disk.Fill();
        Assert.True(run.RunUntil(() => SLS.Data.Game.LevelMax.Value >= 2, 60 * 60 * 3), "play stopped on the full disk");

        Assert.True(store.SaveErrors >= 1);
        Assert.NotNull(store.SaveError);
        // The notice is found by its opening words, since the rest depends on the error. There
        // must be one label however many saves failed.
        var notices = EngineObject.FindObjectsOfType<TextLabel>().Where(label => label.Text.StartsWith(SaveErrorNotice.SaveFailedText(""), StringComparison.Ordinal)).ToList();
        Assert.True(Assert.Single(notices).GameObject.ActiveInHierarchy);
        // A second store reads the file itself, because the running store already holds the newer
        // values in memory.
        var onDisk = new PreferenceStore(store.FilePath).GetString(SaveLoadSystem.DataKey);
        Assert.DoesNotContain("\"LevelMax\":{\"value\":2}", onDisk);

        disk.Free();
        Assert.True(run.RunUntil(() => !store.IsDirty, 300));
        // One more frame lets the notice see that the error is gone and hide itself.
        run.Step();

        var saved = SaveDataReader.Parse(new PreferenceStore(store.FilePath).GetString(SaveLoadSystem.DataKey)).Game;
        Assert.Equal(TreeAssert.Cells(SLS.Data.Game), TreeAssert.Cells(saved));
        Assert.Null(store.SaveError);
        Assert.False(notices[0].GameObject.ActiveInHierarchy);
    }
}
