/*
 * Checks what letting go of a carried fish does: merge with an equal one, move to a free place, or
 * return to where it came from. Fish levels are set through the saved game, BoardStage.Drag
 * carries a fish between places, and Layout then gives one level per place with -1 for a free one.
 * The saved fish list and count are compared as well, since they have to follow the board.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class DragAndDropTests
{
    [Fact]
    public void TwoThirdLevelFishMergeOnTheTargetsPlaceAndFreeTheDroppedFishsPlace()
    {
        using var stage = new BoardStage(BoardStage.Saved(3, 3));

        stage.Drag(1, 0);

        Assert.Equal([4, -1, -1], stage.Layout()[..3]);
        Assert.False(stage.PlaceAt(0).empty);
        Assert.True(stage.PlaceAt(1).empty);
        Assert.Same(stage.PlaceAt(0), stage.FishOn(0)!.place);
        Assert.Equal(1, stage.Game.FishCount.Value);
        // The surviving fish is entry 0 of the saved list, and its entry carries the new level, 3
        // + 1 = 4.
        Assert.Equal(4, stage.Game.fishes[0].FishLv.Value);
    }

    [Fact]
    public void TopLevelFishDoNotMergeAndTheDroppedOneFliesBack()
    {
        using var stage = new BoardStage(BoardStage.Saved(7, 7));

        stage.Drag(1, 0);

        Assert.Equal([7, 7, -1], stage.Layout()[..3]);
        Assert.Equal(2, stage.Game.FishCount.Value);
        AssertResting(stage, 1);
    }

    public static TheoryData<string> ReturningDrops => new() { "own place", "empty space", "fish of another level" };

    [Theory]
    [MemberData(nameof(ReturningDrops))]
    public void ADropThatNeitherMovesNorMergesLeavesTheFishOnItsPlace(string where)
    {
        using var stage = new BoardStage(BoardStage.Saved(0, 1));
        var target = where switch
        {
            "own place" => stage.Over(0),
            "empty space" => stage.Over(0) + new Vector3(-40f, 0f, 0f),
            _ => stage.Over(1),
        };

        stage.Drag(0, target);

        Assert.Equal([0, 1, -1], stage.Layout()[..3]);
        Assert.Equal(2, stage.Game.FishCount.Value);
        AssertResting(stage, 0);
        AssertResting(stage, 1);
    }

    [Fact]
    public void AFishMovedToAFreePlaceIsLaterMergedThere()
    {
        using var stage = new BoardStage(BoardStage.Saved(0, 0));

        stage.Drag(1, 6);
        Assert.Equal([0, -1, -1, -1, -1, -1, 0], stage.Layout()[..7]);
        AssertResting(stage, 6);
        Assert.True(stage.PlaceAt(1).empty);

        // Place 6 was free at the start, so this merge works only if the earlier move registered
        // the fish there.
        stage.Drag(0, 6);
        Assert.Equal([-1, -1, -1, -1, -1, -1, 1], stage.Layout()[..7]);
        Assert.True(stage.PlaceAt(0).empty);
        Assert.Equal(1, stage.Game.FishCount.Value);
    }

    [Fact]
    public void WhileAFishIsCarriedOnlyAPlaceWhereTheDropWouldMoveOrMergeLightsUp()
    {
        // The drags build on each other: the fish from place 0 moves to 5, merges on place 1 into
        // level 1, and is then held over the level 2 fish on place 2, where no drop is possible.
        using var stage = new BoardStage(BoardStage.Saved(0, 0, 2));
        bool[] Lit() => stage.Field.places.Select(p => p.spriteObject!.ActiveSelf).ToArray();
        bool[]? overFree = null;
        bool[]? overEqual = null;
        bool[]? overOther = null;

        // The callback runs before the finger lifts, so the highlights are captured while the fish
        // is still carried.
        stage.Drag(0, 5, () => overFree = Lit());
        stage.Drag(5, 1, () => overEqual = Lit());
        stage.Drag(1, 2, () => overOther = Lit());

        Assert.Equal([5], Indices(overFree!));
        Assert.Equal([1], Indices(overEqual!));
        Assert.Empty(Indices(overOther!));
        Assert.Empty(Indices(Lit()));
    }

    /// <summary>
    /// Turns flags into the positions that are on, so false, true, false becomes [1].
    /// </summary>
    private static int[] Indices(bool[] lit) => lit.Select((on, i) => on ? i : -1).Where(i => i >= 0).ToArray();

    /// <summary>
    /// FishOn searches the children of the place, so together with the checks below this covers
    /// both directions of the link between fish and place, and the exact resting spot.
    /// </summary>
    private static void AssertResting(BoardStage stage, int place)
    {
        var fish = stage.FishOn(place)!;
        Assert.False(stage.PlaceAt(place).empty);
        Assert.Same(stage.PlaceAt(place), fish.place);
        Assert.Equal(Place.FishSpot, fish.Transform.LocalPosition);
    }
}
