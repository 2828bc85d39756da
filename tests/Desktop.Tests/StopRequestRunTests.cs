using System.Diagnostics;

namespace ReefRush.Desktop.Tests;

/// <summary>Ctrl+C ends a run after the current frame: the stores are flushed and the summary printed.</summary>
public sealed class StopRequestRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [SkippableFact]
    public void CtrlCEndsARunWithItsSummaryAndItsSave()
    {
        Skip.If(OperatingSystem.IsWindows(), "Sends the interrupt with the POSIX kill command.");
        var data = _folder.File("data");

        var run = HostProcess.Run(["--headless", "--data-dir", data], whileRunning: process =>
        {
            // The game's log exists once the engine runs, long after the handler is in place.
            var log = Path.Combine(data, "game.log");
            var waited = Stopwatch.StartNew();
            while (!File.Exists(log) && !process.HasExited && waited.Elapsed < TimeSpan.FromSeconds(60))
            {
                Thread.Sleep(50);
            }

            using var kill = Process.Start("kill", ["-INT", process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Summary().TryGetProperty("frames", out _), run.Output);
        Assert.True(File.Exists(Path.Combine(data, "preferences.json")), "The stores are flushed on the way out.");
    }
}
