/*
 * Checks the per-object stream of physics steps: how many values it gives, when it falls silent,
 * when it completes and how it treats failing or late subscribers. The tests that step open a
 * TestWorld first, put a Marker on an object, subscribe a counter and advance with test.Step. Step
 * counts frames, and a frame can hold no physics step, one or several, so the expected counts
 * follow from the frame time and the time scale.
 */
using System.Reactive.Disposables;

namespace Shoal.Tests.Physics;

public sealed class PhysicsStepStreamTests
{
    [Fact]
    public void TheStreamGivesOneValuePerPhysicsStep()
    {
        using var test = new TestWorld();
        var host = new GameObject("Fish").AddComponent<Marker>();
        var values = 0;
        using var subscriptions = new CompositeDisposable();
        subscriptions.Add(host.FixedUpdateAsObservable().Subscribe(_ => values++));

        test.Step(3);
        Assert.Equal(3, values);

        // A long frame catches up with several steps; a paused one has none.
        test.Driver.FrameTimeSeconds = 3f / 60f;
        // One call is one frame, and 3/60 s of frame time holds three steps, so the count goes
        // from 3 to 6.
        test.Step();
        Assert.Equal(6, values);
        Time.TimeScale = 0f;
        test.Step(2);
        Assert.Equal(6, values);
    }

    [Fact]
    public void DisposingTheCollectionStopsTheValues()
    {
        using var test = new TestWorld();
        var host = new GameObject("Fish").AddComponent<Marker>();
        var values = 0;
        var completed = false;
        var subscriptions = new CompositeDisposable
        {
            host.FixedUpdateAsObservable().Subscribe(_ => values++, () => completed = true),
        };
        test.Step(2);

        subscriptions.Dispose();
        test.Step(3);

        // Disposing is not completing: the two earlier values stay, the completion callback is not
        // run, and the engine drops its entry for the stream.
        Assert.Equal(2, values);
        Assert.False(completed);
        Assert.Equal(0, test.Engine.Physics.StepStreams.Count);
    }

    [Fact]
    public void NoValuesComeWhileTheObjectIsInactiveAndTheyResumeAfter()
    {
        using var test = new TestWorld();
        var parent = new GameObject("Rig");
        var host = new GameObject("Fish", parent.Transform).AddComponent<Marker>();
        var values = 0;
        using var subscription = host.FixedUpdateAsObservable().Subscribe(_ => values++);
        test.Step();

        // Switching off the parent shows that the stream follows the whole hierarchy. The three
        // silent steps are not made up later: the count goes from 1 to 2, not to 5.
        parent.SetActive(false);
        test.Step(3);
        Assert.Equal(1, values);

        parent.SetActive(true);
        test.Step();
        Assert.Equal(2, values);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStreamCompletesWhenItsObjectIsDestroyed(bool whileInactive)
    {
        using var test = new TestWorld();
        var host = new GameObject("Fish").AddComponent<Marker>();
        var values = 0;
        var completions = 0;
        using var subscription = host.FixedUpdateAsObservable().Subscribe(_ => values++, () => completions++);
        test.Step();
        if (whileInactive)
        {
            host.GameObject.SetActive(false);
        }

        // The object goes at the end of the next frame, after that frame's step, and its stream
        // completes right then.
        EngineObject.Destroy(host.GameObject);
        test.Step();
        Assert.Equal(1, completions);
        test.Step(2);

        // An active object still gets the step of the frame that destroys it, 1 + 1 = 2, while an
        // inactive one stays at 1. The two later frames add nothing.
        Assert.Equal(whileInactive ? 1 : 2, values);
        Assert.Equal(1, completions);
        Assert.Equal(0, test.Engine.Physics.StepStreams.Count);

        var late = 0;
        // Subscribing through an already destroyed component completes inside the Subscribe call,
        // with no step needed.
        host.FixedUpdateAsObservable().Subscribe(_ => { }, () => late++);
        Assert.Equal(1, late);
    }

    [Fact]
    public void AFailingSubscriberIsLoggedAndTheOthersGoOn()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var host = new GameObject("Boss").AddComponent<Marker>();
        var values = 0;
        using var failing = host.FixedUpdateAsObservable().Subscribe(_ => throw new InvalidOperationException("step failed"));
        using var counting = host.FixedUpdateAsObservable().Subscribe(_ => values++);
        test.Step(2);

        Assert.Equal(2, values);
        // Two steps give two errors, so a subscriber that throws stays subscribed. The log context
        // is the game object, not the component.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("step failed") && ReferenceEquals(e.Context, host.GameObject)));
    }

    [Fact]
    public void ASubscriptionMadeDuringAStepStartsWithTheNextStep()
    {
        using var test = new TestWorld();
        var host = new GameObject("Fish").AddComponent<Marker>();
        var inner = 0;
        var subscriptions = new CompositeDisposable();
        subscriptions.Add(host.FixedUpdateAsObservable().Subscribe(_ =>
        {
            // The count is 1 only until the inner subscription is added, so just one is made;
            // without this check each step would add another.
            if (subscriptions.Count == 1)
            {
                subscriptions.Add(host.FixedUpdateAsObservable().Subscribe(_ => inner++));
            }
        }));
        test.Step();
        Assert.Equal(0, inner);

        test.Step(2);
        Assert.Equal(2, inner);
        subscriptions.Dispose();
    }

    /// <summary>
    /// A Marker made with new belongs to no game object, and the call itself throws, before
    /// anything subscribes.
    /// </summary>
    [Fact]
    public void AComponentOffAnObjectHasNoStream() =>
        Assert.Throws<ArgumentException>(() => new Marker().FixedUpdateAsObservable());
}
