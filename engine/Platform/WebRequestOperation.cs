namespace Shoal;

/// <summary>
/// A web request under way. It is done on the main thread, at the end of a frame, with its result
/// set; a routine can wait for it by yielding it. Dispose it to abort a request that is not done.
/// </summary>
public sealed class WebRequestOperation : AsyncOperation, IDisposable
{
    private readonly CancellationTokenSource _cancellation = new();
    private bool _disposed;

    internal WebRequestOperation(string url) => Url = url;

    public string Url { get; }

    public WebRequestResult Result { get; private set; } = WebRequestResult.InProgress;

    /// <summary>The HTTP status, or 0 when no answer came.</summary>
    public long ResponseCode { get; private set; }

    /// <summary>What went wrong, or null after a success.</summary>
    public string? Error { get; private set; }

    internal CancellationToken Cancellation => _cancellation.Token;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;

        // The source has no timer, so it is only cancelled, never disposed: the request may still hold its token.
        if (!IsDone)
        {
            _cancellation.Cancel();
        }
    }

    /// <summary>Nobody is left to read the answer, so the request is aborted.</summary>
    internal override void Abandon() => Dispose();

    /// <summary>Main thread only. The first outcome counts; later ones are ignored.</summary>
    internal void Finish(WebRequestResult result, long responseCode, string? error)
    {
        if (IsDone)
        {
            return;
        }

        Result = result;
        ResponseCode = responseCode;
        Error = error;
        Complete();
    }
}
