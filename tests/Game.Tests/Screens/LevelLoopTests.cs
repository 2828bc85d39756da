/*
 * Plays the level loop through its screens, from a loaded level to the start panel, the run, the
 * end screen and the next load. LevelLoop finds the buttons and taps them, while GameRun advances
 * the frames and exposes the fish, the game events and the session. The order is fixed: the level
 * must be loaded and its fade over before the play button is tapped, and the start panel must be
 * up before the level can start. Levels are ended by calling LevelEnd directly, so no test depends
 * on how the fish swims.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class LevelLoopTests
{
    [Fact]
    public void APlayerTapsFromTheLoadedLevelThroughTheRunAndTheWinScreenToTheNextLevel()
    {
        using var run = new GameRun(autoplay: false);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        // Lets the fade over the freshly loaded level run out; its alpha is checked to be zero
        // below.
        run.Driver.RunSeconds(0.6f);

        Assert.True(loop.GameCanvas.GameObject.ActiveInHierarchy);
        Assert.False(loop.StartPanelShows);
        Assert.Equal(0f, loop.FadePlane.canvasGroup!.Alpha);

        loop.PlayToStartPanel();
        Assert.False(loop.GameCanvas.GameObject.ActiveInHierarchy);
        Assert.False(loop.FadePlane.GameObject.ActiveInHierarchy);
        Assert.False(run.Fish!._controlling);

        Assert.True(run.Fish!.GameObject.ActiveSelf);
        // Taken before the start tap, to show that starting does not itself jump the fish forward.
        var z = run.Fish.Transform.Position.Z;
        loop.StartLevel();
        Assert.True(run.Fish._controlling);
        Assert.False(loop.StartPanelShows);
        Assert.False(loop.LevelLabel.GameObject.ActiveSelf);
        Assert.Equal(z, run.Fish.Transform.Position.Z, 1);
        run.Driver.RunSeconds(1f);
        // After one second the fish has moved on by its forward speed times one, compared to one
        // decimal.
        Assert.Equal(z + run.Fish.forwardSpeed, run.Fish.Transform.Position.Z, 1);

        run.Game.LevelEnd(true);
        var win = loop.Menu.winUI!;
        Assert.True(run.RunUntil(() => LevelLoop.Shows(win), 60), "The win screen did not fade in.");
        Assert.False(loop.Menu.loseUI!.content!.ActiveSelf);
        Assert.True(run.RunUntil(() => !win.rewardParts!.Counting, 120), "The reward did not finish counting up.");
        // Winning level 1 at income level 1 pays (1 + 1) * 150 for the level and 1 * 25 for
        // income, which makes 325.
        Assert.Equal("+325", win.coinsText!.Text);

        // Levels count from 1, so 0 means that no load has been announced yet.
        var loading = 0;
        run.Game.OnLevelStartLoading += level => loading = level;
        run.Tap(win.continueButton!);
        run.Driver.RunSeconds(0.9f);
        Assert.Equal(0, loading);
        // Nothing may load in the first 0.9 s, and 12 more frames are 0.2 s, so the load must
        // begin between 0.9 and 1.1 s after the tap.
        Assert.True(run.RunUntil(() => loading != 0, 12), "The next level did not start loading 1 s after the tap.");
        Assert.Equal(2, loading);
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(0.5f);
        Assert.False(win.content!.ActiveSelf);
        Assert.True(loop.LevelLabel.GameObject.ActiveSelf);
        Assert.Empty(run.LogLines.Messages(LogLevel.Error));
    }

    [Fact]
    public void ALostLevelsTryAgainLoadsTheSameLevelAndTheRunCountsTheLoss()
    {
        // The session is limited to one level, so a single loss is enough to end it.
        using var run = new GameRun(autoplay: false, levels: 1);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        loop.PlayToStartPanel();
        loop.StartLevel();
        run.Game.LevelEnd(false);

        Assert.True(run.Session.IsOver);
        Assert.Equal((1, 0, 1), (run.Session.Stats.LevelsPlayed, run.Session.Stats.Won, run.Session.Stats.Lost));
        var lose = loop.Menu.loseUI!;
        Assert.True(run.RunUntil(() => LevelLoop.Shows(lose), 60), "The lose screen did not fade in.");
        Assert.False(loop.Menu.winUI!.content!.ActiveSelf);

        var loading = 0;
        run.Game.OnLevelStartLoading += level => loading = level;
        run.Tap(lose.restartButton!);
        // The 75 frames are 1.25 s, enough to cover the one-second wait between the tap and the
        // load.
        Assert.True(run.RunUntil(() => loading != 0, 75));
        // A loss leaves the level number alone, so level 1 is asked for again.
        Assert.Equal(1, loading);
    }

    [Fact]
    public void FromLevelTwoTheFishWaitsHiddenUntilTheGameplayLayoutShowsItAtTheBestLevel()
    {
        using var run = new GameRun(autoplay: false, level: 2);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(0.6f);
        var fish = run.Fish!;

        Assert.False(fish.GameObject.ActiveSelf);
        // The fish's absence goes with the start camera; the gameplay layout brings in both the
        // fish and the main camera.
        Assert.Equal("Start View", Camera.Main!.Name);

        // The board may have raised the best level while the fish was hidden.
        SLS.Data.Game.MaxFishLevel.Value = 3;
        loop.PlayToStartPanel();

        Assert.True(fish.GameObject.ActiveSelf);
        // The fish takes the best level as it stands when it is shown, not as it was when the
        // level loaded.
        Assert.Equal(3, fish.state);
        Assert.Equal("Main Camera", Camera.Main!.Name);
        // Being shown is not yet being steered: control comes only with the level's start.
        Assert.False(fish._controlling);

        loop.StartLevel();
        Assert.True(fish._controlling);
    }

    [Fact]
    public void TheGameCanvasStartsOnceAndItsSecondTapDoesNothing()
    {
        using var run = new GameRun(autoplay: false);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        var fades = 0;
        var play = loop.GameCanvas.startGame!;

        run.Tap(play);
        // The first tap disables the button at once, which is what makes the second one do
        // nothing.
        Assert.False(play.Interactable);
        run.Tap(play);
        run.Driver.RunSeconds(1f);
        // Counts the frames until the fade plane is gone. The cap of 120 turns a plane that never
        // goes into a failed range check instead of an endless loop.
        while (loop.FadePlane.GameObject.ActiveInHierarchy && fades < 120)
        {
            run.Step();
            fades++;
        }

        // The plane must go about half a second after the one second already run, with two frames
        // of tolerance either way.
        Assert.InRange(fades, 28, 32);
        Assert.True(loop.StartPanelShows);
    }

    /// <summary>
    /// The label object is active at load on both levels. Only its text differs: shown at once on
    /// level 1, held back until the gameplay layout on level 2.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void TheLevelLabelShowsFromTheLoadOnLevelOneAndFromTheGameplayLayoutLaterAndGoesAtTheStart(int level, bool textAtLoad)
    {
        using var run = new GameRun(autoplay: false, level: level);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(level);
        run.Driver.RunSeconds(0.6f);
        var label = loop.LevelLabel;

        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal(textAtLoad, label.levelText!.GameObject.ActiveSelf);
        // The text is already filled in while hidden, so showing it later needs no further update.
        Assert.Equal($"Level {level}", label.levelText.Text);
        Assert.True(label.restartButton!.Interactable);

        loop.PlayToStartPanel();
        Assert.True(label.GameObject.ActiveSelf);
        Assert.True(label.levelText.GameObject.ActiveSelf);

        loop.StartLevel();
        Assert.False(label.GameObject.ActiveSelf);
    }
}
