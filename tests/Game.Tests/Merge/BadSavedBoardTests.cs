using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class BadSavedBoardTests
{
    public static TheoryData<int, int[], int[]> BadBoards => new()
    {
        // More fish than places: as many as fit, in saved order.
        { 40, Enumerable.Range(0, 40).Select(i => i % 8).ToArray(), Enumerable.Range(0, 12).Select(i => i % 8).ToArray() },

        // More than the saved game has room for.
        { 150, [1, 2, 3], [1, 2, 3, .. Enumerable.Repeat(0, 9)] },

        // An entry of a level the board does not have is left out; the rest keep their order.
        { 4, [3, 9, 5, -2], [3, 5] },
        { -3, [], [] },
    };

    [Theory]
    [MemberData(nameof(BadBoards))]
    public void ABadSavedBoardIsRebuiltWithTheFishThatFitInSavedOrderAndOneWarning(int savedCount, int[] savedLevels, int[] expected)
    {
        using var stage = new BoardStage(game =>
        {
            for (var i = 0; i < savedLevels.Length; i++)
            {
                game.fishes[i].FishLv.Value = savedLevels[i];
            }

            game.FishCount.Value = savedCount;
        });

        Assert.Equal(expected, stage.Layout().Where(level => level >= 0).ToArray());
        Assert.Equal(expected, stage.Layout()[..expected.Length]);
        Assert.Equal(expected.Length, stage.Game.FishCount.Value);
        Assert.Single(stage.World.LogLines.Messages(LogLevel.Warning), line => line.Contains("[MergeField]", StringComparison.Ordinal));
        Assert.Empty(stage.World.LogLines.Messages(LogLevel.Error));
    }
}
