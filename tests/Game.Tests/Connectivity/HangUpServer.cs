using System.Net;
using System.Net.Sockets;

namespace ReefRush.Tests.Connectivity;

/// <summary>
/// A server on 127.0.0.1 that accepts connections, never answers, and counts the clients that hang
/// up, so a test can tell an aborted request from one left waiting for its time-out.
/// </summary>
public sealed class HangUpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private int _connections;
    private int _requests;
    private int _hangUps;

    public HangUpServer()
    {
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/ping";
        _ = Task.Run(AcceptAsync);
    }

    public string Url { get; }

    public int Connections => Volatile.Read(ref _connections);

    /// <summary>Connections that have sent a request; a connection alone may be one the client keeps for later.</summary>
    public int Requests => Volatile.Read(ref _requests);

    public int HangUps => Volatile.Read(ref _hangUps);

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task AcceptAsync()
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

            Interlocked.Increment(ref _connections);
            _ = Task.Run(() => WatchAsync(client));
        }
    }

    private async Task WatchAsync(TcpClient client)
    {
        using (client)
        {
            var buffer = new byte[1024];
            var sentRequest = false;
            try
            {
                while (await client.GetStream().ReadAsync(buffer, _stop.Token) > 0)
                {
                    // The request is read and ignored: this server never answers.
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
    }
}
