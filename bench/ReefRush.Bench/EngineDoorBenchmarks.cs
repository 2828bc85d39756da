using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// What reaching the running engine costs: a thousand reads of the static facades and of the
/// engine itself, each of which goes through the thread's engine, beside a thousand plain static
/// reads and a thousand thread-static reads of a field, as the two ways the door can be built.
/// The same facade and engine cases run on an older build whose door was a plain static read.
/// </summary>
[MemoryDiagnoser]
public class EngineDoorBenchmarks
{
    private const int Reads = 1000;

    [ThreadStatic]
    private static Holder? t_holder;

    private static Holder? _holder;

    private BenchEngine? _bench;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Door", _ => { });
        _bench.Engine.Frame(1f / 60f);
        _holder = new Holder { Value = 1f / 60f };
        t_holder = _holder;
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();

    [Benchmark(Baseline = true, Description = "1,000 plain static reads of a field")]
    public float PlainStatic()
    {
        var sum = 0f;
        for (var i = 0; i < Reads; i++)
        {
            sum += (_holder ?? Missing()).Value;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 thread-static reads of a field")]
    public float ThreadStatic()
    {
        var sum = 0f;
        for (var i = 0; i < Reads; i++)
        {
            sum += (t_holder ?? Missing()).Value;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 reads of the frame time (Time.DeltaTime)")]
    public float FrameTime()
    {
        var sum = 0f;
        for (var i = 0; i < Reads; i++)
        {
            sum += Time.DeltaTime;
        }

        return sum;
    }

    [Benchmark(Description = "1,000 reads of the running engine (Engine.Current)")]
    public int CurrentEngine()
    {
        var sum = 0;
        for (var i = 0; i < Reads; i++)
        {
            sum += Engine.Current.Options.ScreenWidth;
        }

        return sum;
    }

    private static Holder Missing() => throw new InvalidOperationException("The benchmark was not set up.");

    private sealed class Holder
    {
        public float Value;
    }
}
