namespace ReefRush;

/// <summary>Whether the SDK's success report has been handled in this run; a run is one engine, so a new engine starts unhandled.</summary>
public static class InitSdkHelper
{
    public static bool isInited
    {
        get => AdRun.Current.IsInited;
        set => AdRun.Current.IsInited = value;
    }

    public static bool IsInited => isInited;
}
