/*
 * Checks clicks that are held for zero frames at three levels: the text that ScriptedClick.Parse
 * reads, a headless DemoWorldRun fed through its driver's script, and the built host started with
 * --script-click. Both runs aim at the centre of the button labelled HideText and count the click
 * as received when the shapes are hidden.
 */
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests.Demo;

/// <summary>Scripted clicks whose press and release fall within one frame, as a fast click's do.</summary>
public sealed class QuickScriptedClickTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("10,20@3+0", 0)]
    [InlineData("10,20@3+5", 5)]
    [InlineData("10,20@3", ScriptedClick.DefaultHeldFrames)]
    public void HowLongTheClickIsHeldIsReadAfterItsFrame(string text, int held)
    {
        // The number after the plus is the hold in frames. Text without that part, as in the third
        // case, gets DefaultHeldFrames.
        Assert.Equal(new ScriptedClick(10, 20, 3, held), ScriptedClick.Parse(text, out var problem));
        Assert.Null(problem);
    }

    [Theory]
    [InlineData("10,20@3+")]
    [InlineData("10,20@3+-1")]
    [InlineData("10,20@3+1+2")]
    [InlineData("10,20@+1")]
    public void AMalformedHoldIsRefused(string text)
    {
        // A refused text gives null and a problem that quotes it. The last case has a plus but no
        // frame number before it.
        Assert.Null(ScriptedClick.Parse(text, out var problem));
        Assert.Contains($"not '{text}'", problem);
    }

    [Fact]
    public void AClickWithinOneFramePressesTheToggleInThatFrame()
    {
        using var run = new DemoWorldRun();
        var (x, y) = run.ToImage(run.ButtonRect(DemoScreen.HideText).Center);
        var clicks = new[] { new ScriptedClick(x, y, 3, HeldFrames: 0) };
        // The driver numbers its frames from 0 and a click from 1, hence the + 1. The click for
        // frame 3 is fed in the third frame run, so the shapes are still shown after two.
        run.Driver.Script = (frame, feed) => ScriptedClick.Feed(clicks, frame + 1, feed, Screen.Height);

        run.Driver.Run(2);
        Assert.True(run.Controls.ShapesShown);

        run.Driver.Run(1);
        Assert.False(run.Controls.ShapesShown);
        Assert.False(Shoal.Input.PointerHeld);

        // More frames must not bring the shapes back, which a second press of the toggle would do.
        run.Driver.Run(3);
        Assert.False(run.Controls.ShapesShown);
    }

    [WindowFact]
    public void AClickWithinOneFrameInTheWindowHidesTheShapes()
    {
        using var layout = new DemoWorldRun();
        var (x, y) = layout.ToImage(layout.ButtonRect(DemoScreen.HideText).Center);
        var shot = _folder.File("quick.png");

        var run = HostProcess.Run(["--demo", "--frames", "40", "--screenshot", shot, "--data-dir", _folder.File("data"), "--script-click", $"{x},{y}@20+0"]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var image = PngImage.Read(shot);
        // The layout's own shapes are still shown, so it can place the sphere that the host should
        // have hidden.
        var (hx, hy) = layout.ToImage(layout.HeroCentre());
        var hero = image.PixelAt(hx, hy);
        var red = (int)((hero >> 16) & 0xFF);
        var green = (int)((hero >> 8) & 0xFF);

        // The large sphere's pink (far more red than green) is gone once the shapes are hidden.
        Assert.False(red > 150 && red - green > 70, $"The sphere is still drawn after a quick click on the toggle (#{hero:X6}).");
    }
}
