using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// A step of a chain of routines: when its own routine has ended, it starts the next step.
/// Only the head of a chain is started when built; the others wait to be linked with <see cref="Then"/>.
/// </summary>
public class CoroutineChainItem : CoroutineItem
{
    protected CoroutineChainItem? nextCoroutine;
    protected CoroutineChainItem? parrentCoroutine;

    /// <summary>A chain step; the head of a chain (<paramref name="head"/> true) starts at once.</summary>
    public CoroutineChainItem(Component host, IEnumerator routine, bool head)
        : base(host, routine, head)
    {
    }

    /// <summary>A new idle step over the other item's host and routine, without its chain links.</summary>
    public CoroutineChainItem(CoroutineItem other)
        : base(other)
    {
    }

    /// <summary>The step before this one, or null.</summary>
    public CoroutineChainItem? ParrentCoroutine => parrentCoroutine;

    /// <summary>Starts this step's chain driver, which runs the routine and then the next step.</summary>
    public override void Start() => coroutine = host.StartCoroutine(Enumerator());

    /// <summary>
    /// Makes <paramref name="next"/> (a plain item, or a chain item that is not a running head) the
    /// step after this one, and returns the new step so that calls can be strung. A running
    /// <paramref name="next"/> is stopped and continues as the step when its turn comes.
    /// </summary>
    public CoroutineChainItem Then(CoroutineItem next)
    {
        ArgumentNullException.ThrowIfNull(next);
        next.Stop();
        var step = new CoroutineChainItem(next);
        nextCoroutine = step;
        step.parrentCoroutine = this;
        return step;
    }

    /// <summary>The chain driver: runs the routine as a routine of its own, waits for it to end, then starts the next step.</summary>
    protected IEnumerator Enumerator()
    {
        yield return host.StartCoroutine(routine);
        nextCoroutine?.Start();
    }
}
