using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// Frames of the shark fight's health bars with a bite landing every few frames on each side: the
/// fill, the trail, the flash, the count and the "-1" all move. Such a frame allocates nothing; the
/// setup stops if a second of them allocated any.
/// </summary>
[MemoryDiagnoser]
public class FightBarsBenchmarks
{
    private const float FrameTime = 1f / 60f;
    private const int BiteEvery = 7;

    private BenchEngine? _bench;
    private FightHealthBar? _fishBar;
    private FightHealthBar? _sharkBar;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Fight", _ =>
        {
            var canvas = UIObject.CreateCanvas("Fight Overlay", CanvasRenderMode.ScreenSpaceOverlay);
            _fishBar = Bar(canvas.Transform, "Fish Health");
            _sharkBar = Bar(canvas.Transform, "Shark Health");
        });

        // A first round of bites makes the count texts and sizes whatever the frame needs.
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// A second of fight frames with bites allocated {allocated} B.");
        if (allocated != 0)
        {
            throw new InvalidOperationException($"A second of the fight's bars allocated {allocated} B.");
        }
    }

    [Benchmark(Description = "Frame of the fight's two health bars, bites landing")]
    public void Frame()
    {
        _frame++;

        // Both sides lose a hit point every few frames and start full again after their last.
        var fishHp = Fish.MaxHp - ((_frame / BiteEvery) % Fish.MaxHp);
        var sharkHp = 5 - ((_frame / BiteEvery) % 5);
        _fishBar!.Follow(fishHp, Fish.MaxHp, FrameTime);
        _sharkBar!.Follow(sharkHp, 5, FrameTime);
        _bench!.Engine.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
    }

    private static FightHealthBar Bar(Transform canvas, string name)
    {
        var root = UIObject.Create(name, canvas);
        var bar = root.AddComponent<FightHealthBar>();
        bar.fill = Part<Image>(root, "Fill");
        bar.trail = Part<Image>(root, "Trail");
        bar.flash = Part<Image>(root, "Flash");
        bar.count = Part<TextLabel>(root, "Count");
        bar.hit = Part<TextLabel>(root, "Hit");
        return bar;
    }

    private static T Part<T>(GameObject parent, string name)
        where T : Component, new() => UIObject.Create(name, parent.Transform).AddComponent<T>();
}
