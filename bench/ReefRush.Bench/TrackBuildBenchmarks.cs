using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// The build of level 10's track art, as a level scene makes it: its pieces placed one object each,
/// and then with the still decoration merged into chunks; the difference is what merging adds to a
/// level switch.
/// </summary>
[MemoryDiagnoser]
public class TrackBuildBenchmarks
{
    private BenchEngine? _bench;
    private LevelData? _level;

    [GlobalSetup]
    public void Setup()
    {
        _level = new LevelDataLoader().Load(10);
        _bench = new BenchEngine("Track", _ => { });
        var track = TrackArt.Build(_level, null);
        if (StaticBatch.Merge(track.Transform).Count == 0)
        {
            throw new InvalidOperationException("Nothing on the track was merged; the benchmark would measure nothing.");
        }

        EngineObject.DestroyImmediate(track);
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark(Baseline = true, Description = "Build level 10's track, a draw per piece")]
    public void Build() => EngineObject.DestroyImmediate(TrackArt.Build(_level!, null));

    [Benchmark(Description = "Build level 10's track, decoration merged")]
    public void BuildMerged()
    {
        var track = TrackArt.Build(_level!, null);
        StaticBatch.Merge(track.Transform);
        EngineObject.DestroyImmediate(track);
    }
}
