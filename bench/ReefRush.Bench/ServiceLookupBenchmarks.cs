/*
 * Times four ways of reaching shared engine state, each as a loop of 1,000 reads per call. Setup
 * must run first: it builds an engine whose scene holds the two singletons, runs one frame and
 * checks that both can be found. The benchmarks then read through static members, so the engine is
 * not passed to them; it stays in a field until Cleanup disposes it.
 */
using BenchmarkDotNet.Attributes;
using Framework;
using Shoal;
using UI;

namespace ReefRush.Bench;

/// <summary>
/// What the game's static doors onto the engine's services cost: a thousand reads of a singleton's
/// instance, of the saved game and of a service found by type, each through the thread's engine.
/// None of them allocates.
/// </summary>
[MemoryDiagnoser]
public class ServiceLookupBenchmarks
{
    private const int Reads = 1000;

    private BenchEngine? _bench;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Services", _ =>
        {
            new GameObject("Popups").AddComponent<PopupManager>();
            new GameObject("Saves").AddComponent<SaveLoadSystem>();
        });
        _bench.Engine.Frame(1f / 60f);
        // A missing singleton would not fail the loops below, which would just add zeros and time
        // the wrong path, so setup stops here instead.
        if (!PopupManager.Exists() || SaveLoadSystem.Existing is null)
        {
            throw new InvalidOperationException("The singletons did not register.");
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark(Baseline = true, Description = "1,000 service lookups by type")]
    public int ServiceByType()
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            // Value is 1, so the sum comes to 1,000; returning it keeps the reads from being
            // optimised away.
            sum += EngineServices.Current.GetOrAdd<Counter>().Value;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 reads of a singleton's instance (SingletonComponent)")]
    public int SingletonInstance()
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            sum += PopupManager.Exists() ? 1 : 0;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 reads of a singleton's instance (MonoSingleton)")]
    public int MonoSingletonInstance()
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            sum += SaveLoadSystem.Existing is null ? 0 : 1;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 reads of the saved game (SLS.Data)")]
    public int SavedGame()
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            sum += SLS.Data.Game.Level.Value;
        }

        return sum;
    }

    private sealed class Counter
    {
        public int Value = 1;
    }
}
