namespace Shoal;

/// <summary>
/// The game's log: every line goes to the console, to the log file in the data folder once one is
/// opened, and to any open capture.
/// </summary>
public static class Log
{
    private static readonly object Gate = new();
    private static readonly List<LogCapture> Captures = new();
    private static StreamWriter? _file;

    /// <summary>Console output can be silenced (the tests and the benchmarks do).</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);

    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);

    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    /// <summary>Logs an exception that was caught so that the frame could go on.</summary>
    public static void Exception(Exception exception, object? context = null) =>
        Write(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}\n{exception.StackTrace}", context);

    public static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context);
        lock (Gate)
        {
            foreach (var capture in Captures)
            {
                capture.Add(entry);
            }

            if (WriteToConsole)
            {
                var line = entry.Format();
                if (level == LogLevel.Info)
                {
                    Console.Out.WriteLine(line);
                }
                else
                {
                    Console.Error.WriteLine(line);
                }
            }

            if (_file is not null)
            {
                _file.WriteLine($"{DateTime.UtcNow:O} {entry.Format()}");
            }
        }
    }

    /// <summary>Starts a capture of every line written until it is disposed.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (Gate)
        {
            Captures.Add(capture);
        }

        return capture;
    }

    /// <summary>Appends the log to <c>game.log</c> in the data folder from now on.</summary>
    public static void OpenFile(string dataFolder)
    {
        lock (Gate)
        {
            CloseFile();
            Directory.CreateDirectory(dataFolder);
            var stream = new FileStream(Path.Combine(dataFolder, "game.log"), FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream) { AutoFlush = true };
        }
    }

    public static void CloseFile()
    {
        lock (Gate)
        {
            _file?.Dispose();
            _file = null;
        }
    }

    internal static void Release(LogCapture capture)
    {
        lock (Gate)
        {
            Captures.Remove(capture);
        }
    }
}
