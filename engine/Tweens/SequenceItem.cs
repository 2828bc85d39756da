namespace Shoal;

/// <summary>One entry on a sequence's timeline: a tween or a callback at a time.</summary>
internal sealed class SequenceItem
{
    public SequenceItem(double startSeconds, Tween? tween, Action? callback)
    {
        StartSeconds = startSeconds;
        Tween = tween;
        Callback = callback;
    }

    public double StartSeconds { get; }

    public Tween? Tween { get; }

    public Action? Callback { get; }

    public double EndSeconds => StartSeconds + (Tween?.Span ?? 0.0);

    /// <summary>Before: not reached (or played back to its start); After: at its end, or the callback was called, in this pass.</summary>
    public SequenceItemState State { get; set; }
}
