/*
 * Pins down the order and the frames in which components receive Awake, OnEnable, Start,
 * FixedUpdate, Update, OnDisable and OnDestroy. Probes write each call to the Journal under the
 * current frame number, and the tests compare those entries after stepping a TestWorld. Frame 0 is
 * the time before the first step, so calls made while setting up land there. Other tests cover
 * deferred and immediate destruction, how destroyed objects compare with null, and exceptions
 * thrown from a callback.
 */
namespace Shoal.Tests.Core;

public sealed class LifecycleOrderTests
{
    [Fact]
    public void AnActiveObjectAwakesAndEnablesAtCreationAndStartsOnceBeforeItsFirstUpdate()
    {
        using var test = new TestWorld();
        new GameObject("A").AddComponent<Probe>();
        Assert.Equal(new[] { "A.Awake", "A.OnEnable" }, Journal.At(0));

        test.Step(3);

        // Physics steps come before the first-frame calls, so there is no physics step before Start.
        Assert.Equal(new[] { "A.Start", "A.Update" }, Journal.At(1));
        Assert.Equal(new[] { "A.FixedUpdate", "A.Update" }, Journal.At(2));
        Assert.Equal(new[] { "A.FixedUpdate", "A.Update" }, Journal.At(3));
        Assert.Single(Journal.FramesOf("A.Start"));
    }

    /// <summary>
    /// The point in the frame from which the spawner creates the new object; each value selects one
    /// callback, or a coroutine, in the test below.
    /// </summary>
    public enum SpawnPhase
    {
        PhysicsStep,
        Start,
        Update,
        Routine,
        EndOfFrameDestroy,
    }

    // The spawner wakes after frame 1 and acts in its first chance (frame 3 for a physics step, as
    // physics steps begin after Start); the spawned object's Start and first Update land on these frames.
    [Theory]
    [InlineData(SpawnPhase.PhysicsStep, 3, 3)]
    [InlineData(SpawnPhase.Start, 3, 3)]
    [InlineData(SpawnPhase.Update, 3, 3)]
    [InlineData(SpawnPhase.Routine, 3, 3)]
    [InlineData(SpawnPhase.EndOfFrameDestroy, 3, 3)]
    public void AnObjectCreatedMidFrameStartsBeforeItsFirstUpdate(SpawnPhase phase, int startFrame, int firstUpdateFrame)
    {
        using var test = new TestWorld();
        // The hooks can fire in several frames, so this lets only the first one create B. A second
        // B would add another frame to B.Start and break the single-frame assert.
        var spawned = false;
        void Spawn()
        {
            if (!spawned)
            {
                spawned = true;
                new GameObject("B").AddComponent<Probe>();
            }
        }

        test.Step();
        var holder = new GameObject("A");
        holder.SetActive(false);
        var spawner = holder.AddComponent<Probe>();
        switch (phase)
        {
            case SpawnPhase.PhysicsStep:
                // The physics step of frame 3 comes before that frame's first-frame calls, so B
                // still starts in the frame that creates it.
                spawner.OnFixedUpdate = _ => Spawn();
                break;
            case SpawnPhase.Start:
                // A starts in frame 2, but B, created during that Start, waits for frame 3:
                // objects added while first-frame calls run are not started in the same round.
                spawner.OnStarted = _ => Spawn();
                break;
            case SpawnPhase.Update:
                spawner.OnUpdate = _ => Spawn();
                break;
            case SpawnPhase.Routine:
                break;
            case SpawnPhase.EndOfFrameDestroy:
                // Update in frame 2 asks for the destruction, and OnDestroy creates B at the end
                // of that frame, so B must survive the clean-up and start in frame 3.
                spawner.OnDestroyed = _ => Spawn();
                spawner.OnUpdate = p => EngineObject.Destroy(p.GameObject);
                break;
        }

        holder.SetActive(true);
        if (phase == SpawnPhase.Routine)
        {
            // Started only after the holder is active, which is why the switch leaves this case
            // empty.
            spawner.StartCoroutine(SpawnNextFrame(Spawn));
        }

        test.Step(3);

        Assert.True(spawned);
        Assert.Equal(new[] { startFrame }, Journal.FramesOf("B.Start"));
        Assert.Equal(firstUpdateFrame, Journal.FramesOf("B.Update")[0]);
        // Start and first Update share a frame, so frame numbers cannot tell their order; the
        // position in the journal can.
        var startIndex = Journal.All().IndexOf("B.Start");
        Assert.True(startIndex < Journal.All().IndexOf("B.Update"));
    }

