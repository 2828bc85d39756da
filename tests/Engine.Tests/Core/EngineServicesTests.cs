/*
 * Checks the engine's service registry, which holds one object per exact type and is reached
 * through an engine's Services or through EngineServices.Current. The tests cover registering,
 * finding and removing, then how long a set lives: a new engine starts empty, and a thread without
 * an engine has a set of its own. The last two check that engines on parallel threads stay apart
 * and that lookups make no garbage. Tally is the service they count with, so a leftover value
 * shows as a count that is not zero.
 */
namespace Shoal.Tests.Core;

/// <summary>The game's state held by the engine: found by type, one of each, and each engine's own.</summary>
public sealed class EngineServicesTests
{
    [Fact]
    public void AServiceIsFoundByItsTypeAndASecondOneOfTheTypeIsRefused()
    {
        using var world = new TestWorld();
        var services = world.Engine.Services;
        Assert.False(services.TryGet<Tally>(out _));
        var missing = Assert.Throws<InvalidOperationException>(() => services.Get<Tally>());
        Assert.Contains(nameof(Tally), missing.Message, StringComparison.Ordinal);

        var tally = new Tally();
        services.Register(tally);
        // Registering the same object again is accepted; it is a different object of the same type
        // that is refused further down.
        services.Register(tally);
        Assert.Same(tally, services.Get<Tally>());
        Assert.True(services.TryGet<Tally>(out var found));
        Assert.Same(tally, found);
        Assert.Same(tally, services.GetOrAdd<Tally>());
        Assert.Same(tally, EngineServices.Current.Get<Tally>());
        var second = Assert.Throws<InvalidOperationException>(() => services.Register(new Tally()));
        Assert.Contains(nameof(Tally), second.Message, StringComparison.Ordinal);
        // The refused call must leave the first service in place.
        Assert.Same(tally, services.Get<Tally>());

        // Types are told apart exactly: a service of one type is not another type's.
        Assert.False(services.TryGet<OtherTally>(out _));
        Assert.Same(services.GetOrAdd<OtherTally>(), services.GetOrAdd<OtherTally>());

        services.Remove<Tally>();
        Assert.False(services.TryGet<Tally>(out _));
        // After a removal GetOrAdd makes a new object, so the old one is not kept anywhere for
        // reuse.
        Assert.NotSame(tally, services.GetOrAdd<Tally>());
    }

    [Fact]
    public void EachEngineStartsWithoutTheServicesOfTheEngineBeforeIt()
    {
        using (var first = new TestWorld())
        {
            EngineServices.Current.GetOrAdd<Tally>().Count = 5;
            Assert.Same(first.Engine.Services, EngineServices.Current);
        }

        using var second = new TestWorld();
        Assert.Equal(0, EngineServices.Current.GetOrAdd<Tally>().Count);
    }

    [Fact]
    public void WithoutAnEngineTheThreadHasASetOfItsOwnThatTheNextEngineDoesNotInherit()
    {
        EngineServices.Current.GetOrAdd<Tally>().Count = 3;
        Assert.Equal(3, EngineServices.Current.GetOrAdd<Tally>().Count);

        using (var world = new TestWorld())
        {
            Assert.Equal(0, EngineServices.Current.GetOrAdd<Tally>().Count);
        }

        // The count of 3 from before the engine does not come back once the engine is gone: the
        // thread starts again with an empty set.
        Assert.Equal(0, EngineServices.Current.GetOrAdd<Tally>().Count);
    }

    [Fact]
    public void EnginesOnThreadsSideBySideKeepTheirOwnServices()
    {
        const int Threads = 6;
        var start = new Barrier(Threads);
        var seen = new int[Threads];
        var failures = new Exception?[Threads];
        var threads = Enumerable.Range(0, Threads).Select(index => new Thread(() =>
        {
            try
            {
                using var world = new TestWorld();
                // Holds the threads until all six have their engine, so that the counting
                // overlaps. Should one fail before this point, the others would wait here, and the
                // time limit on Join ends the test.
                start.SignalAndWait();
                for (var i = 0; i < 1000; i++)
                {
                    // Looked up afresh each round: a set shared between threads would mix the
                    // counts, and they would not all end at 1000.
                    EngineServices.Current.GetOrAdd<Tally>().Count++;
                    world.Step();
                }

                seen[index] = world.Engine.Services.Get<Tally>().Count;
            }
            catch (Exception exception)
            {
                // An exception that leaves a thread's method ends the whole process, so it is kept
                // here for the test's own thread to report.
                failures[index] = exception;
            }
        })).ToList();
        threads.ForEach(thread => thread.Start());
        Assert.All(threads, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(60)), "A thread did not finish."));

        // Checked before the counts, because a failed thread leaves its count at 0 and would hide
        // the real cause.
        Assert.All(failures, failure => Assert.Null(failure));
        Assert.All(seen, count => Assert.Equal(1000, count));
    }

    [Fact]
    public void ALookupAllocatesNothing()
    {
        using var world = new TestWorld();
        // The first call makes the Tally and so allocates; it has to come before the measurement
        // starts.
        EngineServices.Current.GetOrAdd<Tally>();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            EngineServices.Current.GetOrAdd<Tally>().Count++;
            _ = EngineServices.Current.TryGet<Tally>(out _);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private sealed class Tally
    {
        public int Count;
    }

    private sealed class OtherTally
    {
    }
}
