namespace Shoal;

/// <summary>
/// The game's log: every line goes to the console, to the log file of the engine on the writing
/// thread once one is opened, and to the captures opened on that thread (or handed to it with an
/// <see cref="EngineContext"/>).
/// </summary>
public static class Log
{
    private static readonly object Gate = new();

    [ThreadStatic]
    private static List<LogCapture>? t_captures;

    /// <summary>Console output can be silenced (the tests and the benchmarks do).</summary>
    public static bool WriteToConsole { get; set; } = true;

    /// <summary>The captures lines written on this thread go to.</summary>
    internal static List<LogCapture> ThreadCaptures
    {
        get => t_captures ??= new List<LogCapture>();
        set => t_captures = value;
    }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception that was caught so that the frame could go on.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    public static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context);
        var captures = t_captures;
        var file = FacadeState.Active.LogFile;
        lock (Gate)
        {
            if (captures is not null)
            {
                foreach (var capture in captures)
                {
                    capture.Add(entry);
                }
            }

            if (WriteToConsole)
            {
                try
                {
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry.Format());
                }
                catch (IOException)
                {
                    // Standard output on a full disk: the line still reaches the file and the captures.
                }
            }

            file?.WriteLine(entry.Format());
        }
    }

    /// <summary>Starts a capture of every line written on this thread until it is disposed.</summary>
    public static LogCapture Capture()
    {
        var captures = ThreadCaptures;
        var capture = new LogCapture(captures);
        lock (Gate)
        {
            captures.Add(capture);
        }

        return capture;
    }

    /// <summary>
    /// Appends the running engine's log to <c>game.log</c> in the data folder from now on. A log file
    /// that cannot be opened (a read-only folder, say) is reported, and the lines still reach the console.
    /// </summary>
    public static void OpenFile(string dataFolder)
    {
        var state = FacadeState.Active;
        var path = Path.Combine(dataFolder, "game.log");
        string? failure = null;
        lock (Gate)
        {
            CloseFile(state);
            try
            {
                Directory.CreateDirectory(dataFolder);
                failure = LinkAt(path);
                if (failure is null)
                {
                    KeepOneOlderPastLimit(path);
                    var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

                    // A link planted between the look and the open is caught here, before a line is written.
                    failure = LinkAt(path);
                    if (failure is null)
                    {
                        state.LogFile = new LogFileWriter(stream, path);
                    }
                    else
                    {
                        stream.Dispose();
                    }
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                failure = e.Message;
            }
        }

        if (failure is not null)
        {
            Warning($"The game log {path} cannot be written ({failure}); the game goes on and logs to the console only. Make the data folder writable, and game.log a plain file, to keep a log.");
        }
    }

    /// <summary>Size past which the log is started afresh at the next start; one older file is kept beside it.</summary>
    public const long FileLimitBytes = 1024 * 1024;

    // game.log past the limit becomes game.log.1, replacing the one before; a link there is not followed.
    private static void KeepOneOlderPastLimit(string path)
    {
        var file = new FileInfo(path);
        if (!file.Exists || file.Length <= FileLimitBytes)
        {
            return;
        }

        // A rename replaces a link planted at the older name instead of writing through it.
        File.Move(path, path + ".1", overwrite: true);
    }

    // The log is never written through a link: one planted in the data folder would make the game
    // append to a file of someone else's choosing. The link itself is left for its owner to see.
    private static string? LinkAt(string path) =>
        new FileInfo(path).LinkTarget is { } target
            ? $"it is a link to {target}, which is left untouched"
            : null;

    public static void CloseFile() => CloseFile(FacadeState.Active);

    internal static void CloseFile(FacadeState state)
    {
        lock (Gate)
        {
            state.LogFile?.Dispose();
            state.LogFile = null;
        }
    }

    internal static void Release(LogCapture capture, List<LogCapture> captures)
    {
        lock (Gate)
        {
            captures.Remove(capture);
        }
    }
}
