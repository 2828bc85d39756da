/*
 * Plays whole levels with the built-in player and checks the result in the session's statistics,
 * the saved level and the log. Both tests run until the session is over or the frame limit is
 * reached.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Autoplay;

public sealed class AutoplayTests
{
    private const int MaxFrames = 60 * 60;

    [Fact]
    public void TheBuiltInPlayerStartsLevelOneGrowsOnTheWayAndWinsIt()
    {
        using var run = new GameRun(autoplay: true, levels: 1);
        var levelAtFinish = 0;
        // Taken at the finish itself, so it shows what the fish had grown to on the way.
        run.Game.OnFinishTriggered += () => levelAtFinish = run.Fish!.state;

        Assert.True(run.RunUntil(() => run.Session.IsOver, MaxFrames), "Level 1 did not end.");

        Assert.Equal((1, 1, 0), (run.Session.Stats.LevelsPlayed, run.Session.Stats.Won, run.Session.Stats.Lost));
        Assert.True(levelAtFinish >= 2, $"The fish reached the finish at level {levelAtFinish}: it ate too little.");
        // Winning level 1 moves the saved level on to 2.
        Assert.Equal(2, SLS.Data.Game.Level.Value);
        Assert.Empty(run.LogLines.Messages(LogLevel.Error));
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void TheBuiltInPlayerBitesATopLevelFishThroughTheSharkFight()
    {
        using var run = new GameRun(autoplay: true, levels: 1, fishLevel: 8);
        Shark? shark = null;
        // Looked up once the level starts and kept, so its hit points can be read after the fight.
        run.Game.OnLevelStart += () => shark = EngineObject.FindObjectOfType<Shark>();

        Assert.True(run.RunUntil(() => run.Session.IsOver, MaxFrames), "The level did not end.");

        Assert.Equal(1, run.Session.Stats.Won);
        Assert.Equal(0, shark!.hp);
        Assert.Contains(run.LogLines.Messages(LogLevel.Info), line => line == "Attack!");
        Assert.Equal(8, run.Session.Stats.BestFishLevel);
    }
}
