using System.Collections;
using Shoal;

namespace ReefRush;

public static partial class CoroutineTemplate
{
    /// <summary>
    /// Sends one HEAD request to <paramref name="echoServer"/> and calls <paramref name="callback"/>
    /// with true only for an answer with status 200; no answer, the time-out or any other status give false.
    /// </summary>
    public static IEnumerator CheckInternetConnection(Action<bool> callback, int timeout, string echoServer)
    {
        ArgumentNullException.ThrowIfNull(callback);
        ArgumentNullException.ThrowIfNull(echoServer);
        return CheckConnection(callback, timeout, echoServer);
    }

    /// <summary>Starts the check at once; without an address it asks <see cref="GameSettings.ConnectivityCheckAddress"/>.</summary>
    public static CoroutineItem CheckInternetConnection(Component host, Action<bool> callback, int timeout = 5, string? echoServer = null) =>
        new(host, CheckInternetConnection(callback, timeout, echoServer ?? GameSettings.ConnectivityCheckAddress));

    public static CoroutineChainItem CheckInternetConnection(Component host, bool chainHead, Action<bool> callback, int timeout = 5, string? echoServer = null) =>
        new(host, CheckInternetConnection(callback, timeout, echoServer ?? GameSettings.ConnectivityCheckAddress), chainHead);

    private static IEnumerator CheckConnection(Action<bool> callback, int timeout, string echoServer)
    {
        bool connected;
        using (var request = WebRequest.Head(echoServer, timeout))
        {
            yield return request;

            // A time-out is a connection error; any answer but 200 means the page is not really reachable.
            connected = request.Result != WebRequestResult.ConnectionError
                && request.Result != WebRequestResult.ProtocolError
                && request.ResponseCode == 200;
        }

        callback(connected);
    }
}
