namespace Shoal;

/// <summary>Facts about the running game and requests to its host.</summary>
public static class Application
{
    /// <summary>Frames per second the host aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The data folder: saves, the log and the key of the encrypted store live here.</summary>
    public static string DataPath { get; internal set; } = "";

    /// <summary>True when no window is drawn (tests, benchmarks, --headless).</summary>
    public static bool IsHeadless { get; internal set; }

    public static bool QuitRequested { get; private set; }

    /// <summary>Raised once when the game is about to end, before the stores are flushed.</summary>
    public static event Action? Quitting;

    /// <summary>Asks the host to end the game after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    internal static void Reset(string dataPath, bool headless)
    {
        TargetFrameRate = 60;
        DataPath = dataPath;
        IsHeadless = headless;
        QuitRequested = false;
        Quitting = null;
    }

    internal static void RaiseQuitting()
    {
        var handlers = Quitting;
        Quitting = null;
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
