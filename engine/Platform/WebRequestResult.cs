namespace Shoal;

/// <summary>How a web request ended.</summary>
public enum WebRequestResult
{
    InProgress,
    Success,

    /// <summary>No answer: no network, a refused connection, a bad address or the time-out.</summary>
    ConnectionError,

    /// <summary>The server answered with a status of 400 or more.</summary>
    ProtocolError,
}
