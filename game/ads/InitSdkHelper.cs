using Shoal;

namespace ReefRush;

/// <summary>Whether the SDK's success report has been handled in this run.</summary>
public static class InitSdkHelper
{
    // Per thread, as the engine is; a run is one engine, so a new engine starts unhandled.
    [ThreadStatic]
    public static bool isInited;

    [ThreadStatic]
    private static Engine? run;

    public static bool IsInited => isInited;

    /// <summary>Starts the run's ad state afresh when <paramref name="engine"/> is not the run seen so far.</summary>
    internal static void EnterRun(Engine engine)
    {
        if (ReferenceEquals(run, engine))
        {
            return;
        }

        run = engine;
        isInited = false;
        InterstitialAdOperator.Renew();
        RewardVideoAdOperator.Renew();
    }
}
