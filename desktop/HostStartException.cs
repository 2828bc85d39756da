namespace ReefRush.Desktop;

/// <summary>The host could not start (no display, an unusable data folder); the message says what to do.</summary>
internal sealed class HostStartException(string message) : Exception(message);
