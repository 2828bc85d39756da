using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>
/// Turns Ctrl+C and a termination signal into a request to end the run after the current frame, so
/// that the stores are flushed and the summary is printed. A second Ctrl+C ends the process at once.
/// </summary>
internal sealed class StopRequest : IDisposable
{
    private readonly PosixSignalRegistration? _terminate;
    private volatile bool _requested;

    public StopRequest()
    {
        Console.CancelKeyPress += OnCancelKeyPress;
        if (!OperatingSystem.IsWindows())
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        }
    }

    public bool IsRequested => _requested;

    public void Dispose()
    {
        Console.CancelKeyPress -= OnCancelKeyPress;
        _terminate?.Dispose();
    }

    private void OnCancelKeyPress(object? sender, ConsoleCancelEventArgs e)
    {
        e.Cancel = !_requested;
        _requested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
