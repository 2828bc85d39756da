/*
 * Checks the scene that stays loaded for the whole game: the long-lived objects it holds, how its
 * three canvases stack, and that level 1 loads as a second scene beside it. Each test starts its
 * own GameRun with autoplay off, so no simulated player changes the state under test. The first
 * test reads the objects as soon as the run exists, while the second runs frames until the level
 * is loaded and then checks the scene list and the log.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class MainSceneTests
{
    [Fact]
    public void TheMainSceneHoldsTheLongLivedObjects()
    {
        using var run = new GameRun(autoplay: false);

        Assert.NotNull(EngineObject.FindObjectOfType<GameC>());
        var levels = EngineObject.FindObjectOfType<LevelsController>()!;
        var provider = levels.GetComponent<SceneLevelsProvider>()!;
        Assert.True(provider.activateNewScene);
        // The run's scene list holds the main scene as well as the levels, so it is one longer
        // than the level count.
        Assert.Equal(run.Scenes.Count - 1, levels.LevelsCount);
        Assert.Equal(new LevelDataLoader().LoadLevelOffset(levels.LevelsCount), levels.levelOffset);
        Assert.Equal(MainScene.SaveDelay, EngineObject.FindObjectOfType<SaveLoadSystem>()!.saveDelay);
        Assert.NotNull(EngineObject.FindObjectOfType<PoolManager>());

        // Only canvases owned by the scene at index 0 are kept, so a level's own canvas cannot
        // upset the lookups or the count of three.
        var canvases = EngineObject.FindObjectsOfType<Canvas>().Where(c => c.GameObject.Scene == SceneManager.GetSceneAt(0)).ToList();
        Assert.All(canvases, c => Assert.Equal(CanvasRenderMode.ScreenSpaceOverlay, c.RenderMode));
        var canvas = Assert.Single(canvases, c => c.SortOrder == 0);

        // The settings and the popups open over the level's play and start buttons; the scene fader
        // covers all of it while a level loads.
        var overlay = Assert.Single(canvases, c => c.GetComponentInChildren<SettingsUI>(includeInactive: true) is not null);
        Assert.NotNull(overlay.GetComponentInChildren<Popup>(includeInactive: true));
        var fader = Assert.Single(canvases, c => c.GetComponentInChildren<Quorin.UI.SceneFaderUI>() is not null);
        Assert.Equal(3, canvases.Count);
        // Both comparisons are strict, so two canvases that share a sort order fail as well.
        Assert.True(LevelScreensBuilder.SortOrder < overlay.SortOrder && overlay.SortOrder < fader.SortOrder);

        // The gear sits on the screens' canvas, under the level's canvas (its fade) and before the end screens (their dim).
        var gear = EngineObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == SettingsBuilder.GearName).Transform;
        Assert.Same(canvas.Transform, gear.Parent);
        var win = MenuUI.Instance!.winUI!.Transform;
        Assert.Same(canvas.Transform, win.Parent);
        // Siblings draw in index order with later ones on top, so the lower index puts the gear
        // beneath the win screen.
        Assert.True(gear.GetSiblingIndex() < win.GetSiblingIndex());

        // The pointer surface is the canvas's first element, full-screen and clear, and takes presses.
        var surface = (RectTransform)canvas.Transform.GetChild(0);
        Assert.NotNull(surface.GameObject.GetComponent<InputSystem>());
        Assert.Equal(System.Numerics.Vector2.Zero, surface.AnchorMin);
        Assert.Equal(System.Numerics.Vector2.One, surface.AnchorMax);
        var image = surface.GameObject.GetComponent<Image>()!;
        Assert.Equal(0f, image.Color.A);
        Assert.True(image.RaycastTarget);

        var console = EngineObject.FindObjectOfType<QAConsole>()!;
        // The console starts out of sight, yet its field and button must already be wired for when
        // it is opened.
        Assert.False(console.showQAConsoleButton!.GameObject.ActiveSelf);
        Assert.False(console.qaPanel!.ActiveSelf);
        Assert.NotNull(console.levelInputField);
        Assert.NotNull(console.loadLevelButton);
    }

    [Fact]
    public void TheFirstLevelLoadsBesideTheMainSceneAndBecomesActive()
    {
        using var run = new GameRun(autoplay: false);

        run.RunUntilLevelLoaded(1);

        Assert.Equal(2, SceneManager.SceneCount);
        Assert.Equal(MainScene.Name, SceneManager.GetSceneAt(0).Name);
        // A level that loads but logs a problem on the way fails too.
        Assert.Empty(run.LogLines.Messages(LogLevel.Error));
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }
}
