/*
 * Checks the two shop buttons of the merge board, one selling fish and one raising the income from
 * wins. Each test builds a BoardStage from a prepared save, taps a button through the stage, then
 * compares the saved coins, prices and counters with the board layout and the button texts. A new
 * game has one level 0 fish and a fish price of 50, and the expected numbers build on that.
 */
namespace ReefRush.Tests.Merge;

public sealed class ShopButtonTests
{
    [Theory]
    [InlineData(50, true)]
    [InlineData(49, false)]
    public void AFishIsBoughtOnlyWhenTheCoinsCoverItsPrice(int coins, bool bought)
    {
        // Exactly 50 coins is enough and leaves 0, while 49 must change nothing. A purchase puts a
        // second fish on the next place, moves the price from 50 to 75 and raises the purchase
        // counter from 1 to 2.
        using var stage = new BoardStage(game => game.Coins.Value = coins);

        stage.TapBuyFish();

        Assert.Equal(bought ? 0 : coins, stage.Game.Coins.Value);
        Assert.Equal(bought ? 2 : 1, stage.Game.FishCount.Value);
        Assert.Equal(bought ? [0, 0, -1] : [0, -1, -1], stage.Layout()[..3]);
        Assert.Equal(bought ? "75" : "50", stage.Board.FishButton.textPrice!.Text);
        Assert.Equal(bought ? 2 : 1, stage.Game.AddFishLV.Value);
    }

    [Fact]
    public void PricesAndCountersStopAtTheLargestValueInsteadOfWrapping()
    {
        using var stage = new BoardStage(game =>
        {
            game.Coins.Value = int.MaxValue;
            // Only 10 below the largest int, so a raise of the usual size, such as 25 from 50 to
            // 75, would wrap to a negative price.
            game.FishPrice.Value = int.MaxValue - 10;
            game.AddFishLV.Value = int.MaxValue;
            game.IncomePrice.Value = 2_000_000_000;
            game.AddIncomeLV.Value = int.MaxValue;
        });

        stage.TapBuyFish();
        // The fish took all but 10 coins, so the purse is filled again to cover the income price.
        stage.Game.Coins.Value = int.MaxValue;
        stage.TapBuyIncome();

        Assert.Equal((int.MaxValue, int.MaxValue), (stage.Game.FishPrice.Value, stage.Game.AddFishLV.Value));
        Assert.Equal((int.MaxValue, int.MaxValue), (stage.Game.IncomePrice.Value, stage.Game.AddIncomeLV.Value));
    }

    [Fact]
    public void AFullBoardTakesNoCoins()
    {
        // One fish for each place, with levels running from 0 to 7 and then over again. With 1000
        // coins against a price of 50, only the lack of room can stop the purchase.
        var levels = Enumerable.Range(0, MergeBoardBuilder.Columns * MergeBoardBuilder.Rows).Select(i => i % 8).ToArray();
        using var stage = new BoardStage(game =>
        {
            BoardStage.Saved(levels)(game);
            game.Coins.Value = 1000;
        });

        stage.TapBuyFish();

        Assert.Equal(1000, stage.Game.Coins.Value);
        Assert.Equal(levels.Length, stage.Game.FishCount.Value);
        Assert.Equal(50, stage.Game.FishPrice.Value);
    }

    [Fact]
    public void FourIncomeUpgradesCost321AndRaiseTheWinRewardBy100()
    {
        using var stage = new BoardStage(game => game.Coins.Value = 321);
        // Each income level is worth 25 coins a win. Four upgrades take the level from 1 to 5 and
        // so add 4 * 25 = 100, whatever the current level pays.
        int Reward() => (stage.Game.Level.Value * 150) + (stage.Game.AddIncomeLV.Value * 25);
        var before = Reward();

        for (var i = 0; i < 4; i++)
        {
            stage.TapBuyIncome();
        }

        // The 321 coins are exactly the first four prices together, so none are left, and 123 is
        // the price of the fifth upgrade.
        Assert.Equal(0, stage.Game.Coins.Value);
        Assert.Equal(5, stage.Game.AddIncomeLV.Value);
        Assert.Equal(123, stage.Game.IncomePrice.Value);
        Assert.Equal(before + 100, Reward());
        Assert.Equal("123", stage.Board.IncomeButton.textPrice!.Text);
    }

    [Fact]
    public void IncomeSaysWhatItsNextLevelAddsToEachWinAndTheWinThenPaysThat()
    {
        using var stage = new BoardStage(game => game.Coins.Value = 1000);
        int Reward() => (stage.Game.Level.Value * 150) + (stage.Game.AddIncomeLV.Value * 25);

        for (var i = 0; i < 4; i++)
        {
            // Read before the tap, because the text speaks of the upgrade about to be bought and
            // changes to the following one afterwards.
            var promised = stage.Board.IncomeButton.textReadout!.Text;
            var before = Reward();
            stage.TapBuyIncome();
            Assert.Equal($"+{Reward() - before} per win", promised);
        }

        Assert.Equal("+25 per win", stage.Board.IncomeButton.textReadout!.Text);
    }

    [Fact]
    public void TheButtonsSayWhatTheyBuyInTheLanguageSwitchedToWhileTheBoardIsUp()
    {
        using var stage = new BoardStage(game => game.Coins.Value = 50);
        try
        {
            // The stage already stands when the language changes, so the buttons must redraw texts
            // they have already shown. The language is shared by the whole process, and the
            // finally block sets English again for the tests that follow.
            Texts.Use("de");

            Assert.Equal("ein Fisch der Stufe 1", stage.Board.FishButton.textReadout!.Text);
            Assert.Equal("+25 pro Sieg", stage.Board.IncomeButton.textReadout!.Text);
        }
        finally
        {
            Texts.Use(Languages.English);
        }
    }

    [Fact]
    public void FishSaysWhichFishItBuysAndBuysThatOne()
    {
        using var stage = new BoardStage(game => game.Coins.Value = 50);

        Assert.Equal("a level 1 fish", stage.Board.FishButton.textReadout!.Text);
        stage.TapBuyFish();

        // The board counts from 0: its level 0 fish wears the label 1.
        Assert.Equal([0, 0], stage.Layout()[..2]);
    }

    [Theory]
    [InlineData(49, true)]
    [InlineData(50, false)]
    public void AnUnaffordablePriceIsDrawnDimmedAndTheButtonStaysClickable(int coins, bool dimmed)
    {
        using var stage = new BoardStage(game => game.Coins.Value = coins);

        var price = stage.Board.FishButton.textPrice!;
        // Dimming shows as an alpha below 1 on the price text only. The button stays interactable
        // even when the coins fall short.
        Assert.Equal(dimmed, price.Color.A < 1f);
        Assert.True(stage.Board.FishButton.button!.Interactable);
    }
}
