namespace Shoal;

/// <summary>
/// Web requests over one shared HTTP client. The request runs in the background; its operation is
/// completed on the main thread, so game code never sees another thread.
/// </summary>
public static class WebRequest
{
    private static readonly Lazy<HttpClient> SharedClient = new(CreateClient);

    /// <summary>
    /// Sends a HEAD request. A status below 400 is a success, 400 or more a protocol error; no answer
    /// within <paramref name="timeoutSeconds"/>, a refused connection or a bad address is a connection error.
    /// </summary>
    public static WebRequestOperation Head(string url, float timeoutSeconds)
    {
        var operation = new WebRequestOperation(url ?? "");
        if (!TryParseAddress(url, out var address))
        {
            FailLater(operation, $"'{url}' is not an absolute http or https address.");
            return operation;
        }

        if (!float.IsFinite(timeoutSeconds) || timeoutSeconds <= 0f)
        {
            FailLater(operation, $"The time-out of a request to '{url}' must be above 0 seconds; got {timeoutSeconds}.");
            return operation;
        }

        var timeout = TimeSpan.FromSeconds(timeoutSeconds);
        var aborted = operation.Cancellation;
        var post = MainThread.Target;
        _ = Task.Run(async () =>
        {
            var (result, code, error) = await SendHeadAsync(address, timeout, aborted).ConfigureAwait(false);
            post(() => operation.Finish(result, code, error));
        });
        return operation;
    }

    private static async Task<(WebRequestResult Result, long Code, string? Error)> SendHeadAsync(Uri address, TimeSpan timeout, CancellationToken aborted)
    {
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(aborted);
        deadline.CancelAfter(timeout);
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Head, address);
            using var response = await SharedClient.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token).ConfigureAwait(false);
            var code = (long)response.StatusCode;
            return code >= 400
                ? (WebRequestResult.ProtocolError, code, $"HTTP/{response.Version} {code} {response.ReasonPhrase}")
                : (WebRequestResult.Success, code, null);
        }
        catch (OperationCanceledException) when (aborted.IsCancellationRequested)
        {
            return (WebRequestResult.ConnectionError, 0, "Request aborted");
        }
        catch (OperationCanceledException)
        {
            return (WebRequestResult.ConnectionError, 0, "Request timeout");
        }
        catch (Exception exception)
        {
            // Whatever fails in the background, the operation must still finish.
            return (WebRequestResult.ConnectionError, 0, exception.Message);
        }
    }

    private static void FailLater(WebRequestOperation operation, string error)
    {
        Log.Warning(error);

        // Done on a later frame like every other request, so callers see one behaviour.
        MainThread.Post(() => operation.Finish(WebRequestResult.ConnectionError, 0, error));
    }

    private static bool TryParseAddress(string? url, out Uri address)
    {
        address = null!;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out var parsed))
        {
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            return false;
        }

        address = parsed;
        return true;
    }

    private static HttpClient CreateClient()
    {
        // Time-outs are per request; connections are recycled so a changed address (DNS) is picked up.
        var handler = new SocketsHttpHandler { PooledConnectionLifetime = TimeSpan.FromMinutes(2) };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
