namespace Shoal;

/// <summary>
/// The time sounds are measured by: game time, less the spans the listener was paused. Every
/// position and end is worked out from it when asked, so no per-frame step is needed.
/// </summary>
internal static class AudioClock
{
    public static double Now
    {
        get
        {
            var state = FacadeState.Active;
            return double.IsNaN(state.AudioPausedAt) ? state.GameTime - state.AudioPausedTotal : state.AudioPausedAt - state.AudioPausedTotal;
        }
    }

    public static void SetPaused(bool paused)
    {
        var state = FacadeState.Active;
        var now = state.GameTime;
        if (paused)
        {
            state.AudioPausedAt = now;
        }
        else if (!double.IsNaN(state.AudioPausedAt))
        {
            state.AudioPausedTotal += now - state.AudioPausedAt;
            state.AudioPausedAt = double.NaN;
        }
    }
}
