/*
 * Checks how loading a level swaps scenes: what is unloaded, in which order, which scene ends up
 * active and what is announced. A load is requested from the game, the levels controller or the
 * provider, then frames are stepped until it has finished and the journal gives the order. Main
 * stays loaded while level scenes come and go beside it. Started leaves the stored level loaded,
 * which is level 1 unless the test changes it first.
 */
using Shoal;

namespace ReefRush.Tests.Flow;

public sealed class LevelLoadTests
{
    [Fact]
    public void ALaterLoadUnloadsThePreviousLevelFirst()
    {
        using var fx = new FlowEngine().Started();
        var mark = fx.Journal.Count;

        fx.Progress.Level.Value = 5;
        fx.Game.LoadLevel();
        fx.RunUntilLoaded();

        var order = fx.Journal.WhatSince(mark);
        // Compares the order alone; the LoadedLevels check below proves that Level 1 is really
        // gone.
        Assert.True(Array.IndexOf(order, "scene-:Level 1") < Array.IndexOf(order, "scene+:Level 5"), fx.Journal.ToString());
        Assert.Equal(["Level 5"], fx.LoadedLevels);
        Assert.Equal(5, fx.Provider.currentScene);
    }

    [Fact]
    public void LoadingTheSameNumberLoadsItsSceneAgain()
    {
        using var fx = new FlowEngine().Started();
        var mark = fx.Journal.Count;

        fx.Game.RestartLevel();
        fx.RunUntilLoaded();

        // The old objects go before their scene is reported unloaded, and the new ones start
        // before anyone hears of the load. The loaded events then pass from the provider to the
        // levels controller and on to the game.
        Assert.Equal(
            ["loading(1)", "levels:loading", "gone:Level 1", "scene-:Level 1", "scene+:Level 1", "start:Level 1", "provider:loaded", "levels:loaded", "loaded(1)"],
            fx.Journal.WhatSince(mark));
    }

    [Fact]
    public void AnyExtraSceneIsUnloadedWithThePreviousLevel()
    {
        using var fx = new FlowEngine().Started();
        // Build index 7 is Level 7. It is loaded past the provider, so the next load has to clear
        // a scene the provider did not bring in.
        SceneManager.LoadSceneAsync(7, LoadSceneMode.Additive);
        fx.Step(3);
        Assert.Equal(["Level 1", "Level 7"], fx.LoadedLevels);

        fx.Progress.Level.Value = 2;
        fx.Game.LoadLevel();
        fx.RunUntilLoaded();

        Assert.Equal(["Level 2"], fx.LoadedLevels);
        Assert.Equal("Main", SceneManager.GetSceneAt(0).Name);
    }

    [Theory]
    [InlineData(false, "Main", "Main")]
    [InlineData(true, "Level 1", "Level 2")]
    public void TheActiveSceneFollowsTheSetting(bool activate, string afterFirst, string afterSecond)
    {
        using var fx = new FlowEngine(new FlowSetup { ActivateNewScene = activate }).Started();
        Assert.Equal(afterFirst, SceneManager.GetActiveScene().Name);

        fx.Progress.Level.Value = 2;
        fx.Game.LoadLevel();
        fx.RunUntilLoaded();

        Assert.Equal(afterSecond, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void WithoutAProviderTheControllerWarnsAndOnlyAnnouncesTheStart()
    {
        // Started is not used, because no level load can finish here; the 30 frames give any late
        // entry time to appear.
        using var fx = new FlowEngine(new FlowSetup { WithProvider = false });

        fx.Step(30);

        Assert.Equal(["scene+:Main", "init", "loading(1)", "levels:loading"], fx.Journal.WhatSince());
        var warning = Assert.Single(fx.LogLines.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("Провайдер не выбран! Так это не работает", warning.Message);
        Assert.Same(fx.Levels, warning.Context);
        Assert.Equal(0, fx.Levels.LevelsCount);
    }

    [Fact]
    public void ReloadUnloadsAndLoadsTheCurrentLevel()
    {
        using var fx = new FlowEngine(new FlowSetup { ActivateNewScene = true });
        // Set before Started so that the first load already brings up Level 4.
        fx.Progress.Level.Value = 4;
        fx.Started();
        var mark = fx.Journal.Count;

        // Calls the levels controller directly, so the game's loading(4) is missing from the
        // entries below, while loaded(4) still arrives at the end.
        fx.Levels.Reload();
        fx.Step(10);

        Assert.Equal(
            ["levels:loading", "gone:Level 4", "scene-:Level 4", "scene+:Level 4", "start:Level 4", "provider:loaded", "levels:loaded", "loaded(4)"],
            fx.Journal.WhatSince(mark));
        Assert.Equal("Level 4", SceneManager.GetActiveScene().Name);
        // The provider reports one frame after the level's objects start, so listeners find a
        // level that has had its first frame.
        Assert.Equal(fx.Journal.FrameOf("start:Level 4") + 1, fx.Journal.FrameOf("provider:loaded"));
    }

    [Fact]
    public void ABuildIndexWithoutASceneIsLeftToTheSceneManager()
    {
        using var fx = new FlowEngine(new FlowSetup { ActivateNewScene = true }).Started();

        // Given straight to the provider, 42 is not wrapped onto the ten levels. The previous
        // level is still unloaded although nothing replaces it, so Main is the active scene
        // afterwards.
        fx.Provider.LoadLevel(42);
        fx.Step(10);

        Assert.Empty(fx.LoadedLevels);
        Assert.Single(fx.LogLines.Messages(LogLevel.Error), m => m.Contains("build index 42", StringComparison.Ordinal));
        Assert.Equal("Main", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void TheTestSceneRoutineReloadsTheFirstLevelSceneAndDropsTheRest()
    {
        using var fx = new FlowEngine().Started();
        SceneManager.LoadSceneAsync(6, LoadSceneMode.Additive);
        fx.Step(3);
        var mark = fx.Journal.Count;

        fx.Provider.StartCoroutine(fx.Provider.LoadTestSceneRoutine());
        fx.Step(10);

        Assert.Equal(["Level 1"], fx.LoadedLevels);
        // The extra scene goes first, then Level 1 is unloaded and loaded again. The routine
        // raises none of the loading or loaded events.
        Assert.Equal(["gone:Level 6", "scene-:Level 6", "gone:Level 1", "scene-:Level 1", "scene+:Level 1", "start:Level 1"], fx.Journal.WhatSince(mark));
    }
}
