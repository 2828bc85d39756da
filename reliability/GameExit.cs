namespace ReefRush.Reliability;

/// <summary>How a run of the game ended: its exit code and everything it printed.</summary>
internal sealed record GameExit(int ExitCode, string Output, string Error)
{
    /// <summary>The run ended as a finished run does: exit 0 and the closing JSON line.</summary>
    public bool Succeeded => ExitCode == 0 && HasSummaryLine;

    public bool HasSummaryLine => Output.Split('\n').Any(line => line.TrimStart().StartsWith("{\"frames\"", StringComparison.Ordinal));

    /// <summary>A short account of a failed run for the suite's notes.</summary>
    public string Describe()
    {
        var lastError = Error.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault() ?? "";
        return $"exit {ExitCode}{(HasSummaryLine ? "" : ", no JSON line")}{(lastError.Length > 0 ? ": " + Truncate(lastError, 160) : "")}";
    }

    private static string Truncate(string text, int length) => text.Length <= length ? text : text[..length] + "…";
}
