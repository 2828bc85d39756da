using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>
/// Turns Ctrl+C and a termination signal into a request to end the run after the current frame, so
/// that the stores are flushed and the summary is printed. A second Ctrl+C ends the process at once.
/// </summary>
internal sealed class StopRequest : IDisposable
{
    private readonly PosixSignalRegistration _interrupt;
    private readonly PosixSignalRegistration? _terminate;
    private volatile bool _requested;

    // Ctrl+C is taken as a signal, not through the console's key events, which would set up the
    // terminal on the way to the first frame.
    public StopRequest()
    {
        _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnInterrupt);
        if (!OperatingSystem.IsWindows())
        {
            _terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
        }
    }

    public bool IsRequested => _requested;

    public void Dispose()
    {
        _interrupt.Dispose();
        _terminate?.Dispose();
    }

    private void OnInterrupt(PosixSignalContext context)
    {
        context.Cancel = !_requested;
        _requested = true;
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _requested = true;
    }
}
