namespace Shoal;

public abstract partial class Tween
{
    /// <summary>True when the engine may hand this object out again once the tween has ended.</summary>
    internal bool Recyclable { get; set; }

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
        PropertyOwner = null;
        Property = TweenProperty.None;
        AddsUp = false;
    }
}
