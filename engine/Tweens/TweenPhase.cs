namespace Shoal;

/// <summary>Where a tween is in its life; only the two last phases are final.</summary>
internal enum TweenPhase
{
    Running,
    Completed,
    Killed,
}
