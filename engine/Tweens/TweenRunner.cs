namespace Shoal;

/// <summary>
/// Advances every running tween once per frame, after the routines. A tween created before this
/// step of a frame (in per-frame calls, routines, scene building, or between frames) reads its start
/// values and advances by the whole frame time in this same step, so a one-second tween started in
/// a frame's update ends in the frame one second of game time later. A tween created during this
/// step (by a tween's callback) joins at the end of it and first advances in the next frame.
/// Tweens advance by the clock the runner is given (the engine's game clock, or its unscaled time
/// for tweens that ignore the time scale); on a clock that stands still nothing moves.
/// </summary>
internal sealed class TweenRunner
{
    private readonly List<Tween> _tweens = new();
    private readonly List<Tween> _added = new();
    private readonly IClock _clock;

    private bool _advancing;
    private int _keptSpares;

    public TweenRunner(IClock clock) => _clock = clock;

    /// <summary>Tweens that run on their own and have not ended (sequences count once).</summary>
    public int Count
    {
        get
        {
            var count = 0;
            CountRunning(_tweens, ref count);
            CountRunning(_added, ref count);
            return count;
        }
    }

    public T Add<T>(T tween)
        where T : Tween
    {
        tween.Runner = this;
        (_advancing ? _added : _tweens).Add(tween);
        return tween;
    }

    /// <summary>Ends, without callbacks, the running tweens whose property <paramref name="starting"/> takes over.</summary>
    public void EndOthersAnimating(Tween starting)
    {
        EndAnimating(_tweens, starting);
        EndAnimating(_added, starting);
    }

    /// <summary>The values punches and shakes run on now.</summary>
    public OffsetStacks OffsetStacks { get; } = new();

    // Ended recyclable tweens of the transform shortcuts, by kind, handed out again by the shortcuts.
    public SpareTweens<TransformOffsetTween> Offsets { get; } = new();

    public SpareTweens<TransformVectorTween> Vectors { get; } = new();

    public SpareTweens<JumpTween> Jumps { get; } = new();

    public SpareTweens<EulerRotateTween> EulerRotations { get; } = new();

    public SpareTweens<AddRotationTween> AddRotations { get; } = new();

    /// <summary>
    /// Makes spares of every kind the transform shortcuts recycle until there are <paramref name="count"/>
    /// of each, and keeps that many from then on: a spare handed to a tween that is not made
    /// recyclable (which will not come back) is replaced at the end of that frame's tween step.
    /// </summary>
    public void KeepSpares(int count)
    {
        _keptSpares = count;
        FillSpares(count);
        OffsetStacks.KeepSpares(count);
        if (_tweens.Capacity < _tweens.Count + count)
        {
            _tweens.Capacity = _tweens.Count + count;
        }

        if (_added.Capacity < count)
        {
            _added.Capacity = count;
        }
    }

    private void FillSpares(int count)
    {
        Offsets.Fill(count);
        Vectors.Fill(count);
        Jumps.Fill(count);
        EulerRotations.Fill(count);
        AddRotations.Fill(count);
    }

    // The clock is read apart from the loop: read inside it, it cost the loop its inlining, about
    // 10 ns a tween a frame (TweenBenchmarks).
    public void Advance() => Advance(_clock.DeltaTime, _clock.UnscaledDeltaTime);

    private void Advance(float deltaSeconds, float unscaledSeconds)
    {
        _advancing = true;
        try
        {
            for (var i = 0; i < _tweens.Count; i++)
            {
                var tween = _tweens[i];
                if (!tween.IsActive || tween.Parent is not null)
                {
                    continue;
                }

                try
                {
                    tween.Step(tween.UsesUnscaledTime ? unscaledSeconds : deltaSeconds);
                }
                catch (Exception exception)
                {
                    Log.Exception(exception, tween.Target);
                    tween.End(TweenPhase.Killed);
                }
            }
        }
        finally
        {
            _advancing = false;
            Commit();
        }
    }

    public int Kill(object target, bool complete)
    {
        // By index, and up to the counts at the call: a completion callback may start tweens.
        var killed = KillIn(_tweens, target, complete);
        return killed + KillIn(_added, target, complete);
    }

    public bool IsTweening(object target) => AnyAnimating(_tweens, target) || AnyAnimating(_added, target);

    private static int KillIn(List<Tween> tweens, object target, bool complete)
    {
        var killed = 0;
        var count = tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && tween.Animates(target))
            {
                tween.Kill(complete);
                killed++;
            }
        }

        return killed;
    }

    private static void EndAnimating(List<Tween> tweens, Tween starting)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            // Only ones already playing (one still waiting out its delay starts later and wins then),
            // and only ones whose whole property the newcomer takes over: a move along x leaves a
            // move of the whole position running.
            if (tween.IsActive && tween.IsStarted && tween.Parent is null && !tween.AddsUp && !ReferenceEquals(tween, starting)
                && tween.Property != TweenProperty.None && (tween.Property & starting.Property) == tween.Property
                && ReferenceEquals(tween.PropertyOwner, starting.PropertyOwner))
            {
                tween.End(TweenPhase.Killed);
            }
        }
    }

    private static bool AnyAnimating(List<Tween> tweens, object target)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            var tween = tweens[i];
            if (tween.IsActive && tween.Parent is null && tween.Animates(target))
            {
                return true;
            }
        }

        return false;
    }

    private static void CountRunning(List<Tween> tweens, ref int count)
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            if (tweens[i].IsActive && tweens[i].Parent is null)
            {
                count++;
            }
        }
    }

    private static bool Keeps(Tween tween) => tween.IsActive && tween.Parent is null;

    /// <summary>Drops ended tweens and those taken into sequences, keeping order, then lets in the ones added meanwhile.</summary>
    private void Commit()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            ReplaceSpareKept(tween);
            if (Keeps(tween))
            {
                _tweens[kept++] = tween;
            }
            else
            {
                Recycle(tween);
            }
        }

        _tweens.RemoveRange(kept, _tweens.Count - kept);
        for (var i = 0; i < _added.Count; i++)
        {
            ReplaceSpareKept(_added[i]);
            if (Keeps(_added[i]))
            {
                _tweens.Add(_added[i]);
            }
            else
            {
                Recycle(_added[i]);
            }
        }

        _added.Clear();
    }

    // Only once it has left the lists: a spare handed out while still listed would be stepped twice.
    // One taken into a sequence belongs to the sequence from then on.
    private void Recycle(Tween tween)
    {
        if (tween.Recyclable && !tween.IsActive && tween.Parent is null && tween.SparesIn(this) is { } spares)
        {
            tween.Recyclable = false;
            tween.ForgetTarget();
            spares.Return(tween);
        }
    }

    // Options are set in the frame a tween is made, so by its first commit it is known whether it
    // comes back: one not made recyclable, or taken into a sequence, does not.
    private void ReplaceSpareKept(Tween tween)
    {
        if (!tween.TakenFromSpares)
        {
            return;
        }

        tween.TakenFromSpares = false;
        if ((!tween.Recyclable || tween.Parent is not null) && _keptSpares > 0)
        {
            tween.SparesIn(this)?.Replace(_keptSpares);
        }
    }
}
