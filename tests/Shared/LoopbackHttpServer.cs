using System.Net;
using System.Net.Sockets;
using System.Text;

namespace ReefRush.Testing;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 that answers every request with one status line and no body,
/// or, when <paramref name="status"/> is null, accepts connections, never answers and counts the
/// clients that hang up, so a test can tell an aborted request from one left waiting for its time-out.
/// </summary>
public sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly List<TcpClient> _silentClients = new();
    private int _requests;
    private int _hangUps;

    public LoopbackHttpServer(int? status, string reason = "")
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(() => ServeAsync(status, reason));
    }

    public int Port { get; }

    public string Url => $"http://127.0.0.1:{Port}/ping";

    /// <summary>Requests received; a silent server counts a connection once it has sent one.</summary>
    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Clients of a silent server that closed or reset their connection.</summary>
    public int HangUps => Volatile.Read(ref _hangUps);

    public string? LastMethod { get; private set; }

    /// <summary>A port on which nothing listens (bound for a moment, then freed).</summary>
    public static int ClosedPort()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        listener.Stop();
        return port;
    }

    /// <summary>An address on a port on which nothing listens.</summary>
    public static string ClosedPortUrl() => $"http://127.0.0.1:{ClosedPort()}/";

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        lock (_silentClients)
        {
            foreach (var client in _silentClients)
            {
                client.Dispose();
            }
        }
    }

    private async Task ServeAsync(int? status, string reason)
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

            if (status is null)
            {
                lock (_silentClients)
                {
                    _silentClients.Add(client);
                }

                _ = Task.Run(() => ListenSilentlyAsync(client));
                continue;
            }

            _ = Task.Run(() => AnswerAsync(client, status.Value, reason));
        }
    }

    private async Task ListenSilentlyAsync(TcpClient client)
    {
        var buffer = new byte[1024];
        var sentRequest = false;
        try
        {
            while (await client.GetStream().ReadAsync(buffer, _stop.Token) > 0)
            {
                if (!sentRequest)
                {
                    sentRequest = true;
                    Interlocked.Increment(ref _requests);
                }
            }

            Interlocked.Increment(ref _hangUps);
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
        {
            // A reset is a hang-up too, unless the server itself is closing.
            if (!_stop.IsCancellationRequested)
            {
                Interlocked.Increment(ref _hangUps);
            }
        }
    }

    private async Task AnswerAsync(TcpClient client, int status, string reason)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var request = new StringBuilder();
                var buffer = new byte[1024];
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var read = await stream.ReadAsync(buffer, _stop.Token);
                    if (read == 0)
                    {
                        return;
                    }

                    request.Append(Encoding.ASCII.GetString(buffer, 0, read));
                }

                LastMethod = request.ToString().Split(' ')[0];
                Interlocked.Increment(ref _requests);
                var answer = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} {reason}\r\nContent-Length: 0\r\nConnection: close\r\n\r\n");
                await stream.WriteAsync(answer, _stop.Token);
            }
            catch (Exception exception) when (exception is IOException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away; nothing to answer.
            }
        }
    }
}
