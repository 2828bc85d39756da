/*
 * Runs the host in a window for 90 frames, with and without --bench, and checks the timing figures
 * in its JSON summary. Both kinds of run must report update and draw times that fit within the
 * frame time.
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
        // Update time may come out as zero, but a windowed run must have spent time drawing.
        Assert.True(update >= 0 && draw > 0, run.Output);
        Assert.True(update + draw <= frame + 0.01, $"update {update} + draw {draw} exceed the frame {frame}");

        // The allocation figure belongs to bench runs only.
        Assert.Equal(bench, summary.TryGetProperty("allocatedBytesPerFrame", out var allocated));
        // Without the property, allocated is a default element, and GetDouble on it would throw.
        if (bench)
        {
            Assert.True(allocated.GetDouble() >= 0, run.Output);
        }
    }
}
