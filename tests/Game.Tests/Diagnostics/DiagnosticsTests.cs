/*
 * Checks the frame-rate readouts, the Spliter behaviour and the F3 corner in a small TestWorld.
 * The constructor puts both readouts on one object and gives each its text to write to; the tests
 * then step the world and read those texts or the object tree.
 */
using Shoal;
using UI;

namespace ReefRush.Tests.Diagnostics;

public sealed class DiagnosticsTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists before any object is
    /// made in it.
    /// </summary>
    private readonly TestWorld _world = new();
    private readonly TextLabel _counterText;
    private readonly PlainText _displayText;

    public DiagnosticsTests()
    {
        var canvas = TestWorld.ScreenCanvas();
        _counterText = UIBlocks.Box("Counter", canvas.Transform, 0f, 0f, 100f, 50f).GameObject.AddComponent<TextLabel>();
        _displayText = UIBlocks.Box("Display", canvas.Transform, 0f, 60f, 100f, 50f).GameObject.AddComponent<PlainText>();
        var holder = new GameObject("Readouts");
        holder.AddComponent<FPSCounter>().counterText = _counterText;
        holder.AddComponent<FPSDisplay>().display_Text = _displayText;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void AtASteady60FramesASecondTheCounterShows60Or61AboutOnceASecond()
    {
        var shown = new List<(int Frame, string Text)>();
        for (var i = 0; i < 200; i++)
        {
            _world.Step();
            if (_counterText.Text.Length > 0)
            {
                shown.Add((Time.FrameCount, _counterText.Text));
                // Clearing the text makes the next non-empty value a new update, even if the
                // number is the same.
                _counterText.Text = "";
            }
        }

        // Updates 60 or 61 frames apart fit three times into 200 frames: the third comes by about
        // frame 183, a fourth not before 240.
        Assert.Equal(3, shown.Count);
        Assert.All(shown, s => Assert.Contains(s.Text, new[] { "60", "61" }));
        Assert.All(shown.Zip(shown.Skip(1)), pair => Assert.InRange(pair.Second.Frame - pair.First.Frame, 60, 61));
        Assert.Equal("60", _displayText.Text);
    }

    [Fact]
    public void WhileGameTimeIsPausedTheCounterNeverUpdatesButTheFrameRateDoes()
    {
        Time.TimeScale = 0f;
        // One frame each 0.125 s is 1 / 0.125 = 8 frames a second, the number expected below.
        _world.Driver.FrameTimeSeconds = 0.125f;

        _world.StepSeconds(5f);

        Assert.Equal("", _counterText.Text);
        Assert.Equal("8", _displayText.Text);
    }

    [Fact]
    public void AnObjectPutUnderASpliterIsAtTheTopLevelAfterTheNextFrame()
    {
        var marker = new GameObject("--- Fish ---");
        marker.AddComponent<Spliter>();
        // Lets the marker run a frame with no children, so the test covers a child that arrives
        // later.
        _world.Step();
        var child = new GameObject("Fish");
        child.Transform.SetParent(marker.Transform);

        _world.Step();

        Assert.Null(child.Transform.Parent);
        Assert.Equal(0, marker.Transform.ChildCount);
        Assert.True(marker.IsAlive);
    }

    [Fact]
    public void F3ShowsAndHidesTheCornerWithTheMeanHostTimes()
    {
        var canvas = TestWorld.ScreenCanvas("Debug");
        var corner = DiagnosticsCorner.Build(canvas.Transform);
        _world.Step();
        Assert.False(corner.corner!.ActiveSelf);

        DiagnosticsCorner.ReportFrame(2.0, 4.0);
        DiagnosticsCorner.ReportFrame(1.0, 6.0);
        PressF3();
        Assert.True(corner.corner.ActiveSelf);
        // The times are means over the reported frames: (2 + 1) / 2 = 1.50 and (4 + 6) / 2 = 5.00.
        Assert.Equal("update 1.50 ms\ndraw 5.00 ms\ndropped steps 0", corner.timesText!.Text);

        PressF3();
        Assert.False(corner.corner.ActiveSelf);
    }

    /// <summary>
    /// Steps once with the key down and once with it up, so that the next call counts as a new
    /// press.
    /// </summary>
    private void PressF3()
    {
        _world.Input.KeyDown(Key.F3);
        _world.Step();
        _world.Input.KeyUp(Key.F3);
        _world.Step();
    }
}
