using System.Numerics;

namespace Shoal;

/// <summary>
/// Moves and presses the keyboard and gamepad focus once a frame, after the pointer's events. A
/// screen's main action takes the focus when it comes into reach; a focus that goes out of reach
/// (a popup over it, its screen gone) passes to the main action in reach, else to the nearest
/// target. Moves go to the nearest target in the direction, Tab in reading order.
/// </summary>
internal sealed class FocusNavigator
{
    private readonly List<FocusTarget> _targets = new();
    private readonly List<FocusTarget> _reachable = new();
    private readonly NavigationInput _input = new();
    private Vector2 _lastCenter;
    private bool _lost;

    public FocusTarget? Current { get; private set; }

    public bool Suspended { get; set; }

    public FocusRing Ring { get; } = new();

    /// <summary>True when a press at <paramref name="screenPoint"/> would reach the selectable (or one of its children).</summary>
    public static bool PointerReaches(Selectable selectable, Vector2 screenPoint)
    {
        var hit = UIHitTest.FindTopmost(Engine.Current.PointerEvents.SortedCanvases(), screenPoint);
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t, selectable.Transform))
            {
                return true;
            }
        }

        return false;
    }

    public void Register(FocusTarget target)
    {
        if (!_targets.Contains(target))
        {
            target._wasReachable = false;
            _targets.Add(target);
        }
    }

    public void Unregister(FocusTarget target)
    {
        _targets.Remove(target);
        if (ReferenceEquals(Current, target))
        {
            Current = null;
            _lost = true;
        }
    }

    public void SetFocus(FocusTarget? target)
    {
        if (ReferenceEquals(Current, target))
        {
            return;
        }

        var previous = Current;
        Current = target;
        if (target is not null && target.TryGetFocusRect(out var rect))
        {
            _lastCenter = rect.Center;
        }

        Notify(previous, entering: false);
        Notify(target, entering: true);
    }

    public void Navigate()
    {
        _input.Read();
        FollowMainActions();
        // A focus that went out of reach waits for the next target that comes into reach (an ad
        // card that opens a moment after the button that asked for it went away).
        if (Current is null ? _lost : !IsReachable(Current))
        {
            var next = Fallback();
            SetFocus(next);
            _lost = next is null;
        }

        var typing = Engine.Current.PointerEvents.FocusedField is not null;
        if (!Suspended && !typing && _input.Any)
        {
            Act();
        }

        ShowRing();
    }

    private void Act()
    {
        if (Current is null)
        {
            // The first key only shows where the focus is; it presses nothing.
            CollectReachable();
            SetFocus(_reachable.Count == 0 ? null : FirstInReadingOrder());
            return;
        }

        if (_input.Submit)
        {
            Submit(Current);
            return;
        }

        CollectReachable();
        var next = _input.Step != 0 ? StepInReadingOrder(Current, _input.Step) : Nearest(Current, _input.Move);
        if (next is not null && Current.CanLeaveTo(next))
        {
            SetFocus(next);
        }
    }

    /// <summary>A main action coming into reach takes the focus (a new screen, a popup opening).</summary>
    private void FollowMainActions()
    {
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (!target.FocusFirst)
            {
                continue;
            }

            var reachable = IsReachable(target);
            if (reachable && !target._wasReachable && (Current is null || Current.CanLeaveTo(target)))
            {
                SetFocus(target);
            }

            target._wasReachable = reachable;
        }
    }

    private FocusTarget? Fallback()
    {
        CollectReachable();
        FocusTarget? nearest = null;
        var best = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var target = _reachable[i];
            if (target.FocusFirst)
            {
                return target;
            }

            target.TryGetFocusRect(out var rect);
            var distance = Vector2.DistanceSquared(rect.Center, _lastCenter);
            if (distance < best)
            {
                best = distance;
                nearest = target;
            }
        }

        return nearest;
    }

    private void CollectReachable()
    {
        _reachable.Clear();
        for (var i = 0; i < _targets.Count; i++)
        {
            if (IsReachable(_targets[i]))
            {
                _reachable.Add(_targets[i]);
            }
        }
    }

    private static bool IsReachable(FocusTarget target)
    {
        if (!target.IsAlive || !target.IsActiveAndEnabled || !target.Navigable || !target.TryGetFocusRect(out var rect))
        {
            return false;
        }

        var center = rect.Center;
        return center.X >= 0f && center.Y >= 0f && center.X <= Screen.Width && center.Y <= Screen.Height && target.CanFocus();
    }

    /// <summary>The target the direction points at: the closest ahead, sideways distance counting double.</summary>
    private FocusTarget? Nearest(FocusTarget from, Vector2 direction)
    {
        from.TryGetFocusRect(out var fromRect);
        var origin = fromRect.Center;
        FocusTarget? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var target = _reachable[i];
            if (ReferenceEquals(target, from))
            {
                continue;
            }

            target.TryGetFocusRect(out var rect);
            var offset = rect.Center - origin;
            var ahead = Vector2.Dot(offset, direction);
            if (ahead < 1f)
            {
                continue;
            }

            // Only what lies within about 60 degrees of the direction: Right never jumps down a screen.
            var aside = MathF.Abs((offset.X * direction.Y) - (offset.Y * direction.X));
            if (aside > 2f * ahead)
            {
                continue;
            }

            // A tie (two buttons side by side below) goes to the one read first, the left one.
            var score = ahead + (2f * aside);
            if (score < bestScore - 0.5f || (score < bestScore + 0.5f && best is not null && ReadsBefore(target, best)))
            {
                bestScore = score;
                best = target;
            }
        }

        return best;
    }

    private FocusTarget? FirstInReadingOrder()
    {
        FocusTarget? first = null;
        for (var i = 0; i < _reachable.Count; i++)
        {
            if (first is null || ReadsBefore(_reachable[i], first))
            {
                first = _reachable[i];
            }
        }

        return first;
    }

    /// <summary>The next (or, with -1, the previous) target in reading order, wrapping round.</summary>
    private FocusTarget? StepInReadingOrder(FocusTarget from, int step)
    {
        FocusTarget? next = null;
        FocusTarget? wrap = null;
        for (var i = 0; i < _reachable.Count; i++)
        {
            var target = _reachable[i];
            if (ReferenceEquals(target, from))
            {
                continue;
            }

            var after = step > 0 ? ReadsBefore(from, target) : ReadsBefore(target, from);
            if (after && (next is null || (step > 0 ? ReadsBefore(target, next) : ReadsBefore(next, target))))
            {
                next = target;
            }

            if (wrap is null || (step > 0 ? ReadsBefore(target, wrap) : ReadsBefore(wrap, target)))
            {
                wrap = target;
            }
        }

        return next ?? wrap;
    }

    /// <summary>Top to bottom, then left to right; targets whose centres lie within a few pixels in height share a row.</summary>
    private static bool ReadsBefore(FocusTarget a, FocusTarget b)
    {
        a.TryGetFocusRect(out var ra);
        b.TryGetFocusRect(out var rb);
        var dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > 8f)
        {
            return dy > 0f;
        }

        return ra.Center.X < rb.Center.X;
    }

    private void Submit(FocusTarget target)
    {
        try
        {
            target.Submit();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target.GameObject);
        }
    }

    private void Notify(FocusTarget? target, bool entering)
    {
        if (target is null || !target.IsAlive)
        {
            return;
        }

        try
        {
            if (entering)
            {
                target.OnFocusEnter();
            }
            else
            {
                target.OnFocusExit();
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target.GameObject);
        }
    }

    private void ShowRing()
    {
        var current = Current;
        if (current is null || Suspended || Input.LastDevice == InputDevice.Pointer || !current.TryGetFocusRect(out var rect))
        {
            Ring.Hide();
            return;
        }

        _lastCenter = rect.Center;
        Ring.Show(rect);
    }
}
