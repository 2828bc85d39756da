using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One engine frame of a camera with a weather member, and the member's work as the host draws the
/// camera's image: advancing its time, its drops or its mist and setting every parameter. Steady
/// frames allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class WeatherBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private Engine? _engine;
    private Camera? _camera;

    [Params("AtRain", "BrokenGlass", "FXRain", "Myst", "Snow")]
    public string Member { get; set; } = "AtRain";

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Weather", _ =>
        {
            _camera = new GameObject("Main Camera").AddComponent<Camera>();
            var effect = WeatherMembers.Add(_camera.GameObject, Member, []);
            if (effect is Myst myst)
            {
                myst.AutoAnimatedNear = true;
            }
        });
        _engine = _bench.Engine;

        // Past the first re-seeding of the drops, so that every path has run before measuring.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }

        if (_camera is null || _camera.ImageEffects.Count != 1)
        {
            throw new InvalidOperationException($"{Member} put no image effect on the camera.");
        }
    }

    [Benchmark(Description = "Frame and drawn image, one weather member")]
    public void Frame()
    {
        _engine!.Frame(FrameTime);
        var effects = _camera!.ImageEffects;
        for (var i = 0; i < effects.Count; i++)
        {
            effects[i].BeforeRender?.Invoke(effects[i], 1080, 1920);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
        _camera = null;
    }
}
