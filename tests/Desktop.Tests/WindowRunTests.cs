/*
 * Runs the game in a real window and checks what it leaves behind: the screenshot, the one-line
 * summary, the log and the exit code. The tests work on a child process through HostProcess.Run,
 * with their paths inside a TempFolder. The last test takes the display away instead, so it needs
 * none and runs on Linux alone.
 */
namespace ReefRush.Desktop.Tests;

public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void AWindowedRunSavesItsLastFrame()
    {
        // A folder that does not exist yet: the host makes it.
        var shot = Path.Combine(_folder.Path, "shots", "last.png");
        var run = HostProcess.Run(["--frames", "30", "--screenshot", shot, "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(30, run.Summary().GetProperty("frames").GetInt32());
        Assert.True(File.Exists(shot), run.ToString());

        var image = PngImage.Read(shot);
        // A portrait 9:16 window fitted to the display's height.
        Assert.InRange(image.Height * 9.0 / 16.0 / image.Width, 0.98, 1.02);
        Assert.InRange(image.Height, 480, 1020);
        var first = image.PixelAt(0, 0);
        var differs = false;
        // Looks at every seventh pixel in both directions and stops at the first that differs from
        // the corner, which is enough to tell a drawn scene from a blank one.
        for (var y = 0; y < image.Height && !differs; y += 7)
        {
            for (var x = 0; x < image.Width && !differs; x += 7)
            {
                differs = image.PixelAt(x, y) != first;
            }
        }

        Assert.True(differs, "The screenshot is a single colour.");
    }

    [WindowFact]
    public void AWindowedRunPrintsOnlyItsSummaryAndLogsToItsFile()
    {
        var data = _folder.File("data");
        var run = HostProcess.Run(["--frames", "20", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // Standard output must hold one non-empty line, so any log text that leaks into it fails
        // the test.
        Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("Weather", File.ReadAllText(Path.Combine(data, "game.log")), StringComparison.Ordinal);
    }

    [WindowFact]
    public void AScreenshotThatCannotBeSavedFailsTheRun()
    {
        var file = _folder.File("taken");
        // A file stands where the screenshot's folder would have to be, so the folder can be
        // neither found nor made.
        File.WriteAllText(file, "not a folder");
        var run = HostProcess.Run(["--frames", "2", "--screenshot", Path.Combine(file, "shot.png"), "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Could not save the screenshot", run.Error);
        // The failed screenshot changes the exit code, yet the summary is still printed and counts
        // both frames.
        Assert.Equal(2, run.Summary().GetProperty("frames").GetInt32());
    }

    /// <summary>
    /// The first case names no display and the second names one expected not to answer, and each
    /// has its own message. WAYLAND_DISPLAY is null in both, so that a Wayland session on the test
    /// machine cannot step in.
    /// </summary>
    [SkippableTheory]
    [InlineData(null, "no display")]
    [InlineData(":7349", "did not open on display :7349")]
    public void WithoutADisplayTheHostSaysSoAndExitsWith1(string? display, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "Only Linux names its display by the DISPLAY variable.");

        var data = _folder.File("data");
        var run = HostProcess.Run(
            ["--frames", "5", "--data-dir", data],
            new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(expected, run.Error);
        Assert.Contains("--headless", run.Error);
        Assert.False(Directory.Exists(data), "Nothing starts before the window opens.");
    }
}
