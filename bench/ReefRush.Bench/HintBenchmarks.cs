using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;
using UI;

namespace ReefRush.Bench;

/// <summary>
/// Frames of a steering hint shown with its key caps, which look each frame whether the player's
/// keys changed. Such a frame allocates nothing; the setup stops if a second of them allocated any.
/// </summary>
[MemoryDiagnoser]
public class HintBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;

    [GlobalSetup]
    public void Setup()
    {
        DeviceHint? device = null;
        _bench = new BenchEngine("Hint", _ =>
        {
            // The keys are read from the saved game, as in play.
            new GameObject("Save Load System").AddComponent<SaveLoadSystem>();
            var canvas = UIObject.CreateCanvas("Hints", CanvasRenderMode.ScreenSpaceOverlay);
            var hint = UIObject.RectOf(UIObject.Create("Drag Hint", canvas.Transform));
            hint.Stretch();
            var drag = hint.GameObject.AddComponent<Tutorial_DragToMove>();
            drag.hand = Rect("Hand", hint, Vector2.Zero, new Vector2(200f));
            drag.leftInfinityCenter = Rect("Left", hint, new Vector2(-150f, 0f), Vector2.Zero);
            drag.rightInfinityCenter = Rect("Right", hint, new Vector2(150f, 0f), Vector2.Zero);
            drag.moveTime = 2f;
            device = DeviceHint.AttachTo(drag);
            drag.Play();
        });

        // A key that steers nothing makes the keyboard the device shown.
        _bench.Engine.Input.KeyDown(Key.Tab);
        _bench.Engine.Frame(FrameTime);
        _bench.Engine.Input.KeyUp(Key.Tab);
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        if (device?.keys is not { ActiveSelf: true })
        {
            throw new InvalidOperationException("The hint does not show its key caps.");
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// A second of frames with the hint's key caps up allocated {allocated} B.");
        if (allocated != 0)
        {
            throw new InvalidOperationException($"A second of frames with the hint's key caps up allocated {allocated} B.");
        }
    }

    [Benchmark(Description = "Frame of a steering hint with its key caps")]
    public void Frame() => _bench!.Engine.Frame(FrameTime);

    private static RectTransform Rect(string name, RectTransform parent, Vector2 position, Vector2 size)
    {
        var rect = UIObject.RectOf(UIObject.Create(name, parent));
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    [GlobalCleanup]
    public void Cleanup() => _bench?.Dispose();
}
