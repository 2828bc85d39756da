namespace Shoal;

public abstract partial class Tween
{
    /// <summary>True when the engine may hand this object out again once the tween has ended.</summary>
    internal bool Recyclable { get; set; }

    /// <summary>
    /// True from the moment a shortcut sets the tween up from the runner's spares until the runner
    /// has seen, at the end of that frame's tween step, whether it was made recyclable.
    /// </summary>
    internal bool TakenFromSpares { get; set; }

    /// <summary>The runner's spares of this kind; none for kinds that are not reused.</summary>
    internal virtual ISpareTweens? SparesIn(TweenRunner runner) => null;

    /// <summary>Drops what the tween animated, as it goes back to the spares.</summary>
    internal virtual void ForgetTarget()
    {
    }

    /// <summary>
    /// Makes sure the transform shortcuts have at least <paramref name="count"/> spare tweens of every
    /// kind they recycle (moves, jumps, rotations, scales, punches and shakes), made now: the first
    /// recyclable tweens started in play then cost nothing either. Call it while a scene is built.
    /// </summary>
    public static void KeepSpares(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        EngineRunner.KeepSpares(count);
    }

    private static float CheckedDuration(float durationSeconds)
    {
        if (!(durationSeconds >= 0f) || float.IsInfinity(durationSeconds))
        {
            throw new ArgumentOutOfRangeException(nameof(durationSeconds), durationSeconds, "A tween's duration must be a finite number of seconds, 0 or more.");
        }

        return durationSeconds;
    }

    /// <summary>Makes an ended tween as new: running, not started, no options and no callbacks.</summary>
    private protected void ResetForReuse(float durationSeconds)
    {
        Duration = CheckedDuration(durationSeconds);
        _phase = TweenPhase.Running;
        _position = 0;
        _elapsed = 0;
        _delay = 0f;
        _loops = 1;
        _pass = 0;
        _progress = 0f;
        _started = false;
        _atStart = false;
        _paused = false;
        PassSeconds = 0;
        Target = null;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
        IsRelative = false;
        UsesUnscaledTime = false;
        Parent = null;
        CompleteCallback = null;
        UpdateCallback = null;
        Recyclable = false;
        TakenFromSpares = true;
        PropertyOwner = null;
        Property = TweenProperty.None;
        AddsUp = false;
    }
}
