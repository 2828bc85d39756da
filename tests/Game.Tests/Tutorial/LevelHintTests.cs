/*
 * Plays real levels and checks which hint is on screen, when it comes and what clears it. A test
 * starts a run at a chosen level, waits for the load, lets time pass and then looks at Showing, or
 * at Hint where exactly one is expected. LevelLoop takes a run through the start and win panels,
 * and LevelBoardTests supplies the saved board and the drag between places.
 */
using ReefRush.Tests.Merge;
using ReefRush.Tests.Scenes;
using ReefRush.Tests.Screens;
using Shoal;
using UI;

namespace ReefRush.Tests.Tutorial;

public sealed class LevelHintTests
{
    // Level -> the kind of hint it shows and its caption, typed in full within a second of its moment
    // (level 1's in the run, the others' at the load).
    [Theory]
    [InlineData(1, typeof(Tutorial_DragToMove), "Drag to steer")]
    [InlineData(3, typeof(Tutorial_TapToPlay), "Tap to play")]
    public void ANewcomerReadsWhatToDoWithinASecondAndATouchClearsIt(int level, Type hintType, string caption)
    {
        using var run = new GameRun(autoplay: false, level: level);
        run.RunUntilLevelLoaded(level);
        // The first level's hint belongs to the run itself, so it must be absent both after the
        // load and at the start panel. Level 3 skips this and goes straight to the wait.
        if (level == 1)
        {
            run.Driver.RunSeconds(0.6f);
            Assert.Empty(Showing());
            var loop = new LevelLoop(run);
            loop.PlayToStartPanel();
            Assert.Empty(Showing());
            loop.StartLevel();
        }

        run.Driver.RunSeconds(1f);

        var showing = Assert.Single(Showing());
        Assert.IsType(hintType, showing);
        Assert.Equal(caption, showing.GameObject.GetComponentInChildren<TextLabel>()!.Text);

        run.Tap();

        Assert.Empty(Showing());
        Assert.Empty(run.LogLines.Messages(LogLevel.Warning));
    }

    [Fact]
    public void AnUntouchedFirstLevelLeavesNoHintOnTheSecondLevelsBoard()
    {
        using var run = new GameRun(autoplay: false);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(1);
        run.Driver.RunSeconds(0.6f);
        loop.PlayToStartPanel();
        loop.StartLevel();
        // Three seconds pass with no touch and the hint is still up, so time alone does not end
        // it.
        run.Driver.RunSeconds(3f);
        Assert.Single(Showing());

        // The level's end has to clear the hint without a touch. One left over would join the
        // second level's hint and make the later Assert.Single fail.
        run.Game.LevelEnd(true);
        Assert.Empty(Showing());
        Assert.True(run.RunUntil(() => LevelLoop.Shows(loop.Menu.winUI!), 60));
        run.Tap(loop.Menu.winUI!.continueButton!);
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(1f);

        var showing = Assert.Single(Showing());
        Assert.Equal("Tap FISH to buy a fish", showing.GameObject.GetComponentInChildren<TextLabel>()!.Text);
    }

    [Fact]
    public void TheFirstBoardPointsAtFishUntilTwoEqualFishThenAtTheDragUntilAMerge()
    {
        // One fish of the second level: the first fish bought makes no pair yet.
        using var run = new GameRun(autoplay: false, level: 2, saved: game =>
        {
            LevelBoardTests.Board(1)(game);
            // Enough coins for both purchases below; without the second one the hint would never
            // move on to the merge.
            game.Coins.value = 1000;
        });
        run.RunUntilLevelLoaded(2);
        run.Driver.RunSeconds(1f);
        var field = EngineObject.FindObjectOfType<MergeField>()!;
        var buy = EngineObject.FindObjectOfType<AddFishButton>()!.button!;
        Assert.Equal("Buy Hint", Hint());

        run.Tap(buy);
        run.Driver.RunSeconds(0.5f);
        Assert.Equal("Buy Hint", Hint());
        // A touch of the screen clears the hints of levels 1 and 3, but those of the board change
        // only with what happens on it.
        run.Tap();
        Assert.Equal("Buy Hint", Hint());

        run.Tap(buy);
        run.Driver.RunSeconds(1f);
        Assert.Equal("Merge Hint", Hint());
        run.Tap();
        Assert.Equal("Merge Hint", Hint());

        LevelBoardTests.Drag(run, Camera.Main!, LevelBoardTests.FishOn(field, 2)!, field.places[1]);
        Assert.Empty(Showing());
        // One saved fish and two bought make three, and the merge turns two of them into one,
        // which leaves two.
        Assert.Equal(2, SLS.Data.Game.FishCount.Value);
    }

    [Fact]
    public void AHintHidesUnderTheSettingsAndTheLevelsPlayButtonClearsIt()
    {
        using var run = new GameRun(autoplay: false, level: 3, fishLevel: 2);
        var loop = new LevelLoop(run);
        run.RunUntilLevelLoaded(3);
        run.Driver.RunSeconds(1f);
        var group = EngineObject.FindObjectOfType<TutorialController>()!.group!;
        Assert.Single(Showing());
        Assert.Equal(1f, group.Alpha);

        var gear = EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == SettingsBuilder.GearName);
        run.Tap(gear);
        run.Step();
        // Hiding works through the alpha of the controller's group, so closing the settings can
        // bring the hint back without a new load.
        Assert.Equal(0f, group.Alpha);
        run.Tap(EngineObject.FindObjectsOfType<Button>().Single(button => button.GameObject.Name == "Close Button"));
        run.Step();
        Assert.Equal(1f, group.Alpha);

        run.Tap(loop.GameCanvas.startGame!);
        Assert.Empty(Showing());
    }

    [Fact]
    public void LevelsAfterTheThirdShowNoHint()
    {
        using var run = new GameRun(autoplay: false, level: 4, fishLevel: 2);
        run.RunUntilLevelLoaded(4);
        // Past the first level a hint comes with the load, so one frame is enough for an unwanted
        // one to show.
        run.Step();

        Assert.Empty(Showing());
    }

    /// <summary>The hint pictures on screen (the board's guide stands for the one it shows).</summary>
    private static List<TutorialItem> Showing() =>
        EngineObject.FindObjectsOfType<TutorialItem>().Where(item => item is not Tutorial_BoardGuide and not Tutorial_TypeText).ToList();

    /// <summary>
    /// Fails unless exactly one hint is showing, so each call also checks that the buy and merge
    /// hints are not up together.
    /// </summary>
    private static string Hint() => Assert.Single(Showing()).GameObject.Name;
}
