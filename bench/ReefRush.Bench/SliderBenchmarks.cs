using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// Frames of a settings slider dragged back and forth across its whole track, its value and its
/// "N %" changing every frame. Such a frame allocates nothing once each value has been shown; the
/// setup stops if a second of them allocated any.
/// </summary>
[MemoryDiagnoser]
public class SliderBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private PercentSlider? _slider;
    private int _frame;
    private Rect _track;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Slider", _ =>
        {
            var canvas = UIObject.CreateCanvas("Settings", CanvasRenderMode.ScreenSpaceOverlay);
            var track = UIObject.RectOf(UIObject.Create("Music Slider", canvas.Transform));
            track.AnchorMin = track.AnchorMax = track.Pivot = new Vector2(0.5f, 0.5f);
            track.SizeDelta = new Vector2(480f, 70f);
            track.GameObject.AddComponent<Image>().Color = Color.FromHex("#10233F");
            var fill = UIObject.RectOf(UIObject.Create("Fill", track));
            fill.Stretch();
            fill.GameObject.AddComponent<Image>().RaycastTarget = false;
            var readout = UIObject.Create("Value", canvas.Transform).AddComponent<TextLabel>();
            readout.FontSize = 50f;
            readout.RaycastTarget = false;
            _slider = track.GameObject.AddComponent<PercentSlider>();
            _slider.fill = fill;
            _slider.readout = readout;
        });
        _bench.Engine.Frame(FrameTime);
        _track = ((RectTransform)_slider!.Transform).GetScreenRect();
        _bench.Engine.Input.PointerDown(_track.Center);
        _bench.Engine.Frame(FrameTime);
        var seen = new HashSet<int>();

        // A first sweep shows every value once.
        for (var i = 0; i < 240; i++)
        {
            Frame();
            seen.Add(_slider.Value);
        }

        if (seen.Count < 50)
        {
            throw new InvalidOperationException($"The drag reached only {seen.Count} values of the slider.");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// A second of slider drag frames allocated {allocated} B (value now {_slider!.Value} %).");
        if (allocated != 0)
        {
            throw new InvalidOperationException($"A second of dragging a slider allocated {allocated} B.");
        }
    }

    [Benchmark(Description = "Frame of a slider dragged along its track")]
    public void Frame()
    {
        _frame++;
        _bench!.Engine.Input.PointerMoved(At(_frame, _track));
        _bench.Engine.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
    }

    // Back and forth across the track, a little past each end, every 120 frames.
    private static Vector2 At(int frame, Rect track)
    {
        var phase = frame % 120;
        var along = phase < 60 ? phase / 60f : (120 - phase) / 60f;
        return new Vector2(track.X - 10f + (along * (track.Width + 20f)), track.Center.Y);
    }
}
