namespace Shoal;

/// <summary>Facts about the running game and requests to its host; each engine starts from its options.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate
    {
        get => FacadeState.Active.TargetFrameRate;
        set => FacadeState.Active.TargetFrameRate = value;
    }

    /// <summary>The data folder: saves, the log and the key of the encrypted store live here.</summary>
    public static string DataPath
    {
        get => FacadeState.Active.DataPath;
        internal set => FacadeState.Active.DataPath = value;
    }

    /// <summary>True when no window is drawn (tests, benchmarks, --headless).</summary>
    public static bool IsHeadless
    {
        get => FacadeState.Active.IsHeadless;
        internal set => FacadeState.Active.IsHeadless = value;
    }

    public static bool QuitRequested => FacadeState.Active.QuitRequested;

    /// <summary>Raised once when the game is about to end, before the stores are flushed.</summary>
    public static event Action? Quitting
    {
        add => FacadeState.Active.Quitting += value;
        remove => FacadeState.Active.Quitting -= value;
    }

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => FacadeState.Active.QuitRequested = true;

    internal static void RaiseQuitting()
    {
        var state = FacadeState.Active;
        var handlers = state.Quitting;
        state.Quitting = null;
        try
        {
            handlers?.Invoke();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
