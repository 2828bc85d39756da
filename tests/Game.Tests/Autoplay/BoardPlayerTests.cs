/*
 * Lets the board player buy and merge on a real board until it reports being done, then checks
 * that no move was left.
 */
using ReefRush.Tests.Merge;

namespace ReefRush.Tests.Autoplay;

public sealed class BoardPlayerTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(400)]
    [InlineData(5000)]
    public void TheBoardPlayerBuysWhatItCanAffordAndMergesUntilNoPairIsLeft(int coins)
    {
        using var stage = new BoardStage(game => game.Coins.Value = coins);
        var player = new BoardPlayer();

        var frames = 0;
        while (!player.Done && frames++ < 20_000)
        {
            player.BeforeFrame(stage.World.Input);
            stage.World.Step();
        }

        Assert.True(player.Done);
        var levels = stage.Layout().Where(level => level >= 0).ToArray();
        // Levels below the top may occur once each, the top level any number of times: 2, 4, top,
        // top gives 2 + 2 = 4.
        Assert.Equal(levels.Length, levels.Where(l => l < MergeFish.TopLevel).Distinct().Count() + levels.Count(l => l == MergeFish.TopLevel));
        // Buying may stop only for lack of coins or of a free place.
        Assert.True(stage.Game.Coins.Value < stage.Game.FishPrice.Value || !stage.Field.CheckPlaces());
        Assert.Equal(levels.Length, stage.Game.FishCount.Value);
        Assert.Equal(levels.Max() + 1, stage.Game.MaxFishLevel.Value);
    }
}
