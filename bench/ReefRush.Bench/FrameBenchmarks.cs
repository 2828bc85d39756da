using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>One engine frame over a scene of 1,000 objects, each with one per-frame component. A steady frame allocates nothing.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private const int ObjectCount = 1000;
    private const float FrameTime = 1f / 60f;

    private string _folder = "";
    private Engine? _engine;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "reef-rush-bench", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions
        {
            DataFolder = _folder,
            Seed = 1,
            Scenes = [new SceneDescription("Drifters", BuildDrifters)],
        });
        _engine.Start();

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
        _engine?.Dispose();
        _engine = null;
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    private static void BuildDrifters(Scene scene)
    {
        for (var i = 0; i < ObjectCount; i++)
        {
            new GameObject($"Drifter {i}").AddComponent<Drifter>();
        }
    }
}
