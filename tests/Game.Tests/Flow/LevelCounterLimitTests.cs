/*
 * Plays wins with the level, the highest level and the analytics counter at or near int.MaxValue,
 * or with a counter of zero or less. Values are set after Started, once the first level is up, so
 * only the win that follows changes them.
 */
using Analytics;

namespace ReefRush.Tests.Flow;

/// <summary>The level and its counters at the ends of their range.</summary>
public sealed class LevelCounterLimitTests
{
    [Theory]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(int.MaxValue - 1, int.MaxValue - 1, int.MaxValue - 1, int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(5, 4, 0, 6, 5, 2)]
    [InlineData(5, 4, -3, 6, 5, 2)]
    public void AWinCountsOnAndStopsAtTheLargestValue(int level, int levelMax, int counter, int nextLevel, int nextMax, int nextCounter)
    {
        using var fx = new FlowEngine().Started();
        fx.Progress.Level.Value = level;
        fx.Progress.LevelMax.Value = levelMax;
        // Stored counters of 0 and -3 both end as 2, the same as a counter of 1 would: they are
        // raised to 1 before the win is counted.
        fx.Engine.Preferences.SetInt(AnalyticsHelper.LevelKey, counter);

        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);

        Assert.Equal((nextLevel, nextMax), (fx.Progress.Level.Value, fx.Progress.LevelMax.Value));
        Assert.Equal(nextCounter, fx.Engine.Preferences.GetInt(AnalyticsHelper.LevelKey));
    }

    [Fact]
    public void TheLargestLevelStillLoadsAfterAWin()
    {
        using var fx = new FlowEngine().Started();
        fx.Progress.Level.Value = int.MaxValue;
        fx.Game.LeveStart();
        fx.Game.LevelEnd(true);

        fx.Game.NextLevel();
        fx.RunUntilLoaded();

        // The largest number must still map onto one scene, and the saved level must stay at the
        // limit instead of wrapping to a negative one.
        Assert.Single(fx.LoadedLevels);
        Assert.Equal(int.MaxValue, fx.Stored.Game.Level.Value);
    }
}
