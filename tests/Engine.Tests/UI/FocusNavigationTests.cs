/*
 * Drives keyboard, gamepad and pointer focus over real UI trees, one engine step at a time. The
 * constructor builds the menu and steps once, so a test starts with the focus already settled on
 * the play button. Tests feed input through the Key and Pad helpers or the world's pointer calls,
 * then compare UIFocus.Current, UIFocus.IsShown and the click list. UIFocus is reached through
 * static members, so the world is made before the menu and disposed after each test.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

/// <summary>
/// A menu of five buttons on a 1080 x 1920 screen: PLAY (the main action) in the middle, a
/// settings button above it, a shop row of two below, and a disabled one at the bottom.
/// </summary>
public sealed class FocusNavigationTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Each button adds its own name here when clicked, so the list shows which buttons were
    /// pressed, in what order and how often.
    /// </summary>
    private readonly List<string> _clicks = new();
    private readonly Canvas _canvas;
    private readonly Button _play;
    private readonly Button _settings;
    private readonly Button _fish;
    private readonly Button _income;

    public FocusNavigationTests()
    {
        _canvas = TestWorld.ScreenCanvas();
        _settings = UIBlocks.ButtonAt("settings", _canvas.Transform, 440, 1500, 200, 200, _clicks);
        _play = UIBlocks.ButtonAt("play", _canvas.Transform, 340, 900, 400, 200, _clicks);
        // Marks the button that takes the focus when nothing holds it yet; without this mark the
        // tests could not count on starting from play.
        _play.FocusFirst = true;
        _fish = UIBlocks.ButtonAt("fish", _canvas.Transform, 140, 500, 300, 200, _clicks);
        _income = UIBlocks.ButtonAt("income", _canvas.Transform, 640, 500, 300, 200, _clicks);
        UIBlocks.ButtonAt("off", _canvas.Transform, 340, 100, 400, 200, _clicks).Interactable = false;
        // The focus is worked out during a step, and several tests read it or send a key straight
        // away, so the menu has to be seen once here.
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Each input must add exactly one click: a press that also fired on release would make the
    /// list longer than three.
    /// </summary>
    [Fact]
    public void TheMainActionHasTheFocusAndEnterSpaceAndTheSouthButtonPressIt()
    {
        Assert.Same(_play, UIFocus.Current);
        Key(Shoal.Key.Enter);
        Key(Shoal.Key.Space);
        Pad(GamepadButton.South);
        Assert.Equal(new[] { "play", "play", "play" }, _clicks);
    }

    /// <summary>
    /// Every case starts at play. Down finds fish and income equally far away, 250 to either side
    /// and 400 below by their centres, and fish is expected. Tab follows reading order: settings,
    /// play, fish, income. Two Tabs from play therefore reach income, and a third skips the
    /// disabled button and returns to settings.
    /// </summary>
    [Theory]
    [InlineData(new[] { Shoal.Key.Up }, "settings")]
    [InlineData(new[] { Shoal.Key.Down }, "fish")]
    [InlineData(new[] { Shoal.Key.Down, Shoal.Key.Right }, "income")]
    [InlineData(new[] { Shoal.Key.Down, Shoal.Key.Right, Shoal.Key.Up, Shoal.Key.Up }, "settings")]
    [InlineData(new[] { Shoal.Key.Down, Shoal.Key.Down }, "fish")] // the disabled button below is passed over
    [InlineData(new[] { Shoal.Key.Up, Shoal.Key.Up }, "settings")] // nothing above: the focus stays
    [InlineData(new[] { Shoal.Key.Tab, Shoal.Key.Tab }, "income")]
    [InlineData(new[] { Shoal.Key.Tab, Shoal.Key.Tab, Shoal.Key.Tab }, "settings")] // wraps round
    public void ArrowsAndTabMoveTheFocus(Key[] keys, string expected)
    {
        foreach (var key in keys)
        {
            // Inside this class the bare name Key in an expression means the helper method, which
            // is why the enum's values are written as Shoal.Key.
            Key(key);
        }

        Assert.Equal(expected, UIFocus.Current?.Name);
    }

    [Fact]
    public void ShiftTabGoesBackInReadingOrder()
    {
        // Shift goes down without a step of its own and stays down, so it is held in the same step
        // that handles Tab.
        _world.Input.KeyDown(Shoal.Key.LeftShift);
        Key(Shoal.Key.Tab);
        Assert.Same(_settings, UIFocus.Current);
    }

    [Fact]
    public void ThePadsDPadAndStickMoveAndAHeldStickRepeats()
    {
        Pad(GamepadButton.DPadDown);
        Assert.Same(_fish, UIFocus.Current);

        _world.Input.GamepadConnected(true);
        // A full push up counts as one move in the very next step, from fish back to play.
        _world.Input.GamepadStick(new Vector2(0f, 1f));
        _world.Step();
        Assert.Same(_play, UIFocus.Current);

        // Held up: after the wait it repeats to the settings button.
        _world.StepSeconds(0.6f);
        // Settings is the topmost button, so the result is the same whether the stick repeated
        // once or more often in that time.
        Assert.Same(_settings, UIFocus.Current);

        // Centring the stick for a step ends the hold, so that the next push is a new one and not
        // a repeat.
        _world.Input.GamepadStick(Vector2.Zero);
        _world.Step();
        // The push is mainly to the right. If its slight downward part counted, the focus would
        // drop to play.
        _world.Input.GamepadStick(new Vector2(0.9f, -0.1f));
        _world.Step();
        Assert.Same(_settings, UIFocus.Current); // nothing to its right
    }

    [Fact]
    public void APopupOverTheMenuTakesTheFocusKeepsItAndGivesItBackWhenItCloses()
    {
        // The popup fills the whole screen on a canvas with sort order 5, and its image makes it a
        // cover over the menu.
        var popup = UIBlocks.Box("popup", TestWorld.ScreenCanvas("Popup", sortOrder: 5).Transform, 0, 0, 1080, 1920);
        popup.GameObject.AddComponent<Image>();
        // Resume has the same rectangle as play, so the assertions compare the button objects and
        // not their places.
        var resume = UIBlocks.ButtonAt("resume", popup, 340, 900, 400, 200, _clicks);
        var quit = UIBlocks.ButtonAt("quit", popup, 340, 600, 400, 200, _clicks);
        resume.FocusFirst = true;
        _world.Step();
        Assert.Same(resume, UIFocus.Current);

        // The menu under the cover cannot be reached.
        Key(Shoal.Key.Down);
        // The second Down finds nothing below quit, and the last two Ups find nothing above
        // resume. If the menu were in reach, they could land on fish or settings instead.
        Key(Shoal.Key.Down);
        Key(Shoal.Key.Up);
        Key(Shoal.Key.Up);
        Key(Shoal.Key.Up);
        Assert.Same(resume, UIFocus.Current);
        Key(Shoal.Key.Down);
        Assert.Same(quit, UIFocus.Current);

        popup.GameObject.SetActive(false);
        _world.Step();
        Assert.Same(_play, UIFocus.Current);
    }

    [Fact]
    public void AFocusedButtonThatGoesAwayPassesTheFocusToTheNearestInReach()
    {
        Key(Shoal.Key.Down);
        _fish.GameObject.SetActive(false);
        _world.Step();
        Assert.Same(_play, UIFocus.Current); // the main action first

        // With fish inactive, Down from play now leads to income.
        Key(Shoal.Key.Down);
        Assert.Same(_income, UIFocus.Current);
        _play.GameObject.SetActive(false);
        // The focused button and the main action go in the same step, which leaves settings as the
        // only button that can take the focus.
        _income.Interactable = false;
        _world.Step();
        Assert.Same(_settings, UIFocus.Current);
    }

    [Fact]
    public void AFocusThatGoesWithNothingInReachWaitsForWhatComesNext()
    {
        Key(Shoal.Key.Down);
        foreach (var button in new[] { _play, _settings, _fish, _income })
        {
            button.Interactable = false;
        }

        // Several steps pass with every button disabled, so the focus must stay empty and not
        // return to a disabled button.
        _world.Step(3);
        Assert.Null(UIFocus.Current);

        var card = UIBlocks.Box("card", TestWorld.ScreenCanvas("Card", sortOrder: 9).Transform, 0, 0, 1080, 1920);
        card.GameObject.AddComponent<Image>();
        // The card's only button is not marked FocusFirst, yet it gets the focus because nothing
        // else is in reach.
        var close = UIBlocks.ButtonAt("close", card, 900, 1700, 150, 150, _clicks);
        _world.Step();
        Assert.Same(close, UIFocus.Current);
        Key(Shoal.Key.Enter);
        Assert.Equal(new[] { "close" }, _clicks);
    }

    [Fact]
    public void TheRingShowsOverTheFocusAfterAKeyAndHidesWhenThePointerMoves()
    {
        // Play has the focus from the start, but the ring stays hidden until a key is used.
        Assert.False(UIFocus.IsShown);
        Key(Shoal.Key.Down);
        Assert.True(UIFocus.IsShown);
        var ring = FindRing();
        var fish = ((RectTransform)_fish.Transform).GetScreenRect();
        // The ring must stick out on all four sides, yet be less than 60 pixels wider than the
        // button: for fish, 300 wide, between 300 and 360.
        Assert.True(ring.XMin < fish.XMin && ring.YMin < fish.YMin && ring.XMax > fish.XMax && ring.YMax > fish.YMax);
        Assert.True(ring.Width < fish.Width + 60f);

        _world.MoveTo(new Vector2(10, 10));
        // The two points differ, so at least this second call is a real movement wherever the
        // pointer was before.
        _world.MoveTo(new Vector2(200, 300));
        Assert.False(UIFocus.IsShown);
    }

    [Fact]
    public void WhileSuspendedTheKeysNeitherMoveNorPress()
    {
        UIFocus.Suspended = true;
        Key(Shoal.Key.Down);
        Key(Shoal.Key.Space);
        Assert.Same(_play, UIFocus.Current);
        Assert.Empty(_clicks);
        Assert.False(UIFocus.IsShown);

        UIFocus.Suspended = false;
        // Exactly one click is expected, so the Space pressed during the suspension must be
        // dropped and not kept for later.
        Key(Shoal.Key.Space);
        Assert.Equal(new[] { "play" }, _clicks);
    }

    [Fact]
    public void ThePointerStillClicksAndTheFocusStaysWhereItWas()
    {
        // A tap presses income without giving it the focus, so a following Enter would still go to
        // play.
        _world.Tap(((RectTransform)_income.Transform).GetScreenRect().Center);
        Assert.Equal(new[] { "income" }, _clicks);
        Assert.Same(_play, UIFocus.Current);
    }

    /// <summary>
    /// Looks the ring up by its object name in the live scene. Throwing when it is missing gives a
    /// clear failure, where an empty rectangle would only fail the size checks.
    /// </summary>
    private Rect FindRing()
    {
        foreach (var rect in EngineObject.FindObjectsOfType<RectTransform>())
        {
            if (rect.Name == "Ring")
            {
                return rect.GetScreenRect();
            }
        }

        throw new InvalidOperationException("no focus ring");
    }

    /// <summary>
    /// Sends down and up before a single step, so one call is one complete press and its effect can
    /// be read on return.
    /// </summary>
    private void Key(Key key)
    {
        _world.Input.KeyDown(key);
        _world.Input.KeyUp(key);
        _world.Step();
    }

    /// <summary>
    /// Connects the pad before the button goes down, so a test can call this without any set-up.
    /// </summary>
    private void Pad(GamepadButton button)
    {
        _world.Input.GamepadConnected(true);
        _world.Input.GamepadButtonDown(button);
        _world.Input.GamepadButtonUp(button);
        _world.Step();
    }
}
