namespace Shoal;

/// <summary>Yielded by a routine to resume after this many seconds of unscaled time. Reusable.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
