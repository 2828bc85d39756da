/*
 * Checks the feedback the board gives on a merge or a buy, and that hiding the board in the middle
 * of a drag undoes the drag. Each test builds its own BoardStage, moves fish with simulated
 * fingers and then reads effect objects, fish scale or place state. Requested sounds are collected
 * through Feel.OnSound, which is hooked up before the first drag so that none is missed.
 */
using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class BoardFeelTests
{
    [Fact]
    public void AMergeToANewBestPopsBurstsAndRingsAndABuyAsksForTheCoinSound()
    {
        using var stage = new BoardStage(game =>
        {
            BoardStage.Saved(0, 0)(game);
            game.Coins.Value = 50;
        });
        var sounds = new List<string>();
        stage.Board.Feel.OnSound += sounds.Add;

        // Settling time is zero so that the effects are counted while they still exist; the 40
        // steps below outlast both them and the pop in scale.
        stage.Drag(1, 0, settleSeconds: 0f);
        Assert.Equal(1, Count("Merge Burst"));
        Assert.Equal(1, Count("Best Ring"));
        var merged = stage.FishOn(0)!;
        var largest = 0f;
        for (var i = 0; i < 40; i++)
        {
            stage.World.Step();
            largest = MathF.Max(largest, merged.Transform.LocalScale.X);
        }

        Assert.True(largest > 1.1f, $"The merged fish grew only to {largest}.");
        Assert.Equal(1f, merged.Transform.LocalScale.X, 3);
        Assert.Equal(0, Count("Merge Burst"));
        Assert.Equal(0, Count("Best Ring"));

        stage.TapBuyFish();
        Assert.Equal([BoardFeel.MergeSound, BoardFeel.BestSound, BoardFeel.CoinSound], sounds);
    }

    [Fact]
    public void AMergeBelowTheBestPopsWithoutARing()
    {
        using var stage = new BoardStage(game =>
        {
            BoardStage.Saved(0, 0)(game);
            // Two level 0 fish merge to level 1, which counts as best level 2, so a saved best of
            // 4 stays unbeaten and no ring is due.
            game.MaxFishLevel.Value = 4;
        });
        var sounds = new List<string>();
        stage.Board.Feel.OnSound += sounds.Add;

        stage.Drag(1, 0, settleSeconds: 0f);

        Assert.Equal(1, Count("Merge Burst"));
        Assert.Equal(0, Count("Best Ring"));
        Assert.Equal([BoardFeel.MergeSound], sounds);
    }

    [Fact]
    public void ABoardHiddenWhileAFishIsCarriedPutsTheFishBackOnItsPlace()
    {
        using var stage = new BoardStage(BoardStage.Saved(0, 1));
        var fish = stage.FishOn(1)!;
        stage.World.Press(BoardPlayer.ScreenPointOf(stage.Camera, fish));
        stage.World.MoveTo(BoardPlayer.ScreenPointOf(stage.Camera, fish) + new System.Numerics.Vector2(200f, 300f));
        Assert.True(stage.PlaceAt(1).empty);

        // The finger lifts only while the board is hidden, so the fish's return cannot rest on a
        // normal drop.
        stage.Board.Root.SetActive(false);
        stage.World.Release(default);
        stage.Board.Root.SetActive(true);
        stage.World.Step();

        Assert.False(stage.PlaceAt(1).empty);
        Assert.Same(stage.PlaceAt(1), fish.Transform.Parent?.GameObject.GetComponent<Place>());
        Assert.Equal(Place.FishSpot, fish.Transform.LocalPosition);
        Assert.Null(stage.Field.Carried);
        Assert.True(fish.GetComponent<Collider>()!.Enabled);
    }

    private static int Count(string name) =>
        EngineObject.FindObjectsOfType<Transform>().Count(t => t.GameObject.Name.StartsWith(name, StringComparison.Ordinal));
}
