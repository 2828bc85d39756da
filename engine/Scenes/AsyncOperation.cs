namespace Shoal;

/// <summary>
/// Work that completes on a later frame (a scene load or unload). A routine can wait for it by
/// yielding it; <see cref="Completed"/> is raised once, when it is done.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? _completed;

    public bool IsDone { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Raised when the operation is done; subscribing after that calls the handler at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
            {
                value(this);
            }
            else
            {
                _completed += value;
            }
        }

        remove => _completed -= value;
    }

    /// <summary>
    /// A routine waiting for this operation was stopped, so nobody will read its outcome. Most work
    /// goes on regardless (a scene load does); work that is only there to be read stops.
    /// </summary>
    internal virtual void Abandon()
    {
    }

    internal void Complete()
    {
        if (IsDone)
        {
            return;
        }

        IsDone = true;
        var handlers = _completed;
        _completed = null;
        try
        {
            handlers?.Invoke(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
