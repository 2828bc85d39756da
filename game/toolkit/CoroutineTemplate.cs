namespace ReefRush;

/// <summary>
/// Builds timed routines and starts them on a host component: waits, repeats, progress routines
/// (a value driven from 0 to 1 over a duration through a curve) and tween routines built on them.
/// Every builder returns a new routine that has not run yet; every starter takes the host first.
/// The plain starters return a <see cref="CoroutineItem"/> already started; the chain starters
/// return a <see cref="CoroutineChainItem"/> that runs only when it is the head of its chain.
/// </summary>
public static partial class CoroutineTemplate
{
    /// <summary>A new straight curve from (0, 0) to (1, 1).</summary>
    public static AnimationCurve LinearCurve => AnimationCurve.Linear(0f, 0f, 1f, 1f);

    /// <summary>A new ease-in-out curve from (0, 0) to (1, 1), flat at both ends.</summary>
    public static AnimationCurve EaseInOutCurve => AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
}
