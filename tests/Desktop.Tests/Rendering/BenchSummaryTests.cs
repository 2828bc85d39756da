/*
 * Runs the game as a separate process with a window and checks the timing figures in the summary
 * it reports. The checks compare figures with each other or with the arguments given, not with
 * fixed times, so they hold on slow and fast machines alike.
 */
namespace ReefRush.Desktop.Tests.Rendering;

public sealed class BenchSummaryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void AWindowedRunSplitsItsFrameTimeIntoUpdateAndDrawing(bool bench)
    {
        string[] args = bench
            ? ["--bench", "--frames", "90", "--data-dir", _folder.File("data")]
            : ["--frames", "90", "--data-dir", _folder.File("data")];
        var run = HostProcess.Run(args);

        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = run.Summary();
        var frame = summary.GetProperty("meanFrameMs").GetDouble();
        var update = summary.GetProperty("meanUpdateMs").GetDouble();
        var draw = summary.GetProperty("meanDrawMs").GetDouble();
        Assert.True(update >= 0 && draw > 0, run.Output);
        // Both are parts of the same frame, so their means cannot add up to more than its mean,
        // give or take 0.01 ms.
        Assert.True(update + draw <= frame + 0.01, $"update {update} + draw {draw} exceed the frame {frame}");

        // The allocation figure belongs to bench runs only.
        Assert.Equal(bench, summary.TryGetProperty("allocatedBytesPerFrame", out var allocated));
        // Without the property, allocated stays a default JsonElement, and GetDouble would throw
        // on it.
        if (bench)
        {
            Assert.True(allocated.GetDouble() >= 0, run.Output);
        }
    }

    [WindowFact]
    public void TheFiguresCoverTheNamedFramesOfTheFirstLevelsRunAndSayWhichLevel()
    {
        // The board, the menu and the ad before the run would otherwise be most of the timed frames.
        var run = HostProcess.Run(["--bench", "--autoplay", "--seed", "1", "--timed-from", "10", "--timed-frames", "20", "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = run.Summary();
        // The three figures repeat what was timed: level 1, from frame 10, for 20 frames.
        Assert.Equal(1, summary.GetProperty("timedLevel").GetInt32());
        Assert.Equal(10, summary.GetProperty("timedFrom").GetInt32());
        Assert.Equal(20, summary.GetProperty("frames").GetInt32());
        // A median above the maximum would mean the two were not taken from the same frames.
        Assert.True(summary.GetProperty("medianFrameMs").GetDouble() <= summary.GetProperty("maxFrameMs").GetDouble(), run.Output);
        Assert.False(summary.TryGetProperty("switchMaxFrameMs", out _), "The run stopped before any level switch.");
    }
}