    [Fact]
    public void UpdatesRunInCreationOrderWhileObjectsComeAndGo()
    {
        using var test = new TestWorld();
        // Created in the order C, A, B so that sorting by name would not pass as creation order.
        var c = new GameObject("C").AddComponent<Probe>();
        var a = new GameObject("A").AddComponent<Probe>();
        new GameObject("B").AddComponent<Probe>();
        test.Step();
        Journal.Clear();

        a.OnUpdate = p =>
        {
            EngineObject.Destroy(p.GameObject);
            new GameObject("D").AddComponent<Probe>();
        };
        // Switching an object off and on must not move it behind the others; C is still expected
        // first.
        c.GameObject.SetActive(false);
        c.GameObject.SetActive(true);
        test.Step(2);

        // A asked for its own destruction in this frame without costing B its turn, and D, created
        // during the updates, waits until frame 3.
        Assert.Equal(new[] { "C.Update", "A.Update", "B.Update" }, UpdatesAt(2));
        Assert.Equal(new[] { "C.Update", "B.Update", "D.Update" }, UpdatesAt(3));
    }

    [Fact]
    public void DestroyWaitsForTheEndOfTheFrame()
    {
        using var test = new TestWorld();
        var a = new GameObject("A").AddComponent<Probe>();
        var b = new GameObject("B").AddComponent<Probe>();
        test.Step();
        var aliveDuringFrame = false;
        a.OnUpdate = _ =>
        {
            EngineObject.Destroy(b.GameObject);
            // Read straight after Destroy, inside the same callback: the object must still count
            // as alive until the frame ends.
            aliveDuringFrame = b != null && b.GameObject != null && b.IsAlive;
        };
        test.Step();

        Assert.True(aliveDuringFrame);
        // B still gets its Update after A has destroyed it; OnDisable and OnDestroy follow once
        // the updates are over.
        Assert.Equal(new[] { "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.Update", "B.OnDisable", "B.OnDestroy" }, Journal.At(2));
        Assert.False(b.IsAlive);
        Assert.True(b.GameObject == null);
        Assert.True(b == null);
        // Removes the hook so that frame 3 does not reach for B again, which is gone by then.
        a.OnUpdate = null;
        test.Step();
        Assert.Equal(new[] { "A.FixedUpdate", "A.Update" }, Journal.At(3));
    }

    [Fact]
    public void DestroyImmediateRunsOnDisableAndOnDestroyInsideTheCall()
    {
        using var test = new TestWorld();
        var a = new GameObject("A").AddComponent<Probe>();
        var b = new GameObject("B").AddComponent<Probe>();
        test.Step();
        var goneAtOnce = false;
        a.OnUpdate = _ =>
        {
            EngineObject.DestroyImmediate(b.GameObject);
            goneAtOnce = b == null;
        };
        test.Step();

        Assert.True(goneAtOnce);
        // B has no Update in this frame, because it was destroyed before its turn came; its two
        // closing calls fall inside A's Update.
        Assert.Equal(new[] { "A.FixedUpdate", "B.FixedUpdate", "A.Update", "B.OnDisable", "B.OnDestroy" }, Journal.At(2));
    }

    [Fact]
    public void DestroyingAnObjectDestroysItsChildrenAndDetachesIt()
    {
        using var test = new TestWorld();
        var parent = new GameObject("P");
        var child = new GameObject("C", parent.Transform);
        var grandchild = new GameObject("G", child.Transform);
        grandchild.AddComponent<Probe>();
        var keeper = new GameObject("K");
        // Moves the child away from P first, so the test also shows that destruction follows the
        // current parent: K loses its child, and P is left alone.
        child.Transform.SetParent(keeper.Transform);
        test.Step();

        EngineObject.Destroy(child);
        test.Step();

        Assert.True(child == null);
        Assert.True(grandchild == null);
        Assert.Equal(0, keeper.Transform.ChildCount);
        Assert.Contains("G.OnDestroy", Journal.At(2));
        Assert.True(parent != null);
    }

    [Fact]
    public void DestroyingAComponentLeavesItsObject()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        var probe = go.AddComponent<Probe>();
        var marker = go.AddComponent<Marker>();
        test.Step();

        EngineObject.Destroy(probe);
        // Until the frame ends, GetComponent still finds the component marked for destruction.
        Assert.Same(probe, go.GetComponent<Probe>());
        test.Step();

