/*
 * Checks what a stop leaves behind: routines that wait for the stopped one end without carrying
 * on, finally blocks run, and the engine's count of routines returns to zero. Waiting for a handle
 * and running a nested enumerator are tested against the same stops. A contrasting test shows that
 * waiters do carry on when the awaited routine runs to its end. Further tests cover starts refused
 * by a destroyed component and clean-up when the host goes away.
 */
using System.Collections;

namespace Shoal.Tests.Routines;

public sealed class StoppedRoutineTests
{
    public enum Awaited
    {
        Handle,
        Nested,
    }

    public enum Stop
    {
        StopAll,
        StopAwaited,
        DestroyHost,
    }

    [Theory]
    [InlineData(Awaited.Handle, Stop.StopAll)]
    [InlineData(Awaited.Handle, Stop.StopAwaited)]
    [InlineData(Awaited.Handle, Stop.DestroyHost)]
    [InlineData(Awaited.Nested, Stop.StopAll)]
    [InlineData(Awaited.Nested, Stop.StopAwaited)]
    [InlineData(Awaited.Nested, Stop.DestroyHost)]
    public void AWaiterEndsWithTheRoutineItWaitsForWhenThatOneIsStopped(Awaited awaited, Stop stop)
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var work = Forever("work");
        // For the nested case no handle is made, so the enumerator first runs when the waiter
        // yields it.
        var workHandle = awaited == Awaited.Handle ? host.StartCoroutine(work) : null;
        IEnumerator Waiter()
        {
            try
            {
                // Passes the handle to wait for a routine that runs by itself, or the bare
                // enumerator to run it as a child.
                yield return workHandle is null ? work : workHandle;
                Journal.Record("waiter carried on");
            }
            finally
            {
                Journal.Record("waiter cleaned up");
            }
        }

        var waiter = host.StartCoroutine(Waiter());
        test.Step(2);

        switch (stop)
        {
            case Stop.StopAll:
                host.StopAllCoroutines();
                break;
            case Stop.StopAwaited:
                // Stops by enumerator, which has to find the routine both when it was started by
                // itself and when it runs nested inside the waiter.
                host.StopCoroutine(work);
                break;
            case Stop.DestroyHost:
                // Destroys the component alone; its game object is left in place.
                EngineObject.DestroyImmediate(host);
                break;
        }

        test.Step(3);

