using Shoal;

namespace ReefRush;

/// <summary>
/// Stops game time while anything holds it (the pause, the settings opened in a run) and gives the
/// time scale back when the last holder lets go, so two holders opened and closed in any order never
/// leave time stopped or running under a cover.
/// </summary>
public static class GameTimeHold
{
    public static bool IsHeld => Holds.Count > 0;

    /// <summary>Holds time for a holder that keeps <paramref name="holding"/>; a second call of one holder does nothing.</summary>
    public static void Take(ref bool holding)
    {
        if (holding)
        {
            return;
        }

        holding = true;
        var holds = Holds;
        if (holds.Count++ == 0)
        {
            holds.TimeScale = Time.TimeScale;
            Time.TimeScale = 0f;
        }
    }

    public static void Release(ref bool holding)
    {
        if (!holding)
        {
            return;
        }

        holding = false;
        var holds = Holds;
        if (holds.Count == 0)
        {
            return;
        }

        if (--holds.Count == 0)
        {
            Time.TimeScale = holds.TimeScale;
        }
    }

    // The engine's own: an engine that ended while held does not pass its hold on.
    private static HeldTime Holds => EngineServices.Current.GetOrAdd<HeldTime>();

    private sealed class HeldTime
    {
        public int Count;
        public float TimeScale;
    }
}
