using Shoal;

namespace ReefRush;

/// <summary>
/// Stops game time while anything holds it (the pause, the settings opened in a run) and gives the
/// time scale back when the last holder lets go, so two holders opened and closed in any order never
/// leave time stopped or running under a cover.
/// </summary>
public static class GameTimeHold
{
    // Per thread, as the engine is; an engine that ended while held does not pass its hold on.
    [ThreadStatic]
    private static Engine? _engine;
    [ThreadStatic]
    private static int _holds;
    [ThreadStatic]
    private static float _timeScale;

    public static bool IsHeld => _holds > 0 && ReferenceEquals(_engine, Engine.Current);

    /// <summary>Holds time for a holder that keeps <paramref name="holding"/>; a second call of one holder does nothing.</summary>
    public static void Take(ref bool holding)
    {
        if (holding)
        {
            return;
        }

        holding = true;
        if (!ReferenceEquals(_engine, Engine.Current))
        {
            _engine = Engine.Current;
            _holds = 0;
        }

        if (_holds++ == 0)
        {
            _timeScale = Time.TimeScale;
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
        if (!ReferenceEquals(_engine, Engine.Current) || _holds == 0)
        {
            return;
        }

        if (--_holds == 0)
        {
            Time.TimeScale = _timeScale;
        }
    }
}
