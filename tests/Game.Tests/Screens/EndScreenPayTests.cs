using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class EndScreenPayTests
{
    [Theory]
    [InlineData(1, 1, 325)]
    [InlineData(4, 3, 825)]
    public void AWinPaysTheNextLevelsRewardAtOnceAndCountsItUpInItsParts(int level, int incomeLevel, int reward)
    {
        using var run = new GameRun(autoplay: false, level: level);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(level);

        // The screens' first hiding fade (at the game's start) ends before the win shows.
        run.Driver.RunSeconds(1f);
        var game = SLS.Data.Game;
        game.AddIncomeLV.Value = incomeLevel;
        game.Coins.Value = 40;
        var hud = EngineObject.FindObjectOfType<UI.CoinsUI>()!;

        run.Game.LeveStart();
        run.Game.LevelEnd(true);

        Assert.Equal(level + 1, game.Level.Value);
        Assert.Equal(40 + reward, game.Coins.Value);
        Assert.Equal((40 + reward).ToString(System.Globalization.CultureInfo.InvariantCulture), hud.coinsText!.Text);

        // The count starts from nothing, then the level's part fills the total before the income's joins it.
        var win = loop.Menu.winUI!;
        var parts = win.rewardParts!;
        Assert.Equal(("+0", "+0", "+0"), (win.coinsText!.Text, parts.levelText!.Text, parts.incomeText!.Text));
        run.Driver.RunSeconds(parts.delaySeconds + parts.levelSeconds + 0.05f);
        var levelShare = (level + 1) * 150;
        Assert.Equal("+" + levelShare, parts.levelText.Text);
        Assert.NotEqual("+" + reward, win.coinsText.Text);
        run.Driver.RunSeconds(parts.incomeSeconds);
        Assert.Equal(("+" + reward, "+" + levelShare, "+" + (incomeLevel * 25)), (win.coinsText.Text, parts.levelText.Text, parts.incomeText.Text));
        Assert.Equal("Income level " + incomeLevel, parts.incomeCaption!.Text);
        Assert.False(parts.Counting);
    }

    [Theory]
    [InlineData(1, 1, int.MaxValue - 100, "+325")]
    [InlineData(1, int.MaxValue, 0, "+2147483647")]
    [InlineData(int.MaxValue - 1, 1, 7, "+2147483647")]
    public void AWinsCoinsStopAtTheLargestValueInsteadOfWrapping(int level, int incomeLevel, int coins, string shown)
    {
        using var run = new GameRun(autoplay: false, level: level, saved: game =>
        {
            game.AddIncomeLV.value = incomeLevel;
            game.Coins.value = coins;
        });
        var loop = new LevelLoop(run);
        Assert.True(run.RunUntil(() => EngineObject.FindObjectOfType<StartPanel>(includeInactive: true) is not null, 600));

        // The screens' first hiding fade (at the game's start) ends before the win shows.
        run.Driver.RunSeconds(1f);
        run.Game.LeveStart();
        run.Game.LevelEnd(true);
        Assert.Equal(int.MaxValue, SLS.Data.Game.Coins.Value);

        // The shown total counts up to the reward once the screen is in and both parts have counted.
        var total = loop.Menu.winUI!.coinsText!;
        run.RunUntil(() => total.Text == shown, 600);
        Assert.Equal(shown, total.Text);
    }

    [Fact]
    public void ALossPaysNothing()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        run.Game.LeveStart();
        run.Game.LevelEnd(false);
        run.Driver.RunSeconds(1f);

        Assert.Equal(0, SLS.Data.Game.Coins.Value);
    }
}