        Assert.True(probe == null);
        Assert.Null(go.GetComponent<Probe>());
        Assert.Same(marker, go.GetComponent<Marker>());
        Assert.True(go != null);
        // The suffix has no leading dot, so this drops both Update and FixedUpdate and leaves only
        // the closing calls.
        Assert.Equal(new[] { "A.OnDisable", "A.OnDestroy" }, Journal.At(2).FindAll(t => !t.EndsWith("Update", StringComparison.Ordinal)));
    }

    [Fact]
    public void DestroyWithADelayWaitsThatMuchGameTime()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        go.AddComponent<Probe>();
        test.Step();

        // Frames last 1/60 s here, so 0.1 s is six frames. Called after frame 1, the object is
        // still there after five more and goes in frame 7.
        EngineObject.Destroy(go, 0.1f);
        test.Step(5);
        Assert.True(go != null);
        test.Step();
        Assert.True(go == null);
        Assert.Equal(new[] { 7 }, Journal.FramesOf("A.OnDestroy"));
    }

    [Fact]
    public void OnDestroyIsOnlyCalledForAwokenComponents()
    {
        using var test = new TestWorld();
        var sleeping = new GameObject("Asleep");
        // Switched off before the probe is added, so that probe never has an Awake and must not
        // get an OnDestroy.
        sleeping.SetActive(false);
        sleeping.AddComponent<Probe>();
        var disabled = new GameObject("Off");
        var probe = disabled.AddComponent<Probe>();
        probe.Enabled = false;
        test.Step();
        // Drops the calls from setting up, leaving only those made by the destruction below.
        Journal.Clear();

        EngineObject.DestroyImmediate(sleeping);
        EngineObject.DestroyImmediate(disabled);

        // The disabled component was awoken but never enabled: OnDestroy without OnDisable.
        Assert.Equal(new[] { "Off.OnDestroy" }, Journal.All());
        Assert.True(sleeping == null);
    }

    [Fact]
    public void DestroyedObjectsCompareEqualToNull()
    {
        using var test = new TestWorld();
        var go = new GameObject("A");
        var marker = go.AddComponent<Marker>();
        // Held as the base type to check that comparison with null works the same through it.
        EngineObject? slot = marker;
        var other = new GameObject("B");

        Assert.False(go == null);
        Assert.True(go != other);
        Assert.True(slot == marker);

        EngineObject.DestroyImmediate(go);

        Assert.False(go.IsAlive);
        Assert.True(go.Transform == null);
        // A destroyed object equals null but not some other, living object.
        Assert.False(go == other);
        Assert.True(go == null);
        Assert.True(marker == null);
        Assert.True(slot == null);
        // The cast to object avoids the engine's own comparison: the C# reference is still there,
        // and only the engine object is gone.
        Assert.NotNull((object?)go);
    }

    public enum ThrowingCall
    {
        Awake,
        Start,
        Update,
        FixedUpdate,
    }

    [Theory]
    [InlineData(ThrowingCall.Awake)]
    [InlineData(ThrowingCall.Start)]
    [InlineData(ThrowingCall.Update)]
    [InlineData(ThrowingCall.FixedUpdate)]
    public void AnExceptionInOneComponentIsLoggedWithItsObjectAndTheFrameGoesOn(ThrowingCall call)
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var boom = new GameObject("Boom");
        // Kept inactive until the hook is set; on an active object Awake would run inside
        // AddComponent, before OnAwake could be assigned.
        boom.SetActive(false);
        var thrower = boom.AddComponent<Probe>();
        // Throws only once, so the later calls show whether the component keeps running after its
        // failure.
        var thrown = false;
        Action<Probe> fail = _ =>
        {
            if (!thrown)
            {
                thrown = true;
                throw new InvalidOperationException("fish out of water");
            }
        };
        switch (call)
        {
            case ThrowingCall.Awake:
                thrower.OnAwake = fail;
                break;
            case ThrowingCall.Start:
                thrower.OnStarted = fail;
                break;
            case ThrowingCall.Update:
                thrower.OnUpdate = fail;
                break;
            case ThrowingCall.FixedUpdate:
                thrower.OnFixedUpdate = fail;
                break;
        }

        boom.SetActive(true);
        var sibling = boom.AddComponent<Probe>();
        new GameObject("After").AddComponent<Probe>();
        test.Step(3);

        var error = Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("fish out of water", StringComparison.Ordinal));
        Assert.Same(boom, error.Context);
        Assert.Contains("(in Boom)", error.Format(), StringComparison.Ordinal);
        // The sibling on the same object loses no frame to the failure next to it.
        Assert.Equal(3, sibling.Updates);
        Assert.Equal(new[] { 1, 2, 3 }, Journal.FramesOf("After.Update"));
        // The thrower is not switched off either: it is updated in all three frames, whichever
        // call threw.
        Assert.Equal(3, thrower.Updates);
    }

    /// <summary>
    /// The dot in ".Update" matters: it keeps "A.FixedUpdate" out of the result.
    /// </summary>
    private static List<string> UpdatesAt(int frame) =>
        Journal.At(frame).FindAll(t => t.EndsWith(".Update", StringComparison.Ordinal));

    private static System.Collections.IEnumerator SpawnNextFrame(Action spawn)
    {
        // Yields once so that the spawn happens when the routine is resumed, not inside the
        // StartCoroutine call.
        yield return null;
        spawn();
    }
}
