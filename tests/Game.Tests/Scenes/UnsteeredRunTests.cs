/*
 * Checks that each level can be crossed without steering: the theory takes its rows from the level
 * data itself, starts the run through the real screens and waits for the finish event.
 */
using ReefRush.Tests.Screens;

namespace ReefRush.Tests.Scenes;

public sealed class UnsteeredRunTests
{
    public static TheoryData<int> Levels()
    {
        var levels = new TheoryData<int>();
        for (var number = 1; number <= new LevelDataLoader().CountLevels(); number++)
        {
            levels.Add(number);
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void AFishLeftUnsteeredReachesTheFinishWithinTwiceTheLevelsTime(int number)
    {
        var level = new LevelDataLoader().Load(number);
        using var run = new GameRun(autoplay: false, level: number);
        run.RunUntilLevelLoaded(number);
        var finished = false;
        run.Game.OnFinishTriggered += () => finished = true;

        var loop = new LevelLoop(run);
        loop.PlayToStartPanel();
        loop.StartLevel();
        var nominalSeconds = level.TrackLength / level.ForwardSpeed;
        // Allows twice the ideal time, converted at 60 frames a second: a 300-unit track at speed
        // 10 takes 30 s, so the limit is 3600 frames.
        var frames = (int)(2f * nominalSeconds * 60f);

        Assert.True(run.RunUntil(() => finished, frames), $"Level {number}: the fish was still short of the finish at {run.Fish!.Transform.Position.Z:0.0} of {level.TrackLength} after {2f * nominalSeconds:0.0} s.");
    }
}
