using System.Numerics;
using BenchmarkDotNet.Attributes;
using ReefRush.Desktop;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One frame of a menu of twelve buttons driven by a gamepad: the host's pad reader polls the pad,
/// the held stick repeats the focus down the column and round again by Tab, the ring follows, and
/// the main action is checked for coming into reach. A steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class FocusBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private Engine? _engine;
    private GamepadReader? _reader;
    private TiltedPad? _pad;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Menu", _ => Build());
        _engine = _bench.Engine;
        _pad = new TiltedPad();
        _reader = new GamepadReader(_pad);
        for (var i = 0; i < 240; i++)
        {
            Frame();
        }

        if (UIFocus.Current is null || !UIFocus.IsShown)
        {
            throw new InvalidOperationException("The pad did not move a shown focus.");
        }
    }

    [Benchmark(Description = "Frame of a menu moved through by a gamepad")]
    public void Frame()
    {
        // Every half second the D-pad goes down and the Tab key steps on as well.
        _frame++;
        _pad!.DPadDown = _frame % 30 < 2;
        if (_frame % 30 == 15)
        {
            _engine!.Input.KeyDown(Key.Tab);
            _engine.Input.KeyUp(Key.Tab);
        }

        _reader!.Feed(_engine!.Input);
        _engine.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }

    private static void Build()
    {
        var canvas = UIObject.CreateCanvas("Menu", CanvasRenderMode.ScreenSpaceOverlay);
        for (var i = 0; i < 12; i++)
        {
            var rect = UIObject.RectOf(UIObject.Create("Button " + i, canvas.Transform));
            rect.AnchoredPosition = new Vector2((i % 2 * 400f) - 200f, 800f - (i / 2 * 300f));
            rect.SizeDelta = new Vector2(360f, 200f);
            rect.GameObject.AddComponent<Image>();
            var button = rect.GameObject.AddComponent<Button>();
            button.FocusFirst = i == 0;
        }
    }
}
