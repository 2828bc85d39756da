/*
 * Follows a scripted click from the command line into the engine. HostCommandLine.Parse has to
 * turn each --script-click into a ScriptedClick or refuse the whole command line, and
 * ScriptedClick.Feed has to press and release the button under the given window pixel.
 */
using ReefRush.Demo;
using Shoal;

namespace ReefRush.Desktop.Tests.Demo;

public sealed class ScriptedClickTests
{
    [Fact]
    public void ClicksAreReadFromTheCommandLine()
    {
        var options = HostCommandLine.Parse(["--demo", "--script-click", "10,20@3", "--script-click", "0,0@1"], new StringWriter(), new StringWriter(), out var exitCode);

        Assert.Equal(0, exitCode);
        // The clicks keep the order of the command line, even where a later one has an earlier
        // frame.
        Assert.Equal([new ScriptedClick(10, 20, 3), new ScriptedClick(0, 0, 1)], options!.ScriptClicks);
    }

    [Theory]
    [InlineData("10,20")]
    [InlineData("10@3")]
    [InlineData("10,20@0")]
    [InlineData("-1,20@3")]
    [InlineData("a,b@c")]
    [InlineData("10,20@3@4")]
    public void AMalformedClickPrintsTheProblemAndExitsWith2(string click)
    {
        var error = new StringWriter();
        var options = HostCommandLine.Parse(["--script-click", click], new StringWriter(), error, out var exitCode);

        // One bad click leaves no options at all. Frame 0 is among the refused cases because click
        // frames count from 1.
        Assert.Null(options);
        Assert.Equal(2, exitCode);
        Assert.Contains($"not '{click}'", error.ToString());
    }

    [Fact]
    public void AClickGivenInWindowPixelsPressesHoldsAndReleasesTheButtonThere()
    {
        using var run = new DemoWorldRun();
        var rect = run.ButtonRect(DemoScreen.HideText);
        var (x, y) = run.ToImage(rect.Center);
        var clicks = new[] { new ScriptedClick(x, y, 3) };
        run.Driver.Script = (frame, feed) => ScriptedClick.Feed(clicks, frame + 1, feed, Screen.Height);
        var toggle = EngineObject.FindObjectsOfType<Button>().Find(b => b.GetComponentInChildren<TextLabel>()!.Text == DemoScreen.HideText)!;

        run.Driver.Run(3);
        // After the click's own frame the button is down but the shapes are still shown, since the
        // toggle acts on release. Two frames later the default hold has ended and the shapes are
        // hidden.
        Assert.True(toggle.IsPressed);
        Assert.True(run.Controls.ShapesShown);

        run.Driver.Run(2);
        Assert.False(toggle.IsPressed);
        Assert.False(run.Controls.ShapesShown);
    }
}
