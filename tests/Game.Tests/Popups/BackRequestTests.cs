/*
 * Drives the whole game through SettingsGame to check what Esc and a lost window focus do. During
 * a run they open the pause popup, which stops game time once shown; outside a run they do
 * nothing. Esc closes what is open before it pauses anything: the top popup first, then the
 * settings panel. StartedRun brings the game into a run and PressEsc sends one full key press.
 */
using ReefRush.Tests.SettingsScreen;
using Shoal;

namespace ReefRush.Tests.Popups;

public sealed class BackRequestTests
{
    /// <summary>
    /// Looked up on each read, because each test builds its own game and with it a new
    /// PopupManager. It may be read only after the game exists.
    /// </summary>
    private static Popup Pause => PopupManager.Instance!.GetPopupById(nameof(PopupIDs.PausePopup))!;

    [Fact]
    public void EscDuringARunPausesGameTimeOnceShownAndEscAgainResumesIt()
    {
        using var game = StartedRun();

        PressEsc(game);
        Assert.Equal(Popup.State.Showing, Pause.CurrentState);
        // Half a second lets the show animation finish; time stops at Shown, not while the popup
        // is still Showing.
        game.World.StepSeconds(0.5f);
        Assert.Equal(Popup.State.Shown, Pause.CurrentState);
        Assert.Equal(0f, Time.TimeScale);
        var gameTime = Time.GameTime;
        // Frames go on for a second, yet the game clock must not move.
        game.World.StepSeconds(1f);
        Assert.Equal(gameTime, Time.GameTime);

        PressEsc(game);

        Assert.Equal(Popup.State.Hidding, Pause.CurrentState);
        // Time runs again as soon as the popup starts to hide, without waiting for the end of its
        // animation.
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(PopupManager.Instance!.activePopups);
    }

    [Fact]
    public void EscClosesTheSettingsPanelBeforeItPausesARun()
    {
        using var game = StartedRun();
        game.TapOn(SettingsBuilder.GearName);

        PressEsc(game);

        Assert.False(game.Settings.IsOpen);
        // The same key press must not both close the panel and open the pause.
        Assert.Equal(Popup.State.Hidden, Pause.CurrentState);
    }

    [Fact]
    public void OutsideARunNeitherEscNorALostFocusPauses()
    {
        using var game = new SettingsGame();
        game.RunUntilLevelLoaded();

        PressEsc(game);
        BackRequest.WindowLostFocus();
        // The extra frame would reveal a request that is acted on later than the call.
        game.World.Step();

        Assert.Equal(Popup.State.Hidden, Pause.CurrentState);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void TheWindowLosingFocusDuringARunOpensThePauseOnce()
    {
        using var game = StartedRun();

        BackRequest.WindowLostFocus();
        game.World.Step();
        BackRequest.WindowLostFocus();
        game.World.Step();

        // The second loss of focus finds the pause already open and must not stack it again.
        Assert.Same(Pause, Assert.Single(PopupManager.Instance!.activePopups));
    }

    [Fact]
    public void RestartFromThePauseLoadsTheLevelAgainWithTimeRunning()
    {
        using var game = StartedRun();
        PressEsc(game);
        game.World.StepSeconds(0.5f);
        var loads = 0;
        // Subscribed after the first load, so the count holds just the loads caused by the
        // restart.
        GameC.Instance!.OnLevelStartLoading += _ => loads++;

        game.TapOn("Restart Button");
        game.RunUntilLevelLoaded();

        Assert.Equal(1, loads);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(PopupManager.Instance!.activePopups);
        // The reloaded level waits for a new start, so Esc would not pause it yet.
        Assert.False(BackRequest.Instance!.IsRunning);
    }

    [Fact]
    public void SettingsOpenedFromThePauseCloseFirstAndThePauseAfter()
    {
        using var game = StartedRun();
        PressEsc(game);
        game.World.StepSeconds(0.5f);
        game.TapOn("Pause Settings Button");
        Assert.True(game.Settings.IsOpen);

        // The popup is the top of the stack, so the first Esc closes it, then the panel.
        PressEsc(game);
        Assert.Equal(Popup.State.Hidding, Pause.CurrentState);
        PressEsc(game);
        Assert.False(game.Settings.IsOpen);
    }

    private static SettingsGame StartedRun()
    {
        var game = new SettingsGame();
        try
        {
            game.RunUntilLevelLoaded();
            game.StartRun();
            Assert.True(BackRequest.Instance!.IsRunning);
            return game;
        }
        catch
        {
            // The caller's using takes over only after the return, so a failure before that has to
            // dispose the game here.
            game.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Press and release get a frame each. Without the release, a second call would look like a key
    /// held down and not like a new press.
    /// </summary>
    private static void PressEsc(SettingsGame game)
    {
        game.World.Input.KeyDown(Key.Escape);
        game.World.Step();
        game.World.Input.KeyUp(Key.Escape);
        game.World.Step();
    }
}
