/*
 * Serves bare HTTP status answers on a loopback port for tests of network code. The constructor
 * starts listening and runs an accept loop in the background; with a status, each accepted
 * connection gets its own task that reads one request, counts it and answers. Without a status,
 * connections are simply kept open until Dispose. One cancellation token ends the loop and the
 * pending reads and writes.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ReefRush.Tests.Connectivity;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one status and no body, or,
/// with no status, takes connections and never answers.
/// </summary>
public sealed class EchoServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so servers running side by side do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Filled by the accept loop and walked by Dispose on another thread, so both lock it.
    /// </summary>
    private readonly List<TcpClient> _clients = new();
    private int _requests;

    public EchoServer(int? status)
    {
        // Listening must start before the address is built, because the chosen port is known only
        // from then on.
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";
        _ = Task.Run(() => ServeAsync(status));
    }

    public string Url { get; }

    /// <summary>
    /// Counts requests whose headers arrived in full; without a status it stays at 0 however many
    /// clients connect.
    /// </summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>An address on a port where nothing listens (bound for a moment, then freed).</summary>
    public static string ClosedPortUrl()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return $"http://127.0.0.1:{port}/";
    }

    public void Dispose()
    {
        // Cancelling first lets the accept loop and the answers end through the exceptions they
        // expect, before the listener and the sockets are closed.
        _stop.Cancel();
        _listener.Stop();
        lock (_clients)
        {
            foreach (var client in _clients)
            {
                client.Dispose();
            }
        }
    }

    private async Task ServeAsync(int? status)
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            lock (_clients)
            {
                // Keeping the client here holds an unanswered connection open, so the caller runs
                // into its own time-out and does not see a closed connection.
                _clients.Add(client);
            }

            if (status is { } code)
            {
                _ = Task.Run(() => AnswerAsync(client, code));
            }
        }
    }

    private async Task AnswerAsync(TcpClient client, int status)
    {
        try
        {
            var stream = client.GetStream();
            var request = new StringBuilder();
            var buffer = new byte[1024];
            // A request may arrive in several pieces, so reading goes on until the blank line that
            // ends the headers. A body is not waited for.
            while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
            {
                var read = await stream.ReadAsync(buffer, _stop.Token);
                // Zero bytes means the client closed its side before finishing the headers, so the
                // request is neither counted nor answered.
                if (read == 0)
                {
                    return;
                }

                request.Append(Encoding.ASCII.GetString(buffer, 0, read));
            }

            // Counted before the answer is written, so a test that has received its answer already
            // finds the request in the count.
            Interlocked.Increment(ref _requests);
            // The zero length tells the client that no body follows, so it can finish at once.
            var answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(answer, _stop.Token);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // The client went away; nothing to answer.
        }
        finally
        {
            client.Dispose();
        }
    }
}
