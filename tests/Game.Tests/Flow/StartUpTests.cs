/*
 * Checks the order and the frames in which the game flow announces itself, from the main scene
 * coming up to a level being loaded, played and replaced. FlowEngine writes each event and scene
 * change to one journal: Since gives entries with their frame number, WhatSince without it. The
 * last two tests leave out the levels controller or the save system to show how far start-up gets
 * without them.
 */
using Shoal;

namespace ReefRush.Tests.Flow;

public sealed class StartUpTests
{
    [Fact]
    public void TheFirstLoadWaitsOneFrameThenRunsInOrder()
    {
        // Not started yet, so the test sees the very first frame, and the level set next is in
        // place before the first load reads it.
        using var fx = new FlowEngine();
        fx.Progress.Level.Value = 3;

        fx.Step();
        Assert.Equal(["0:scene+:Main"], fx.Journal.Since());
        Assert.Equal(60, Application.TargetFrameRate);

        fx.RunUntilLoaded();

        Assert.Equal(
            ["scene+:Main", "init", "loading(3)", "levels:loading", "scene+:Level 3", "start:Level 3", "provider:loaded", "levels:loaded", "loaded(3)"],
            fx.Journal.WhatSince());
        Assert.Equal(2, fx.Journal.FrameOf("init"));
        Assert.Equal(2, fx.Journal.FrameOf("loading(3)"));
        Assert.Equal(2, fx.Journal.FrameOf("levels:loading"));

        // The level scene has had its first frame before anyone hears that it is loaded.
        var sceneUp = fx.Journal.FrameOf("start:Level 3");
        Assert.Equal(fx.Journal.FrameOf("scene+:Level 3") + 1, sceneUp);
        // If the scene is added in frame n, its objects start in n+1 and the load is announced in
        // n+2.
        Assert.Equal(sceneUp + 1, fx.Journal.FrameOf("provider:loaded"));
        Assert.Equal(sceneUp + 1, fx.Journal.FrameOf("loaded(3)"));
        // The level is loaded beside the main scene, which stays the active one.
        Assert.Equal("Main", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void OneWholePlayRaisesEveryEventOnceInOrder()
    {
        using var fx = new FlowEngine().Started();
        // Records the level number as each handler sees it. The win is raised while it is still 1
        // and the end once it is 2, so a handler that needs the level just played must not read it
        // in OnLevelEnd.
        var levelSeen = new List<string>();
        fx.Game.OnLevelWin += () => levelSeen.Add($"win sees {fx.Progress.Level.Value}");
        fx.Game.OnLevelEnd += _ => levelSeen.Add($"end sees {fx.Progress.Level.Value}");
        var mark = fx.Journal.Count;

        fx.Game.LeveStart();
        fx.Game.FinishTriggered();
        fx.Game.LevelEnd(true);
        fx.Game.NextLevel();
        fx.RunUntilLoaded();

        Assert.Equal(
            ["start", "finish", "win", "end(True)", "loading(2)", "levels:loading", "gone:Level 1", "scene-:Level 1", "scene+:Level 2", "start:Level 2", "provider:loaded", "levels:loaded", "loaded(2)"],
            fx.Journal.WhatSince(mark));
        Assert.Equal(["win sees 1", "end sees 2"], levelSeen);
        // Counted over the whole journal, start-up included: loading the next level must not
        // initialise the game again.
        Assert.Equal(1, fx.Journal.Occurrences("init"));
    }

    [Fact]
    public void EveryLoadWritesTheSavedGameAtTheEndOfItsFrameWhateverTheCoolDown()
    {
        // A cool-down of 100 seconds cannot run out in the few frames of this test, so only the
        // load can cause the write.
        using var fx = new FlowEngine(new FlowSetup { SaveDelay = 100f }).Started();

        // The cool-down of the first load's write is still running, so these wait for it.
        fx.Progress.Coins.Value = 250;
        fx.Progress.Level.Value = 4;
        fx.Step();
        // The change is noted but not yet written: the stored coins are still 0.
        Assert.True(fx.SaveSystem.needSave);
        Assert.Equal(0, fx.Stored.Game.Coins.Value);

        fx.Game.RestartLevel();
        fx.Step();

        Assert.Equal((4, 250), (fx.Stored.Game.Level.Value, fx.Stored.Game.Coins.Value));
        Assert.False(fx.SaveSystem.needSave);
    }

    [Fact]
    public void WithoutALevelsControllerNoLevelIsStarted()
    {
        using var fx = new FlowEngine(new FlowSetup { WithLevelsController = false });

        // Well past frame 2, where the first load is normally announced.
        fx.Step(10);

        Assert.Equal(["scene+:Main"], fx.Journal.WhatSince());
        Assert.True(fx.LogLines.Contains(LogLevel.Info, "ReefRush.LevelsController MonoSingletons is null"));
    }

    [Fact]
    public void WithoutASaveSystemTheLoadAnnouncesNothingAndNothingThrows()
    {
        using var fx = new FlowEngine(new FlowSetup { WithSaveSystem = false });

        fx.Step(10);
        // Playing does not depend on the load: start, win and end are still raised.
        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);

        Assert.Equal(["scene+:Main", "init", "start", "win", "end(True)"], fx.Journal.WhatSince());
        Assert.True(fx.LogLines.Contains(LogLevel.Info, "ReefRush.SaveLoadSystem MonoSingletons is null"));
        Assert.Empty(fx.LogLines.Messages(LogLevel.Error));
    }
}
