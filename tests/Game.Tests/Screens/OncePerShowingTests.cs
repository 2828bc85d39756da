/*
 * Repeats taps and load requests while the first is still being carried out, then counts what came
 * of them. The end-screen and start-button tests tap twice with one frame between, and count game
 * events subscribed to just beforehand. The last test calls the level provider directly, to
 * overlap loads that the buttons would not allow. Each runs on well past the action, so that a
 * late duplicate would still be counted.
 */
using ReefRush.Tests.Scenes;
using Shoal;
using UI;

namespace ReefRush.Tests.Screens;

/// <summary>A second tap on a screen's button while its first is under way (no ad plays, so the wait runs at once) does nothing.</summary>
public sealed class OncePerShowingTests
{
    [Theory]
    [InlineData(true, AdsMode.Off)]
    [InlineData(false, AdsMode.Off)]
    [InlineData(true, AdsMode.Fail)]
    public void ADoubleTapOnAnEndScreensButtonLoadsOneLevelScene(bool won, AdsMode ads)
    {
        using var run = new GameRun(autoplay: false, ads: ads);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        loop.PlayToStartPanel();
        loop.StartLevel();
        run.Game.LevelEnd(won);
        BaseEndScreenUI screen = won ? loop.Menu.winUI! : loop.Menu.loseUI!;
        Assert.True(run.RunUntil(() => LevelLoop.Shows(screen), 60));
        var button = won ? loop.Menu.winUI!.continueButton! : loop.Menu.loseUI!.restartButton!;
        var loads = 0;
        // Subscribed after the first level has loaded, so only loads caused by the taps are
        // counted.
        run.Game.OnLevelStartLoading += _ => loads++;

        run.Tap(button);
        run.Step();
        run.Tap(button);
        run.RunUntilLevelLoaded(won ? 2 : 1);
        // Runs longer than the one-second wait before a load, so a second load queued by the
        // second tap would show up.
        run.Driver.RunSeconds(1.5f);

        Assert.Equal(1, loads);
        // One scene is the main scene and the other the only level.
        Assert.Equal(2, SceneManager.SceneCount);
        // Hidden objects are included because the fish waits inactive from level 2 on.
        Assert.Single(EngineObject.FindObjectsOfType<Fish>(includeInactive: true));
        Assert.True(EngineObject.FindObjectsOfType<MergeField>(includeInactive: true).Count <= 1);
    }

    [Fact]
    public void ADoubleTapOnStartStartsTheLevelOnce()
    {
        using var run = new GameRun(autoplay: false);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        loop.PlayToStartPanel();
        var starts = 0;
        run.Game.OnLevelStart += () => starts++;

        var start = loop.StartPanel.startGame!;
        run.Tap(start);
        run.Step();
        run.Tap(start);
        run.Driver.RunSeconds(2f);

        Assert.Equal(1, starts);
    }

    [Fact]
    public void LoadsAskedForDuringALoadLeaveOneLevelSceneAndAnnounceItOnce()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var provider = EngineObject.FindObjectOfType<SceneLevelsProvider>()!;
        var announced = 0;
        run.Game.OnLevelLoaded += _ => announced++;

        provider.LoadLevel(2);
        run.Step();
        provider.LoadLevel(2);
        provider.LoadLevel(3);
        for (var i = 0; i < 120; i++)
        {
            run.Step();
            // Checked on each frame, since an extra level scene might exist only briefly.
            Assert.True(SceneManager.SceneCount <= 2, $"{SceneManager.SceneCount} scenes at frame {i}.");
        }

        Assert.Equal(1, announced);
        // The last request wins: level 3 is loaded although level 2 was asked for first, and
        // twice.
        Assert.Equal(LevelScene.NameOf(3), SceneManager.GetSceneAt(1).Name);
    }
}
