namespace ReefRush.Reliability;

/// <summary>A suite cannot run at all (no game to start, a bad option); reported as one line, exit 2.</summary>
internal sealed class SuiteException(string message) : Exception(message);
