using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>One engine frame over a scene of 1,000 objects, each with one per-frame component. A steady frame allocates nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 1000;
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private Engine? _engine;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Drifters", BuildDrifters);
        _engine = _bench.Engine;

        // The first frames make the first-frame calls and size the engine's lists; only steady frames are measured.
        for (var i = 0; i < 3; i++)
        {
            _engine.Frame(FrameTime);
        }

        // A benchmark of a scene that did not load would measure nothing.
        var drifters = EngineObject.FindObjectsOfType<Drifter>();
        if (drifters.Count != ObjectCount || drifters[0].Distance <= 0f)
        {
            throw new InvalidOperationException($"Expected {ObjectCount} moving drifters, found {drifters.Count}.");
        }
    }

    [Benchmark(Description = "Frame, 1,000 per-frame components")]
    public void Frame() => _engine!.Frame(FrameTime);

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }

    private static void BuildDrifters(Scene scene)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            new GameObject($"Drifter {i}").AddComponent<Drifter>();
        }
    }
}
