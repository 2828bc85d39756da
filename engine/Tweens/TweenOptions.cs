namespace Shoal;

/// <summary>Fluent options of a tween, set in the frame it is created; each returns the same handle.</summary>
public static class TweenOptions
{
    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    /// <summary>Waits this many seconds before reading the start values and playing.</summary>
    public static T SetDelay<T>(this T tween, float delaySeconds)
        where T : Tween
    {
        tween.ApplyDelay(delaySeconds);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> passes (-1: until killed), restarting or going back and forth.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tween
    {
        tween.ApplyLoops(loops, loopType);
        return tween;
    }

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tween
    {
        tween.ApplyRelative(relative);
        return tween;
    }

    /// <summary>Runs by the host's clock, so a paused or slowed game does not hold the tween back.</summary>
    public static T SetUnscaledTime<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.UsesUnscaledTime = unscaled;
        return tween;
    }

    /// <summary>Names the object the tween belongs to: kills by target find it, and it dies when that object is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>
    /// Lets the engine reuse the tween's object for a later tween once this one has completed or
    /// been killed (the transform shortcuts' moves, jumps, rotations, scales, punches and shakes are
    /// reused; per-axis moves, tweens through a getter and setter and sequences are left alone), so that a frequent
    /// effect costs nothing. Drop the handle when the tween ends: after that it may stand for
    /// another tween.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true)
        where T : Tween
    {
        tween.Recyclable = recyclable;
        return tween;
    }

    /// <summary>Adds a callback for the end of the last pass (called once; never when the tween is killed without completing).</summary>
    public static T OnComplete<T>(this T tween, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.CompleteCallback += callback;
        return tween;
    }

    /// <summary>Adds a callback for every frame the tween changes its value.</summary>
    public static T OnUpdate<T>(this T tween, Action callback)
        where T : Tween
    {
        ArgumentNullException.ThrowIfNull(callback);
        tween.UpdateCallback += callback;
        return tween;
    }
}
