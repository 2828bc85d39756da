using System.Numerics;
using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// A player that plays like a monkey: taps on buttons and anywhere, double taps, bursts of quick taps
/// on one spot, drags (often from a board fish), Esc and lost focus, at random moments. Every choice
/// comes from its own seeded random, so one seed plays the same taps again on a headless engine.
/// </summary>
public sealed partial class Monkey
{
    // Chance per idle frame that the monkey does something.
    private const double ActChance = 0.12;

    // A burst taps every 7 frames (0.12 s), as a player hammering a screen does.
    private const int BurstGapFrames = 7;

    private readonly Random _random;
    private readonly Queue<Step> _steps = new();
    private int _frame;
    private int _nextAt;
    private bool _escHeld;

    public Monkey(int seed) => _random = new Random(seed);

    /// <summary>Taps, drags, key presses and focus losses so far.</summary>
    public int Actions { get; private set; }

    /// <summary>Reports this frame's finger and keys to <paramref name="input"/>; call before each engine frame.</summary>
    public void BeforeFrame(InputFeed input)
    {
        ArgumentNullException.ThrowIfNull(input);
        _frame++;
        if (_escHeld)
        {
            input.KeyUp(Key.Escape);
            _escHeld = false;
        }

        if (_steps.Count == 0)
        {
            if (_random.NextDouble() >= ActChance)
            {
                return;
            }

            Plan();
            _nextAt = _frame;
        }

        if (_frame < _nextAt)
        {
            return;
        }

        var step = _steps.Dequeue();
        _nextAt = _frame + step.WaitAfter;
        Do(step, input);
    }

    private void Do(Step step, InputFeed input)
    {
        switch (step.Kind)
        {
            case StepKind.Tap:
                input.PointerDown(step.Point);
                input.PointerUp(step.Point);
                break;
            case StepKind.Press:
                input.PointerDown(step.Point);
                break;
            case StepKind.Move:
                input.PointerMoved(step.Point);
                break;
            case StepKind.Release:
                input.PointerUp(step.Point);
                break;
            case StepKind.Escape:
                input.KeyDown(Key.Escape);
                _escHeld = true;
                break;
            case StepKind.LoseFocus:
                BackRequest.WindowLostFocus();
                break;
        }
    }

    private void Plan()
    {
        Actions++;
        var roll = _random.NextDouble();
        if (roll < 0.35)
        {
            Add(StepKind.Tap, ButtonOrAnywhere(), 1);
        }
        else if (roll < 0.55)
        {
            Add(StepKind.Tap, Anywhere(), 1);
        }
        else if (roll < 0.65)
        {
            var point = ButtonOrAnywhere();
            Add(StepKind.Tap, point, 1 + _random.Next(8));
            Add(StepKind.Tap, point, 1);
        }
        else if (roll < 0.71)
        {
            var point = ButtonOrAnywhere();
            var taps = 5 + _random.Next(20);
            for (var i = 0; i < taps; i++)
            {
                Add(StepKind.Tap, point, BurstGapFrames);
            }
        }
        else if (roll < 0.97)
        {
            PlanDrag();
        }
        else if (roll < 0.99)
        {
            Add(StepKind.Escape, Vector2.Zero, 1);
        }
        else
        {
            Add(StepKind.LoseFocus, Vector2.Zero, 1);
        }
    }

    private void PlanDrag()
    {
        var from = _random.NextDouble() < 0.5 && BoardFishPoint() is Vector2 fish ? fish : Anywhere();
        var to = _random.NextDouble() < 0.5 && BoardFishPoint() is Vector2 other ? other : Anywhere();
        Add(StepKind.Press, from, 1);
        var moves = 2 + _random.Next(30);
        for (var i = 1; i <= moves; i++)
        {
            Add(StepKind.Move, Vector2.Lerp(from, to, i / (float)moves), 1);
        }

        Add(StepKind.Release, to, 1);
    }

    private void Add(StepKind kind, Vector2 point, int waitAfter) => _steps.Enqueue(new Step(kind, point, waitAfter));

    private Vector2 Anywhere() => new((float)_random.NextDouble() * Screen.Width, (float)_random.NextDouble() * Screen.Height);

    /// <summary>Most taps aim at a button in view, so the monkey gets through the screens; the rest anywhere.</summary>
    private Vector2 ButtonOrAnywhere()
    {
        var buttons = EngineObject.FindObjectsOfType<Button>();
        var shown = buttons.FindAll(button => button.IsInteractable() && button.Transform is RectTransform);
        if (shown.Count == 0)
        {
            return Anywhere();
        }

        // A page opened over a panel (the settings' second page, the keys page) is left by its Back,
        // which lies over the panel's own Close (covered while the page is up); the page opened last is on top.
        var back = shown.FindLast(IsPageBack) ?? shown.Find(IsWayBack);
        var button = back is not null && _random.NextDouble() < 0.5 ? back : shown[_random.Next(shown.Count)];
        if (IsDetour(button) && _random.NextDouble() < 0.9)
        {
            // Mostly it taps elsewhere, or restarts and pauses alone would keep it from ever finishing a level.
            return Anywhere();
        }

        var rect = ((RectTransform)button.Transform).GetScreenRect();
        return new Vector2(rect.X + ((float)_random.NextDouble() * rect.Width), rect.Y + ((float)_random.NextDouble() * rect.Height));
    }

    // The level label's restart and the pause's start the level over; the gear pauses the run.
    private static bool IsDetour(Button button) =>
        button.GameObject.Name is "Restart Button" or SettingsBuilder.GearName || button.GameObject.GetComponentInParent<LevelUI>() is not null;

    // What closes a panel, a popup or an ad: a monkey that never found it would stay under covers.
    private static bool IsWayBack(Button button) => button.GameObject.Name is "Close Button" or "Resume Button" or "Close";

    private static bool IsPageBack(Button button) => button.GameObject.Name is "Back Button";

    private Vector2? BoardFishPoint()
    {
        var camera = Camera.Main;
        var fish = EngineObject.FindObjectsOfType<MergeFish>();
        if (camera is null || fish.Count == 0)
        {
            return null;
        }

        return BoardPlayer.ScreenPointOf(camera, fish[_random.Next(fish.Count)]);
    }
}
