namespace Shoal;

/// <summary>One line written to the log, with the object it was about.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context)
{
    /// <summary>The line as the console and the log file show it.</summary>
    public string Format()
    {
        var prefix = Level switch
        {
            LogLevel.Warning => "[warning] ",
            LogLevel.Error => "[error] ",
            _ => "",
        };
        return Context is null ? prefix + Message : $"{prefix}{Message} (in {Context})";
    }
}
