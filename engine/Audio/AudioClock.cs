namespace Shoal;

/// <summary>
/// The time sounds are measured by: game time, less the spans the listener was paused. Every
/// position and end is worked out from it when asked, so no per-frame step is needed.
/// </summary>
internal static class AudioClock
{
    private static double _pausedTotal;
    private static double _pausedAt = double.NaN;

    public static double Now
    {
        get
        {
            AudioListener.EnsureCurrent();
            return double.IsNaN(_pausedAt) ? Time.GameTimePrecise - _pausedTotal : _pausedAt - _pausedTotal;
        }
    }

    public static void SetPaused(bool paused)
    {
        var now = Time.GameTimePrecise;
        if (paused)
        {
            _pausedAt = now;
        }
        else if (!double.IsNaN(_pausedAt))
        {
            _pausedTotal += now - _pausedAt;
            _pausedAt = double.NaN;
        }
    }

    public static void Reset()
    {
        _pausedTotal = 0;
        _pausedAt = double.NaN;
    }
}
