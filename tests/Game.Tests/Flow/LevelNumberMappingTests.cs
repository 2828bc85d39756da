/*
 * Checks how AdjustLevelNumber turns a stored level number into a playable one, and that a load
 * uses the mapped scene while the stored number stays as it is. With the default ten levels, 1 to
 * 10 map to themselves and higher numbers repeat the levels after the offset. The mapping needs no
 * running engine, so most tests skip Started.
 */
namespace ReefRush.Tests.Flow;

public sealed class LevelNumberMappingTests
{
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0, 7, 7)]
    [InlineData(0, 10, 10)]
    [InlineData(0, 11, 1)]
    [InlineData(0, 20, 10)]
    [InlineData(0, 21, 1)]
    [InlineData(0, 0, 10)]
    [InlineData(0, 1_000_005, 5)]
    [InlineData(3, 1, 1)]
    [InlineData(3, 4, 4)]
    [InlineData(3, 10, 10)]
    [InlineData(3, 11, 4)]
    [InlineData(3, 12, 5)]
    [InlineData(3, 17, 10)]
    [InlineData(3, 18, 4)]
    [InlineData(3, 0, 10)]
    [InlineData(9, 11, 10)]
    [InlineData(9, 12, 10)]
    public void NumbersWrapOntoTheLevelsFromTheOffset(int offset, int number, int expected)
    {
        // With offset 3 the seven levels 4 to 10 repeat: 11 gives 4, 17 gives 10 and 18 gives 4
        // again. With offset 9 only level 10 is left to repeat, and 0 gives the last level.
        using var fx = new FlowEngine(new FlowSetup { LevelOffset = offset });

        Assert.Equal(expected, fx.Levels.AdjustLevelNumber(number));
    }

    [Fact]
    public void NegativeNumbersKeepTheSignOfTheTruncatingRemainder()
    {
        using var fx = new FlowEngine();

        Assert.Equal(-3, fx.Levels.AdjustLevelNumber(-3));
        Assert.Equal(-2, fx.Levels.AdjustLevelNumber(-12));
        // -10 leaves a remainder of 0, which stands for the last level, while -12 leaves -2 and is
        // returned as such.
        Assert.Equal(10, fx.Levels.AdjustLevelNumber(-10));
    }

    [Fact]
    public void WithoutLevelsTheNumberIsLeftAsItIs()
    {
        using var fx = new FlowEngine(new FlowSetup { WithProvider = false });

        Assert.Equal(0, fx.Levels.LevelsCount);
        // A remainder by zero levels would throw, so the number comes back untouched, even the 0
        // that otherwise becomes the last level.
        Assert.Equal(5, fx.Levels.AdjustLevelNumber(5));
        Assert.Equal(0, fx.Levels.AdjustLevelNumber(0));
    }

    [Theory]
    [InlineData(0, new[] { 1, 10, 11, 20, 21 }, new[] { "Level 1", "Level 10", "Level 1", "Level 10", "Level 1" })]
    [InlineData(3, new[] { 11, 17, 18 }, new[] { "Level 4", "Level 10", "Level 4" })]
    public void StoredNumbersLoadTheMappedScene(int offset, int[] numbers, string[] scenes)
    {
        using var fx = new FlowEngine(new FlowSetup { LevelOffset = offset }).Started();

        for (var i = 0; i < numbers.Length; i++)
        {
            fx.Progress.Level.Value = numbers[i];
            fx.Game.LoadLevel();
            fx.RunUntilLoaded();

            Assert.Equal([scenes[i]], fx.LoadedLevels);
            // The event carries the stored number, not the mapped one: with offset 3, 18 loads
            // Level 4 but announces loaded(18).
            Assert.Equal($"loaded({numbers[i]})", fx.Journal.WhatSince()[^1]);
        }
    }

    [Theory]
    [InlineData(-4, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 9)]
    [InlineData(25, 9)]
    public void ValidationKeepsTheOffsetWithinTheLevels(int offset, int kept)
    {
        using var fx = new FlowEngine();
        fx.Levels.levelOffset = offset;

        fx.Levels.OnValidate();

        // The offset is held between 0 and 9, one less than the number of levels, so at least one
        // level remains to repeat.
        Assert.Equal(kept, fx.Levels.levelOffset);
    }
}
