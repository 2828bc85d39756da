namespace Shoal;

/// <summary>Yielded by a routine to resume after this many seconds of game time. Reusable.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => Seconds = seconds;

    public float Seconds { get; }
}
