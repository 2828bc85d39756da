/*
 * Holds listeners in an array that is replaced, not edited, on each add, remove or clear, so
 * Invoke can loop over the array it started with while listeners change the registrations.
 */
namespace Shoal;

/// <summary>A list of one-argument listeners, called in the order they were added; see <see cref="UIEvent"/>.</summary>
public sealed class UIEvent<T>
{
    private Action<T>[] _listeners = Array.Empty<Action<T>>();

    public UIEvent()
    {
    }

    internal UIEvent(object owner) => Owner = owner;

    public int ListenerCount => _listeners.Length;

    internal object? Owner { get; }

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        var grown = new Action<T>[_listeners.Length + 1];
        _listeners.CopyTo(grown, 0);
        grown[^1] = listener;
        _listeners = grown;
    }

    public void RemoveListener(Action<T> listener)
    {
        // With listeners A, B, A, removing A finds index 2 and leaves A, B; the two copies below
        // take what lies before and after that index.
        var index = Array.LastIndexOf(_listeners, listener);
        if (index < 0)
        {
            return;
        }

        var shrunk = new Action<T>[_listeners.Length - 1];
        Array.Copy(_listeners, 0, shrunk, 0, index);
        Array.Copy(_listeners, index + 1, shrunk, index, shrunk.Length - index);
        _listeners = shrunk;
    }

    public void RemoveAllListeners() => _listeners = Array.Empty<Action<T>>();

    public void Invoke(T value)
    {
        // A listener removed during this call still runs if its turn has not come.
        var listeners = _listeners;
        for (var i = 0; i < listeners.Length; i++)
        {
            listeners[i](value);
        }
    }
}
