/*
 * Follows the coins that fly from the win reward to the coin counter. The balance and its text
 * change in the same call that ends the level, before a frame runs, so the flight is display alone
 * and must not alter the amount.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Screens;

public sealed class CoinFlightTests
{
    [Fact]
    public void CoinsLeaveTheRewardAfterItHasShownAndLandOnTheCoinCountWhichHasAlreadyChanged()
    {
        using var run = new GameRun(autoplay: false);
        run.RunUntilLevelLoaded(1);
        var flight = EngineObject.FindObjectOfType<CoinFlight>()!;
        var hud = EngineObject.FindObjectOfType<UI.CoinsUI>()!;

        run.Game.LeveStart();
        run.Game.LevelEnd(true);
        Assert.Equal("325", hud.coinsText!.Text);

        run.Driver.RunSeconds(0.5f);
        Assert.All(flight.coins, coin => Assert.False(coin.GameObject.ActiveSelf));

        var seen = new bool[flight.coins.Count];
        // The 150 frames give 2.5 s at 60 a second for the coins to appear, land and be hidden
        // again.
        for (var frame = 0; frame < 150; frame++)
        {
            run.Step();
            for (var i = 0; i < seen.Length; i++)
            {
                // Latches each coin's appearance, since the coins need not be visible in the same
                // frame.
                seen[i] |= flight.coins[i].GameObject.ActiveSelf;
            }
        }

        Assert.All(seen, Assert.True);
        var target = flight.to!.GetCanvasRect().Center;
        Assert.All(flight.coins, coin =>
        {
            Assert.False(coin.GameObject.ActiveSelf);
            Assert.True((coin.AnchoredPosition - target).Length() < 1f, $"a coin ended at {coin.AnchoredPosition}, not {target}");
        });
        Assert.Equal(325, SLS.Data.Game.Coins.Value);
    }
}
