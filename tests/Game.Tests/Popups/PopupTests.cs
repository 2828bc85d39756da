/*
 * Tests Popup and PopupManager on a PopupStage, without the rest of the game. A popup goes from
 * Hidden through Showing to Shown, and back through Hidding. The manager's activePopups list holds
 * the open ones in the order shown, the last being the top one that a back request addresses.
 * Callbacks report whether a popup was cancelled and which data it closed with.
 */
using Shoal;

namespace ReefRush.Tests.Popups;

public sealed class PopupTests
{
    [Fact]
    public void PopupsStartHiddenAndSwitchedOff()
    {
        using var stage = new PopupStage();

        Assert.Equal(Popup.State.Hidden, stage.Defeat.CurrentState);
        Assert.False(stage.Defeat.GameObject.ActiveSelf);
        Assert.Equal(0f, stage.Defeat.CG.Alpha);
    }

    [Fact]
    public void ShowingOnePopupTwiceIsRefusedAndStacksItOnce()
    {
        using var stage = new PopupStage();

        stage.Manager.Show("DefeatPopup");
        stage.World.Step(5);
        // This call comes while the popup is still Showing, and the one below once it is Shown;
        // both must be refused.
        stage.Manager.Show("DefeatPopup");
        stage.World.StepSeconds(1f);
        stage.Manager.Show("DefeatPopup");

        Assert.Same(stage.Defeat, Assert.Single(stage.Manager.activePopups));
        Assert.Equal(Popup.State.Shown, stage.Defeat.CurrentState);
        Assert.Equal(1f, stage.Defeat.CG.Alpha);
        Assert.Equal(1f, stage.Defeat.animContainer!.LocalScale.X, 4);
    }

    [Fact]
    public void AHideDuringTheZoomStopsItWhereItIsAndFadesOutFromFullAlpha()
    {
        using var stage = new PopupStage();
        stage.Manager.Show("DefeatPopup");
        stage.World.StepSeconds(PopupStage.AnimSeconds / 2f);
        var scale = stage.Defeat.animContainer!.LocalScale;
        var alpha = stage.Defeat.CG.Alpha;
        // Half way through the linear zoom the scale is near 0.5; the range leaves room for whole
        // frames.
        Assert.InRange(scale.X, 0.3f, 0.7f);

        stage.Defeat.Hide(true);
        stage.World.Step();

        // One frame into the fade-out it is still above where the fade-in had reached.
        Assert.Equal(scale, stage.Defeat.animContainer.LocalScale);
        Assert.InRange(stage.Defeat.CG.Alpha, 0.85f, 0.999f);
        Assert.True(stage.Defeat.CG.Alpha > alpha);
        Assert.Equal(Popup.State.Hidding, stage.Defeat.CurrentState);
        // A popup leaves the active list when its hide begins, not when the fade ends.
        Assert.Empty(stage.Manager.activePopups);

        stage.World.StepSeconds(PopupStage.AnimSeconds + 0.1f);
        // The interrupted zoom must not resume during the fade, nor does hiding reset the scale.
        Assert.Equal(scale, stage.Defeat.animContainer.LocalScale);
        Assert.Equal(Popup.State.Hidden, stage.Defeat.CurrentState);
        Assert.False(stage.Defeat.GameObject.ActiveSelf);
        Assert.Equal(0f, stage.Defeat.CG.Alpha);
    }

    [Fact]
    public void ABackRequestOnAPopupThatMayNotCloseIsTakenAndTheTopPopupStays()
    {
        using var stage = new PopupStage();
        // With nothing open the result is false, which tells the caller that the request is still
        // unanswered.
        Assert.False(stage.Manager.CloseActivePopup());

        stage.Manager.Show("DefeatPopup");
        stage.Manager.Show("StageCompletePopup");
        // True means the request was used up, even though the top popup refuses to close. It must
        // not fall through to the popup below.
        Assert.True(stage.Manager.CloseActivePopup());

        Assert.Equal([stage.Defeat, stage.Complete], stage.Manager.activePopups);
        Assert.Equal(Popup.State.Showing, stage.Complete.CurrentState);
    }

    [Fact]
    public void ABackRequestClosesTheTopPopupAsCancelled()
    {
        using var stage = new PopupStage();
        var closes = new List<bool>();
        stage.Manager.Show("StageCompletePopup");
        stage.Manager.Show("DefeatPopup", null, (cancelled, _) => closes.Add(cancelled));

        Assert.True(stage.Manager.CloseActivePopup());

        // Collecting the calls in a list checks their number too: one close, one callback.
        Assert.Equal([true], closes);
        Assert.Equal([stage.Complete], stage.Manager.activePopups);
    }

    [Fact]
    public void HideWithActionHandsTheActionToTheCallbackAsNotCancelled()
    {
        using var stage = new PopupStage();
        var results = new List<(bool Cancelled, object?[]? Data)>();
        stage.Manager.Show("DefeatPopup", ["level 3"], (cancelled, data) => results.Add((cancelled, data)));

        stage.Defeat.HideWithAction("retry");
        // The popup is already hiding, so this second action is dropped and the callback does not
        // run again.
        stage.Defeat.HideWithAction("again");

        var (cancelled, data) = Assert.Single(results);
        Assert.False(cancelled);
        // The callback gets the action's data, not the "level 3" that was passed to Show.
        Assert.Equal(["retry"], data!);
    }

    /// <summary>
    /// Ids must match a registered popup exactly: a different case or a bare number does not find
    /// one.
    /// </summary>
    [Theory]
    [InlineData("ChooseSkillPopup")]
    [InlineData("defeatPopup")]
    [InlineData("2")]
    public void AnIdWithoutARegisteredPopupIsReportedAndShowsNothing(string id)
    {
        using var stage = new PopupStage();

        stage.Manager.Show(id);

        Assert.Empty(stage.Manager.activePopups);
        // The message repeats the id as it was given, which helps to find the faulty caller.
        Assert.Contains($"[PopupController] Popup with id {id} does not exist", stage.World.LogLines.Messages(LogLevel.Error));
    }
}
