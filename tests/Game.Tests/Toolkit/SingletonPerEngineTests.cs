/*
 * Runs two engines on two threads at the same time and checks that each thread reads back the
 * singletons it created itself. Run does the work for one engine, the barrier holds both at the
 * same stage, and Guarded turns a failure into a text that the final comparison reports.
 */
using Shoal;

namespace ReefRush.Tests.Toolkit;

/// <summary>Two engines running at once on two threads each hold their own singletons.</summary>
public sealed class SingletonPerEngineTests
{
    [Fact]
    public void EnginesOnTwoThreadsAtOnceSeeTheirOwnSingletons()
    {
        using var bothMade = new Barrier(2);
        var results = new string[2];

        string Run(string name)
        {
            using var world = new TestWorld();
            var mono = new GameObject(name).AddComponent<MonoProbe>();
            var single = new GameObject(name).AddComponent<SingletonProbe>();
            // Neither engine reads before both have registered, so a slot shared between threads
            // would show the wrong instance here.
            bothMade.SignalAndWait(TimeSpan.FromSeconds(10));
            world.Step();
            var seen = $"{ReferenceEquals(MonoProbe.Instance, mono)} {ReferenceEquals(SingletonProbe.Instance, single)}";
            // Holds this world open until the other thread has read too, as returning disposes it.
            bothMade.SignalAndWait(TimeSpan.FromSeconds(10));
            return seen;
        }

        var threads = new[]
        {
            new Thread(() => results[0] = Guarded(() => Run("first"))) { IsBackground = true },
            new Thread(() => results[1] = Guarded(() => Run("second"))) { IsBackground = true },
        };
        foreach (var thread in threads)
        {
            thread.Start();
        }

        Assert.All(threads, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(30)), "An engine did not finish."));
        Assert.Equal(["True True", "True True"], results);
    }

    /// <summary>
    /// An exception that escapes a plain thread ends the whole test process, so its message becomes
    /// the result instead.
    /// </summary>
    private static string Guarded(Func<string> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }
}
