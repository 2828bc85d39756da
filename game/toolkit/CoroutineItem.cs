using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// One timed routine and the component that runs it. The routine keeps its own progress, so a
/// stopped item started again carries on after its last wait.
/// </summary>
public class CoroutineItem
{
    protected Component host;
    protected Shoal.Coroutine? coroutine;
    protected IEnumerator routine;

    /// <summary>Keeps the routine and, when <paramref name="start"/> is true, starts it at once.</summary>
    public CoroutineItem(Component host, IEnumerator routine, bool start = true)
    {
        ArgumentNullException.ThrowIfNull(host);
        ArgumentNullException.ThrowIfNull(routine);
        this.host = host;
        this.routine = routine;
        if (start)
        {
            // Deliberately virtual: a chain item built this way starts its chain driver.
            Start();
        }
    }

    /// <summary>A new idle item over the same host and routine object.</summary>
    public CoroutineItem(CoroutineItem other)
    {
        ArgumentNullException.ThrowIfNull(other);
        host = other.host;
        routine = other.routine;
    }

    /// <summary>The runner's handle, or null until started.</summary>
    public Shoal.Coroutine? Coroutine => coroutine;

    /// <summary>Runs the routine on the host; its first step runs inside this call. Meant for an item that is not running.</summary>
    public virtual void Start() => coroutine = host.StartCoroutine(routine);

    /// <summary>Stops the routine if it was ever started; the routine object keeps its state.</summary>
    public void Stop()
    {
        if (coroutine is not null)
        {
            host.StopCoroutine(coroutine);
        }
    }
}
