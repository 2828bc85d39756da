/*
 * Checks the board's contents and their link to the saved game: the fresh start, the best fish on
 * the pedestal, the rebuild after a restart and the saved fish count. BoardStage supplies the
 * scene and the drags. The save keeps the fish in the order they were made but not the places they
 * stood on, which is why a rebuilt board can look different from the one that was left.
 */
using Shoal;

namespace ReefRush.Tests.Merge;

public sealed class MergeBoardTests
{
    [Fact]
    public void AFreshGameShowsOneFirstLevelFishOnTheFirstPlaceAndTheFirstFishOnThePedestal()
    {
        using var stage = new BoardStage();

        Assert.True(stage.Field.places.Count >= 12);
        Assert.Equal([0, .. Enumerable.Repeat(-1, stage.Field.places.Count - 1)], stage.Layout());
        var top = stage.Field.topFish!;
        Assert.Equal(0, top.level);
        Assert.Same(stage.Field.topPlatform, top.Transform.Parent);
        // The pedestal fish is for show only: it cannot be dragged and is not counted among the
        // board's fish.
        Assert.Null(top.GetComponent<DragAndDrop>());
        Assert.DoesNotContain(top, stage.Field.characters);
        Assert.Equal("50", stage.Board.FishButton.textPrice!.Text);
        Assert.Equal("60", stage.Board.IncomeButton.textPrice!.Text);
    }

    [Fact]
    public void OnlyTheFirstMergeToANewLevelRaisesTheBestFishAndItRisesByOne()
    {
        using var stage = new BoardStage(game =>
        {
            // Four level 2 fish allow two separate merges to level 3. The first lifts the saved
            // best from 3 to 4, the second only equals it.
            BoardStage.Saved(2, 2, 2, 2)(game);
            game.MaxFishLevel.Value = 3;
        });

        stage.Drag(1, 0);
        Assert.Equal(4, stage.Game.MaxFishLevel.Value);
        var top = stage.Field.topFish!;
        Assert.Equal(3, top.level);

        stage.Drag(3, 2);
        Assert.Equal(4, stage.Game.MaxFishLevel.Value);
        // The same object must still be there, so a merge that sets no record does not replace the
        // pedestal fish.
        Assert.Same(top, stage.Field.topFish);
        Assert.Equal(3, stage.FishOn(2)!.level);
    }

    [Fact]
    public void ARebuiltBoardFillsTheFirstPlacesInTheOrderTheFishWereMade()
    {
        using var folder = new TempFolder();
        // The inner block disposes the first stage before the second one opens the same data
        // folder, as a restart of the game would.
        using (var first = new BoardStage(BoardStage.Saved(0, 1, 2), folder.Path))
        {
            first.Drag(0, 5);
            first.Drag(1, 7);
            Assert.Equal([-1, -1, 2, -1, -1, 0, -1, 1], first.Layout()[..8]);
        }

        using var second = new BoardStage(dataFolder: folder.Path);

        Assert.Equal([0, 1, 2, -1, -1, -1, -1, -1], second.Layout()[..8]);
        Assert.Equal(3, second.Game.FishCount.Value);
    }

    [Fact]
    public void TheSavedFishCountFollowsTheBoardThroughBuysAndMerges()
    {
        using var stage = new BoardStage(game => game.Coins.Value = 10_000);
        void CountsAgree()
        {
            var onBoard = stage.Layout().Count(level => level >= 0);
            Assert.Equal(onBoard, stage.Game.FishCount.Value);
            Assert.Equal(onBoard, stage.Field.characters.Count);
        }

        stage.TapBuyFish();
        CountsAgree();
        stage.TapBuyFish();
        stage.TapBuyFish();
        CountsAgree();
        stage.Drag(1, 0);
        CountsAgree();
        stage.Drag(3, 2);
        CountsAgree();
        // The fresh board's fish and three bought ones make four at level 0; two merges give a
        // pair at level 1, and this one joins them to a single level 2 fish.
        stage.Drag(2, 0);
        CountsAgree();
        Assert.Equal(2, stage.FishOn(0)!.level);
    }
}
