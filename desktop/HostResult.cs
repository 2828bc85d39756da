namespace ReefRush.Desktop;

/// <summary>How a run went: its summary, and what failed if something did after the game had run.</summary>
internal sealed record HostResult(RunSummary Summary, string? Failure = null);