        Assert.False(waiter.IsRunning);
        Assert.Empty(Journal.FramesOf("waiter carried on"));
        // The stop comes after the second step, while the frame count is still 2. A single entry
        // for frame 2 shows that the finally block ran once, before another frame began.
        Assert.Equal([2], Journal.FramesOf("waiter cleaned up"));
        Assert.Equal(0, test.Engine.Routines.Count);
    }

    [Fact]
    public void WaitersStillCarryOnInTheFrameTheRoutineTheyWaitForRunsToItsEnd()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        // Two yields after the start in frame 0 bring the end to frame 2, where both waiters must
        // resume without an extra frame.
        IEnumerator Short()
        {
            yield return null;
            yield return null;
        }

        var work = host.StartCoroutine(Short());
        var first = host.StartCoroutine(Waiter(work, "first"));
        var second = host.StartCoroutine(Waiter(work, "second"));
        test.Step(4);

        Assert.Equal([2], Journal.FramesOf("first carried on"));
        Assert.Equal([2], Journal.FramesOf("second carried on"));
        Assert.False(first.IsRunning || second.IsRunning);
    }

    [Fact]
    public void EveryWaiterOfOneStoppedRoutineEnds()
    {
        using var test = new TestWorld();
        var worker = new GameObject("Worker").AddComponent<Marker>();
        // The waiters live on another object, so stopping the work is the only thing that can end
        // them.
        var waiterHost = new GameObject("Waiters").AddComponent<Marker>();
        var work = worker.StartCoroutine(Forever("work"));
        var first = waiterHost.StartCoroutine(Waiter(work, "first"));
        var second = waiterHost.StartCoroutine(Waiter(work, "second"));
        test.Step();

        worker.StopCoroutine(work);
        test.Step(2);

        Assert.False(first.IsRunning || second.IsRunning);
        Assert.Empty(Journal.FramesOf("first carried on"));
        Assert.Empty(Journal.FramesOf("second carried on"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AComponentBeingDestroyedStartsNothingWhileItsObjectStaysActive(bool deferred)
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var probe = new GameObject("Keeper").AddComponent<Probe>();
        Coroutine? started = null;
        // Tries to start a routine in the middle of the component's destruction. The handle is
        // kept to show that the callback ran and that the start was refused.
        probe.OnDestroyed = p => started = p.StartCoroutine(Forever("from OnDestroy"));
        test.Step();

        if (deferred)
        {
            EngineObject.Destroy(probe);
        }
        else
        {
            EngineObject.DestroyImmediate(probe);
        }

        test.Step(2);
        // A second attempt, made once the destruction is complete, must be refused in the same
        // way.
        var late = probe.StartCoroutine(Forever("after destroy"));
        test.Step();

        // With the object still active, the refusal must come from the state of the component,
        // which is also what the warning names.
        Assert.True(probe.GameObject.ActiveInHierarchy);
        Assert.False(started!.IsRunning);
        Assert.False(late.IsRunning);
        Assert.Empty(Journal.FramesOf("from OnDestroy"));
        Assert.Empty(Journal.FramesOf("after destroy"));
        Assert.Equal(0, test.Engine.Routines.Count);
        var warnings = log.Entries.Where(e => e.Level == LogLevel.Warning).ToList();
        // One warning for each refused start: the one from the callback and the late one.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.Equal("Coroutine couldn't be started because the Probe on 'Keeper' is destroyed!", w.Message));
    }

    public enum HostEnd
    {
        StopAll,
        DeactivateObject,
        DestroyObject,
        DestroyComponent,
        /// <summary>
        /// Has no case in the test's switch, because the routine switches off its own host in frame
        /// 2.
        /// </summary>
        DeactivatedByItsOwnStep,
    }

    [Theory]
    [InlineData(HostEnd.StopAll)]
    [InlineData(HostEnd.DeactivateObject)]
    [InlineData(HostEnd.DestroyObject)]
    [InlineData(HostEnd.DestroyComponent)]
    [InlineData(HostEnd.DeactivatedByItsOwnStep)]
    public void ARoutineEndedWithItsHostRunsItsCleanUpOnce(HostEnd end)
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Guarded()
        {
            try
            {
                while (true)
                {
                    yield return null;
                    if (end == HostEnd.DeactivatedByItsOwnStep && Time.FrameCount == 2)
                    {
                        // Runs inside the routine's own step, so the finally block can run only
                        // after the loop has come back to its yield.
                        host.GameObject.SetActive(false);
                    }
                }
            }
            finally
            {
                Journal.Record("cleaned up");
            }
        }

        var routine = host.StartCoroutine(Guarded());
        test.Step();

        switch (end)
        {
            case HostEnd.StopAll:
                host.StopAllCoroutines();
                break;
            case HostEnd.DeactivateObject:
                host.GameObject.SetActive(false);
                break;
            case HostEnd.DestroyObject:
                EngineObject.DestroyImmediate(host.GameObject);
                break;
            case HostEnd.DestroyComponent:
                EngineObject.DestroyImmediate(host);
                break;
        }

        test.Step(2);

        Assert.False(routine.IsRunning);
        // Ends asked for by the test come after one step and clean up in frame 1; the routine's
        // own comes in frame 2. The list holds one entry, so a second clean-up would fail here.
        Assert.Equal([end == HostEnd.DeactivatedByItsOwnStep ? 2 : 1], Journal.FramesOf("cleaned up"));
    }

    [Fact]
    public void ANestedRoutineEndedWithItsStoppedParentRunsItsCleanUp()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Child()
        {
            try
            {
                while (true)
                {
                    yield return null;
                }
            }
            finally
            {
                Journal.Record("child cleaned up");
            }
        }

        IEnumerator Parent()
        {
            yield return Child();
        }

        var parent = host.StartCoroutine(Parent());
        test.Step();
        // The child has no handle of its own, so its finally block can run only if stopping the
        // parent also ends the enumerator nested in it.
        host.StopCoroutine(parent);
        test.Step();

        // Frame 1 is the frame of the stop: the clean-up does not wait for the next step.
        Assert.Equal([1], Journal.FramesOf("child cleaned up"));
        Assert.Equal(0, test.Engine.Routines.Count);
    }

    /// <summary>
    /// Leaves an entry only if the awaited routine ran to its end, so a missing entry means the
    /// waiter was ended at its yield.
    /// </summary>
    private static IEnumerator Waiter(Coroutine work, string name)
    {
        yield return work;
        Journal.Record(name + " carried on");
    }

    /// <summary>
    /// Records before its first yield, so a start that was truly refused leaves no entry under its
    /// name.
    /// </summary>
    private static IEnumerator Forever(string name)
    {
        while (true)
        {
            Journal.Record(name);
            yield return null;
        }
    }
}
