namespace Shoal;

/// <summary>
/// The engine and the log captures of one thread, taken there so that work done for it on another
/// thread (a host's drawing thread, say) reaches the same engine and the same captures.
/// </summary>
public sealed class EngineContext
{
    private readonly Engine? _engine;
    private readonly List<LogCapture> _captures;

    private EngineContext(Engine? engine, List<LogCapture> captures)
    {
        _engine = engine;
        _captures = captures;
    }

    /// <summary>The calling thread's engine (if any) and captures.</summary>
    public static EngineContext Capture() => new(Engine.CurrentOnThread, Log.ThreadCaptures);

    /// <summary>Makes this context the calling thread's until the returned scope is disposed, which puts back the thread's own.</summary>
    public IDisposable Enter()
    {
        var scope = new Scope(Engine.CurrentOnThread, Log.ThreadCaptures);
        Engine.CurrentOnThread = _engine;
        Log.ThreadCaptures = _captures;
        return scope;
    }

    private sealed class Scope(Engine? engine, List<LogCapture> captures) : IDisposable
    {
        private bool _disposed;

        public void Dispose()
        {
            if (_disposed)
            {
                return;
            }

            _disposed = true;
            Engine.CurrentOnThread = engine;
            Log.ThreadCaptures = captures;
        }
    }
}
