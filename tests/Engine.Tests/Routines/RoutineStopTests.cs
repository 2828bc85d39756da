/*
 * Checks the ways a routine can be stopped and how far each stop reaches: by handle, by
 * enumerator, for a whole component, or through the end of the host's object or component. Most
 * tests start the endless Ticks routine, step the world, stop something and read from the Journal
 * the last frame in which a tick was noted. Others cover a disabled host, an inactive one, a host
 * switched off by its own routine, and an enumerator started a second time.
 */
using System.Collections;

namespace Shoal.Tests.Routines;

public sealed class RoutineStopTests
{
    [Fact]
    public void StoppingOneRoutineLeavesTheOthersRunning()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var byHandle = host.StartCoroutine(Ticks("handle"));
        var enumerator = Ticks("enumerator");
        host.StartCoroutine(enumerator);
        var other = host.StartCoroutine(Ticks("other"));
        test.Step();

        host.StopCoroutine(byHandle);
        host.StopCoroutine(enumerator);
        // Stopping a null handle must do nothing; the cast picks the overload that takes a handle.
        host.StopCoroutine((Coroutine?)null);
        test.Step(2);

        Assert.False(byHandle.IsRunning);
        Assert.True(other.IsRunning);
        // The ticks of frames 0 and 1 come from the start call and the single step before the
        // stops; the two later steps add frames 2 and 3 to the untouched routine alone.
        Assert.Equal(new[] { 0, 1 }, Journal.FramesOf("handle"));
        Assert.Equal(new[] { 0, 1 }, Journal.FramesOf("enumerator"));
        Assert.Equal(new[] { 0, 1, 2, 3 }, Journal.FramesOf("other"));
    }

    [Fact]
    public void ARoutineCanOnlyBeStoppedThroughItsOwnHost()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var stranger = new GameObject("Stranger").AddComponent<Marker>();
        var routine = host.StartCoroutine(Ticks("tick"));

        // Neither call may touch a routine that another component started, even when it is given
        // that routine's handle.
        stranger.StopCoroutine(routine);
        stranger.StopAllCoroutines();
        test.Step();

        Assert.True(routine.IsRunning);
    }

    [Fact]
    public void StopAllEndsEveryRoutineOfTheHostOnly()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        // The neighbour sits on the same game object, which shows that StopAllCoroutines works per
        // component and not per object.
        var neighbour = host.GameObject.AddComponent<OtherMarker>();
        var first = host.StartCoroutine(Ticks("first"));
        var second = host.StartCoroutine(Ticks("second"));
        var kept = neighbour.StartCoroutine(Ticks("kept"));
        test.Step();

        host.StopAllCoroutines();
        test.Step();

        Assert.False(first.IsRunning);
        Assert.False(second.IsRunning);
        Assert.True(kept.IsRunning);
        Assert.Equal(new[] { 0, 1 }, Journal.FramesOf("second"));
        Assert.Equal(new[] { 0, 1, 2 }, Journal.FramesOf("kept"));
    }

    /// <summary>
    /// The ways a host can go away; the theory below pairs each with the last frame in which its
    /// routines may still tick.
    /// </summary>
    public enum HostEnd
    {
        DeactivateObject,
        DeactivateParent,
        Destroy,
        DestroyImmediate,
        DestroyComponent,
    }

    // The host's routines end at once, or for a deferred destroy at the end of the frame it was asked in.
    [Theory]
    [InlineData(HostEnd.DeactivateObject, 1)]
    [InlineData(HostEnd.DeactivateParent, 1)]
    [InlineData(HostEnd.Destroy, 2)]
    [InlineData(HostEnd.DestroyImmediate, 1)]
    [InlineData(HostEnd.DestroyComponent, 1)]
    public void EveryRoutineOfAHostEndsWhenItsObjectGoesAway(HostEnd end, int lastTickFrame)
    {
        using var test = new TestWorld();
        var parent = new GameObject("Parent");
        // The host is a child of another object so that it can also become inactive through its
        // parent.
        var host = new GameObject("Host", parent.Transform).AddComponent<Probe>();
        var routines = new[] { host.StartCoroutine(Ticks("a")), host.StartCoroutine(Ticks("b")) };
        // Acts from inside the Update of frame 2, before routines take their step for that frame.
        // An immediate end therefore leaves frame 1 as the last tick, while the deferred Destroy
        // lets the tick of frame 2 through.
        host.OnUpdate = p =>
        {
            if (Time.FrameCount != 2)
            {
                return;
            }

            switch (end)
            {
                case HostEnd.DeactivateObject:
                    p.GameObject.SetActive(false);
                    break;
                case HostEnd.DeactivateParent:
                    parent.SetActive(false);
                    break;
                case HostEnd.Destroy:
                    EngineObject.Destroy(p.GameObject);
                    break;
                case HostEnd.DestroyImmediate:
                    EngineObject.DestroyImmediate(p.GameObject);
                    break;
                case HostEnd.DestroyComponent:
                    EngineObject.DestroyImmediate(p);
                    break;
            }
        };
        test.Step(4);

        Assert.All(routines, r => Assert.False(r.IsRunning));
        Assert.Equal(lastTickFrame, Journal.FramesOf("a")[^1]);
        Assert.Equal(lastTickFrame, Journal.FramesOf("b")[^1]);
        // The engine must also let go of the ended routines, not merely mark their handles as
        // stopped.
        Assert.Equal(0, test.Engine.Routines.Count);
        if (end is HostEnd.DeactivateObject or HostEnd.DeactivateParent)
        {
            // Both objects are switched on because either may have been the one switched off.
            // Being active again must not revive the routines, so the last tick stays where it
            // was.
            parent.SetActive(true);
            host.GameObject.SetActive(true);
            test.Step();
            Assert.Equal(lastTickFrame, Journal.FramesOf("a")[^1]);
        }
    }

    [Fact]
    public void ADisabledComponentsRoutinesKeepRunning()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var routine = host.StartCoroutine(Ticks("tick"));

        // Enabled and active are separate states: disabling the component does not end its
        // routines, unlike deactivating its object.
        host.Enabled = false;
        test.Step(2);

        Assert.True(routine.IsRunning);
        Assert.Equal(new[] { 0, 1, 2 }, Journal.FramesOf("tick"));
    }

    [Fact]
    public void AStoppedRoutineStartedAgainCarriesOnAfterItsLastYield()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Steps()
        {
            Journal.Record("one");
            yield return null;
            Journal.Record("two");
            yield return null;
            Journal.Record("three");
        }

        var enumerator = Steps();
        var first = host.StartCoroutine(enumerator);
        test.Step();
        host.StopCoroutine(first);
        // These three steps would reach "three" if the stop had not taken hold.
        test.Step(3);
        Assert.Equal(new[] { "one", "two" }, Journal.All());

        // The position is kept in the enumerator, not in the handle. Starting it again moves past
        // the second yield at once, records "three" and reaches the end inside this call, so the
        // new handle is already finished.
        var again = host.StartCoroutine(enumerator);

        Assert.Equal(new[] { "one", "two", "three" }, Journal.All());
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void StartingOnAnInactiveObjectWarnsAndDoesNothing()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var go = new GameObject("Sleeper");
        var host = go.AddComponent<Marker>();
        go.SetActive(false);
        var ran = false;
        IEnumerator Run()
        {
            ran = true;
            yield return null;
        }

        // A refused start still returns a handle, one that is not running, and the enumerator is
        // not advanced even to its first yield.
        var routine = host.StartCoroutine(Run());
        test.Step(2);

        Assert.False(ran);
        Assert.False(routine.IsRunning);
        Assert.Equal(0, test.Engine.Routines.Count);
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Equal("Coroutine couldn't be started because the game object 'Sleeper' is inactive!", warning.Message);
        // The warning points to the game object, not to the component that asked.
        Assert.Same(go, warning.Context);
    }

    [Fact]
    public void ARoutineThatSwitchesOffItsOwnHostStopsThere()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator HideSelf()
        {
            yield return null;
            // Switching off the host does not break into the step being run: the code goes on to
            // its next yield, so "after hiding" is noted, and the routine is not resumed after
            // that.
            host.GameObject.SetActive(false);
            Journal.Record("after hiding");
            yield return null;
            Journal.Record("never");
        }

        var routine = host.StartCoroutine(HideSelf());
        test.Step(3);

        Assert.False(routine.IsRunning);
        Assert.Equal(new[] { "after hiding" }, Journal.All());
    }

    /// <summary>
    /// Records before it yields, so the first tick falls in the frame of the StartCoroutine call
    /// and one more follows for each frame in which the routine is stepped.
    /// </summary>
    private static IEnumerator Ticks(string name)
    {
        while (true)
        {
            Journal.Record(name);
            yield return null;
        }
    }
}
