/*
 * Plays the merge board with the keyboard and a gamepad, from picking up a fish to buying in the
 * shop. Each test builds a BoardStage from saved fish levels, puts the focus on a place with
 * FocusPlace, then sends presses through Key or Pad, which each run one frame. Results are read
 * from the focus, from the fish being carried and from Layout, which gives the fish level on each
 * place and -1 for a free one.
 */
using Shoal;

namespace ReefRush.Tests.Merge;

/// <summary>The board played with keys and a pad through the engine's input, as the host delivers them.</summary>
public sealed class BoardKeysTests
{
    [Fact]
    public void EnterPicksAFishTheArrowsCarryItWithTheHighlightAndEnterMergesIt()
    {
        using var stage = new BoardStage(BoardStage.Saved(3, 3));
        FocusPlace(stage, 0);

        Key(stage, Shoal.Key.Enter);
        Assert.True(stage.Field.Carried?.IsKeyCarried);
        Key(stage, Shoal.Key.Right);
        Assert.Same(stage.PlaceAt(1), stage.Field.Carried!.TargetPlace);
        // The target is set in the frame of the key press, but the highlight is checked one frame
        // later.
        stage.World.Step();
        Assert.True(stage.PlaceAt(1).spriteObject!.ActiveSelf);

        Key(stage, Shoal.Key.Enter);
        stage.World.StepSeconds(0.5f);
        // Two fish of level 3 become one of level 4 on the target place, and the place the fish
        // came from is left free.
        Assert.Equal([-1, 4, -1], stage.Layout()[..3]);
        Assert.Equal(1, stage.Game.FishCount.Value);
        Assert.Null(stage.Field.Carried);
    }

    [Fact]
    public void ThePadsDPadAndSouthButtonMoveAFishToAFreePlace()
    {
        using var stage = new BoardStage(BoardStage.Saved(0));
        FocusPlace(stage, 0);

        Pad(stage, GamepadButton.South);
        Pad(stage, GamepadButton.DPadUp);
        // Up from place 0 leads to place 3.
        Assert.Same(stage.PlaceAt(3), stage.Field.Carried!.TargetPlace);
        Pad(stage, GamepadButton.South);
        stage.World.StepSeconds(0.5f);

        Assert.Equal(-1, stage.Layout()[0]);
        Assert.Equal(0, stage.Layout()[3]);
        // The empty flags are kept apart from the fish objects that Layout looks at, so both are
        // checked after the move.
        Assert.False(stage.PlaceAt(3).empty);
        Assert.True(stage.PlaceAt(0).empty);
    }

    [Fact]
    public void WhileCarriedTheFocusStaysOnTheBoardAndEscPutsTheFishBack()
    {
        using var stage = new BoardStage(BoardStage.Saved(2, 5));
        // BoardStage.Build does not add this component itself, and the test presses Esc with it in
        // the scene.
        new GameObject("Back").AddComponent<BackRequest>();
        FocusPlace(stage, 0);
        Key(stage, Shoal.Key.Enter);
        // Down from place 0 normally leaves the board for the shop, so these presses would move
        // the focus away if carrying did not hold it.
        for (var i = 0; i < 4; i++)
        {
            Key(stage, Shoal.Key.Down);
            Key(stage, Shoal.Key.Tab);
        }

        Assert.IsType<PlaceFocus>(UIFocus.Current);
        Key(stage, Shoal.Key.Escape);
        stage.World.StepSeconds(0.5f);

        Assert.Null(stage.Field.Carried);
        Assert.Equal([2, 5, -1], stage.Layout()[..3]);
        Assert.False(stage.PlaceAt(0).empty);
    }

    [Fact]
    public void BelowTheBoardTheFocusReachesTheShopButtonsAndEnterBuys()
    {
        using var stage = new BoardStage(BoardStage.Saved(0));
        stage.Game.Coins.Value = 100000;
        FocusPlace(stage, 0);
        // Place 0 is on the edge of the board, so Down finds no further place and goes on to the
        // fish button.
        Key(stage, Shoal.Key.Down);
        Assert.Same(stage.Board.FishButton.button, UIFocus.Current);

        Key(stage, Shoal.Key.Enter);
        stage.World.Step();
        Assert.Equal(2, stage.Game.FishCount.Value);

        Key(stage, Shoal.Key.Right);
        Assert.Same(stage.Board.IncomeButton.button, UIFocus.Current);
    }

    [Fact]
    public void AnEmptyPlaceTakesTheFocusButEnterThereLiftsNothing()
    {
        using var stage = new BoardStage(BoardStage.Saved(1));
        // The single saved fish stands on place 0, so place 2 is free.
        FocusPlace(stage, 2);
        Key(stage, Shoal.Key.Enter);
        Assert.Null(stage.Field.Carried);
        Assert.Equal([1, -1, -1], stage.Layout()[..3]);
    }

    [Fact]
    public void InALandscapeWindowTheShopSitsBesideTheBoardAndTheArrowsReachIt()
    {
        // Wider than high, unlike the stage's default of 1080 by 1920. The shop is then reached
        // with Left from place 0, not with Down.
        using var stage = new BoardStage(BoardStage.Saved(0), screenWidth: 1280, screenHeight: 800);
        var fish = UIObject.RectOf(stage.Board.FishButton.button!.GameObject).GetScreenRect();
        var income = UIObject.RectOf(stage.Board.IncomeButton.button!.GameObject).GetScreenRect();
        var board = stage.Camera.WorldToScreenPoint(stage.Field.Transform.Position);

        // The buttons must lie on opposite sides, each more than 150 pixels from the middle of the
        // board. The next check keeps them inside the window.
        Assert.True(fish.XMax < board.X - 150f && income.XMin > board.X + 150f, $"fish {fish}, income {income}, board at {board.X}");
        Assert.True(fish.XMin >= 0f && income.XMax <= 1280f);

        FocusPlace(stage, 0);
        Key(stage, Shoal.Key.Left);
        Assert.Same(stage.Board.FishButton.button, UIFocus.Current);
    }

    /// <summary>
    /// Checks that the focus really took, so that a later failure is about the keys and not about
    /// the starting point.
    /// </summary>
    private static void FocusPlace(BoardStage stage, int index)
    {
        UIFocus.Set(stage.PlaceAt(index).GetComponent<PlaceFocus>());
        stage.World.Step();
        Assert.Same(stage.PlaceAt(index).GetComponent<PlaceFocus>(), UIFocus.Current);
    }

    /// <summary>
    /// Down and up arrive in the same frame, so the board has to notice a press that is already
    /// over when the frame runs. The method's name hides the Key type in expressions, which is why
    /// the tests write Shoal.Key.
    /// </summary>
    private static void Key(BoardStage stage, Key key)
    {
        stage.World.Input.KeyDown(key);
        stage.World.Input.KeyUp(key);
        stage.World.Step();
    }

    /// <summary>
    /// Reports the pad as connected before each press, so a test needs no set-up of its own and may
    /// call this repeatedly.
    /// </summary>
    private static void Pad(BoardStage stage, GamepadButton button)
    {
        stage.World.Input.GamepadConnected(true);
        stage.World.Input.GamepadButtonDown(button);
        stage.World.Input.GamepadButtonUp(button);
        stage.World.Step();
    }
}
