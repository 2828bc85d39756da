/*
 * Checks how a level is entered and left when the taps come from the test and not from the
 * built-in player. The first two tests cover the start, where the fish is either hidden or shown
 * until a tap. The last two call LeveStart and LevelEnd directly, so that a win or a loss needs no
 * swimming.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class StandInTests
{
    [Fact]
    public void FromLevelTwoTheFishWaitsHiddenUntilATapShowsItAtTheBestLevelAndStartsTheLevel()
    {
        using var run = new GameRun(autoplay: false, level: 2);
        var starts = 0;
        run.Game.OnLevelStart += () => starts++;
        run.RunUntilLevelLoaded(2);
        run.Step();
        var fish = run.Fish!;

        Assert.False(fish.GameObject.ActiveSelf);
        Assert.Equal("Start View", Camera.Main!.Name);
        Assert.Equal(0, starts);

        // The board may have raised the best level while the fish was hidden.
        SLS.Data.Game.MaxFishLevel.Value = 3;
        // The save held a best level of 1 when the scene was built, so the 3 expected below shows
        // that the level is read at the tap.
        run.Tap();

        Assert.True(fish.GameObject.ActiveSelf);
        Assert.True(fish._controlling);
        Assert.Equal(3, fish.state);
        Assert.Equal(1, starts);
        Assert.Equal("Main Camera", Camera.Main!.Name);

        run.Tap();
        Assert.Equal(1, starts);
    }

    [Fact]
    public void InLevelOneTheFishShowsAtOnceAndTheFirstTapStartsTheLevel()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var fish = run.Fish!;
        // A second without a tap shows that the level waits for one and does not start by itself.
        run.Driver.RunSeconds(1f);

        Assert.True(fish.GameObject.ActiveSelf);
        Assert.False(fish._controlling);
        var z = fish.Transform.Position.Z;

        run.Tap();
        run.Driver.RunSeconds(1f);

        Assert.True(fish._controlling);
        Assert.Equal(z + fish.forwardSpeed, fish.Transform.Position.Z, 1);
    }

    /// <summary>
    /// The tap time is in seconds after the win, and null means no tap. A tap at 0.2 s comes too
    /// early and changes nothing, so the load still comes at 2 s, while one at 0.8 s brings it on
    /// at once.
    /// </summary>
    [Theory]
    [InlineData(null, 2f)]
    [InlineData(0.2f, 2f)]
    [InlineData(0.8f, 0.8f)]
    public void AfterAWinTheNextLevelLoadsOnALateEnoughTapOrByItself(float? tapAt, float loadsAfter)
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var loading = 0;
        run.Game.OnLevelStartLoading += level => loading = level;
        run.Game.LeveStart();
        run.Game.LevelEnd(true);

        var frames = 0;
        while (loading == 0 && frames < 600)
        {
            // At 60 frames a second, 0.2 s is frame 12 and 0.8 s is frame 48. Tap steps a frame
            // itself, so each turn of the loop is one frame either way.
            if (tapAt is float seconds && frames == (int)(seconds * 60f))
            {
                run.Tap();
            }
            else
            {
                run.Step();
            }

            frames++;
        }

        Assert.Equal(2, loading);
        Assert.InRange(frames / 60f, loadsAfter - 0.1f, loadsAfter + 0.1f);
    }

    [Fact]
    public void AfterALossTheSameLevelLoadsAgainAndTheRunCountsIt()
    {
        using var run = new GameRun(autoplay: false, levels: 1);
        run.RunUntilLevelLoaded(1);
        var loading = 0;
        run.Game.OnLevelStartLoading += level => loading = level;
        run.Game.LeveStart();
        run.Game.LevelEnd(false);

        // The session is limited to one level and a lost level counts as played, so it is over at
        // once, while the game still goes on to load the level again.
        Assert.True(run.Session.IsOver);
        Assert.Equal((1, 0, 1), (run.Session.Stats.LevelsPlayed, run.Session.Stats.Won, run.Session.Stats.Lost));
        Assert.True(run.RunUntil(() => loading != 0, 300));
        Assert.Equal(1, loading);
    }
}
