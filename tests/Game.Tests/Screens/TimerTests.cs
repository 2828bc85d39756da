/*
 * Runs the timer with only the game controller beside it, and records each change of the stored
 * level time.
 */
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class TimerTests
{
    [Theory]
    [InlineData(3.2f, false, 3)]
    [InlineData(0.5f, true, 0)]
    [InlineData(12.7f, true, 12)]
    public void TheTimerStoresTheWholeSecondsFromTheStartWhenTheLevelEnds(float seconds, bool won, int stored)
    {
        using var world = new TestWorld(new SceneDescription("Main", _ =>
        {
            new GameObject("GameC").AddComponent<GameC>();
            new GameObject("Timer").AddComponent<Timer>();
        }));
        world.Step();
        // A time left from an earlier level, so that a stored 0 is a change too.
        SLS.Data.Game.LevelTime.Value = 99;
        var times = new List<int>();
        SLS.Data.Game.LevelTime.OnValueChanged += times.Add;

        GameC.Instance!.LeveStart();
        world.StepSeconds(seconds);
        GameC.Instance.LevelEnd(won);
        world.StepSeconds(2f);

        // Fractions are cut, not rounded: 12.7 s stores 12. Being the first change, it also shows
        // that nothing was stored during the level.
        Assert.Equal(stored, times[0]);
        // Two more seconds after the end must not add to the time.
        Assert.DoesNotContain(times, time => time > stored);
    }
}
