namespace Shoal;

/// <summary>Collects the log lines of the thread that opened it while it is open; tests read them back.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();
    private readonly List<LogCapture> _owner;

    internal LogCapture(List<LogCapture> owner) => _owner = owner;

    public IReadOnlyList<LogEntry> Entries => _entries;

    public IEnumerable<string> Messages(LogLevel level) =>
        _entries.Where(e => e.Level == level).Select(e => e.Message);

    public bool Contains(LogLevel level, string message) =>
        _entries.Any(e => e.Level == level && e.Message == message);

    internal void Add(LogEntry entry) => _entries.Add(entry);

    public void Dispose() => Log.Release(this, _owner);
}
