namespace ReefRush.Desktop.Tests.Rendering;

public sealed class WholeFrameTimingTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void TheFrameTimeIsTheUpdateTheDrawingAndThePresentTogether()
    {
        var run = HostProcess.Run(["--bench", "--frames", "90", "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = run.Summary();
        var frame = summary.GetProperty("meanFrameMs").GetDouble();
        var parts = summary.GetProperty("meanUpdateMs").GetDouble() + summary.GetProperty("meanDrawMs").GetDouble();
        Assert.True(summary.TryGetProperty("meanPresentMs", out var presentProperty), run.Output);
        var present = presentProperty.GetDouble();

        // The present is where a software renderer does its work; a frame time without it reads low.
        Assert.True(present > 0, run.Output);
        Assert.InRange(frame, parts + present - 0.01, parts + present + 0.01);

        // The longest frame is a whole frame too, and no shorter than the slowest percent of them.
        var longest = summary.GetProperty("maxFrameMs").GetDouble();
        Assert.True(longest >= summary.GetProperty("p99FrameMs").GetDouble() - 0.01, run.Output);
    }
}
