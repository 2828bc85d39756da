namespace Shoal;

/// <summary>
/// Tweens and callbacks laid out on a timeline and played as one tween: it loops, eases (linearly
/// by default), waits out a delay, calls back on completion and is killed like any other tween.
/// A tween in a sequence reads its start values when the timeline first reaches it, and a restart
/// puts each back to the values it started from. Callbacks are called when the timeline passes them
/// playing forwards, once per pass; nested tweens call back each time they reach their end going
/// forwards. A sequence locks when it starts: fill it in the frame it was created.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceItem> _items = new();
    private double _lastStart;
    private double _cursor;
    private int _renderedPass;
    private bool _locked;

    internal Sequence()
        : base(0f)
    {
        Ease = Ease.Linear;
    }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Place(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(_lastStart, tween);

    /// <summary>Adds a tween at a time on the timeline; the sequence grows if it ends later.</summary>
    public Sequence Insert(float atSeconds, Tween tween) => Place(CheckedTime(atSeconds), tween);

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        ThrowIfLocked();
        Duration += CheckedTime(seconds);
        return this;
    }

    /// <summary>Adds a callback after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => PlaceCallback(Duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback) => PlaceCallback(CheckedTime(atSeconds), callback);

    internal override void End(TweenPhase phase)
    {
        base.End(phase);
        for (var i = 0; i < _items.Count; i++)
        {
            _items[i].Tween?.End(phase);
        }
    }

    internal override bool TargetsAlive()
    {
        if (!base.TargetsAlive())
        {
            return false;
        }

        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is { } tween && !tween.TargetsAlive())
            {
                return false;
            }
        }

        return true;
    }

    internal override bool Animates(object target)
    {
        if (base.Animates(target))
        {
            return true;
        }

        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is { } tween && tween.Animates(target))
            {
                return true;
            }
        }

        return false;
    }

    private protected override void OnStart()
    {
        _locked = true;

        // Stable, so that items at the same time play in the order they were added.
        for (var i = 1; i < _items.Count; i++)
        {
            var item = _items[i];
            var j = i - 1;
            while (j >= 0 && _items[j].StartSeconds > item.StartSeconds)
            {
                _items[j + 1] = _items[j];
                j--;
            }

            _items[j + 1] = item;
        }
    }

    private protected override void Render(int pass, float progress)
    {
        var time = Ease == Ease.Linear ? PassSeconds : Easing.Evaluate(Ease, progress) * (double)Duration;
        while (_renderedPass != pass && IsActive)
        {
            if (_renderedPass < pass)
            {
                CrossToNextPass();
            }
            else
            {
                CrossToPreviousPass();
            }
        }

        if (!IsActive)
        {
            return;
        }

        if (time >= _cursor)
        {
            PlayForward(time, true);
        }
        else
        {
            PlayBackward(time);
        }
    }

    private void CrossToNextPass()
    {
        var wasBackward = IsBackwardPass(_renderedPass);
        if (wasBackward)
        {
            PlayBackward(0.0);
        }
        else
        {
            PlayForward(Duration, true);
        }

        _renderedPass++;
        if (LoopType == LoopType.Restart)
        {
            PlayBackward(0.0);
            ResetCallbacks();
        }
        else if (wasBackward)
        {
            ResetCallbacks();
        }
    }

    // Only a sequence nested in one that plays backwards goes back a pass.
    private void CrossToPreviousPass()
    {
        if (IsBackwardPass(_renderedPass))
        {
            PlayForward(Duration, false);
        }
        else
        {
            PlayBackward(0.0);
        }

        _renderedPass--;
        if (LoopType == LoopType.Restart)
        {
            PlayForward(Duration, false);
        }
    }

    private void PlayForward(double time, bool callBack)
    {
        _cursor = time;
        for (var i = 0; i < _items.Count && IsActive; i++)
        {
            var item = _items[i];
            var local = time - item.StartSeconds;
            if (item.State == SequenceItemState.After || local < -TimeTolerance)
            {
                continue;
            }

            if (item.Tween is not { } tween)
            {
                item.State = SequenceItemState.After;
                if (callBack)
                {
                    Call(item.Callback!);
                }

                continue;
            }

            // Times a rounding away from an item's start count as its start.
            var finished = tween.GoTo(local < TimeTolerance ? 0.0 : local);
            item.State = finished ? SequenceItemState.After : SequenceItemState.Inside;
            tween.InvokeUpdate();
            if (finished && callBack)
            {
                tween.InvokeComplete();
            }
        }
    }

    private void PlayBackward(double time)
    {
        _cursor = time;
        for (var i = _items.Count - 1; i >= 0 && IsActive; i--)
        {
            var item = _items[i];
            if (item.Tween is not { } tween || item.State == SequenceItemState.Before)
            {
                continue;
            }

            var local = time - item.StartSeconds;
            if (local <= 0.0)
            {
                tween.Rewind();
                item.State = SequenceItemState.Before;
            }
            else
            {
                item.State = tween.GoTo(local) ? SequenceItemState.After : SequenceItemState.Inside;
            }

            tween.InvokeUpdate();
        }
    }

    private void ResetCallbacks()
    {
        for (var i = 0; i < _items.Count; i++)
        {
            if (_items[i].Tween is null)
            {
                _items[i].State = SequenceItemState.Before;
            }
        }
    }

    private void Call(Action callback)
    {
        try
        {
            callback();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, Target);
        }
    }

    private Sequence Place(double startSeconds, Tween tween)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(tween);
        for (Tween? outer = this; outer is not null; outer = outer.Parent)
        {
            if (ReferenceEquals(outer, tween))
            {
                throw new InvalidOperationException("A sequence cannot contain itself.");
            }
        }

        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("The tween is already in a sequence; a tween can be in one sequence only.");
        }

        if (!tween.IsActive)
        {
            throw new InvalidOperationException("The tween has already ended or was killed; add a new tween instead.");
        }

        if (tween.HasRun)
        {
            throw new InvalidOperationException("The tween has already started playing on its own; add it in the frame it was created.");
        }

        if (tween.Loops < 0)
        {
            throw new InvalidOperationException("The tween loops forever, so nothing after it in the sequence would ever play; give it a number of loops.");
        }

        tween.Parent = this;
        if (tween is Sequence nested)
        {
            nested._locked = true;
        }

        var item = new SequenceItem(startSeconds, tween, null);
        _items.Add(item);
        _lastStart = startSeconds;
        Duration = (float)Math.Max(Duration, item.EndSeconds);
        return this;
    }

    private Sequence PlaceCallback(double atSeconds, Action callback)
    {
        ThrowIfLocked();
        ArgumentNullException.ThrowIfNull(callback);
        _items.Add(new SequenceItem(atSeconds, null, callback));
        Duration = (float)Math.Max(Duration, atSeconds);
        return this;
    }

    private void ThrowIfLocked()
    {
        if (_locked)
        {
            throw new InvalidOperationException(Parent is null
                ? "The sequence has started; add to a sequence only in the frame it was created."
                : "The sequence is inside another sequence; fill it before adding it.");
        }
    }

    private static float CheckedTime(float seconds)
    {
        if (!(seconds >= 0f) || float.IsInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A time on a sequence must be a finite number of seconds, 0 or more.");
        }

        return seconds;
    }
}
