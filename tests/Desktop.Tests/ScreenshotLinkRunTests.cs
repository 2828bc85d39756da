/*
 * Runs the host with a screenshot path that is a symbolic link to another file, then checks that
 * the run ends with exit code 1 and the other file keeps its text.
 */
namespace ReefRush.Desktop.Tests;

/// <summary>A link planted where a screenshot goes: the picture is not written through it.</summary>
public sealed class ScreenshotLinkRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void AScreenshotIsNotWrittenThroughALink()
    {
        var victim = _folder.File("victim.png");
        // Known text, so a write through the link shows.
        File.WriteAllText(victim, "someone else's file");
        var picture = _folder.File("shot.png");
        File.CreateSymbolicLink(picture, victim);

        var run = HostProcess.Run(["--frames", "3", "--screenshot", picture, "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Equal("someone else's file", File.ReadAllText(victim));
    }
}
