namespace Shoal;

/// <summary>
/// The time a routine or tween runner goes by. The engine hands its runners its own game clock; a
/// test hands in one it steps itself. A runner whose clock stands still stands still too: nothing
/// resumes and nothing advances.
/// </summary>
internal interface IClock
{
    /// <summary>Frames begun so far; a routine is stepped at most once per frame.</summary>
    int FrameCount { get; }

    /// <summary>Seconds of game time (scaled and capped) so far.</summary>
    double GameTime { get; }

    /// <summary>Seconds by the host's clock so far.</summary>
    double UnscaledTime { get; }

    /// <summary>Seconds of game time the current frame advanced by.</summary>
    float DeltaTime { get; }

    /// <summary>Seconds by the host's clock the current frame took, capped as game time is, so a stall is skipped rather than played.</summary>
    float UnscaledDeltaTime { get; }
}
