namespace Shoal;

/// <summary>
/// A list of zero-argument listeners, called in the order they were added. Adding or removing
/// during a call takes effect from the next call. A listener that throws stops the call; the
/// pointer router logs it.
/// </summary>
public sealed class UIEvent
{
    private Action[] _listeners = Array.Empty<Action>();

    public UIEvent()
    {
    }

    internal UIEvent(object owner) => Owner = owner;

    public int ListenerCount => _listeners.Length;

    /// <summary>The component this list belongs to; a template's copy sees another owner and starts its own list.</summary>
    internal object? Owner { get; }

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    /// <summary>Removes the last registration of the listener, if any.</summary>
    public void RemoveListener(Action listener)
    {
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var shrunk = new Action[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action>();

    public void Invoke()
    {
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i]();
        }
    }
}
