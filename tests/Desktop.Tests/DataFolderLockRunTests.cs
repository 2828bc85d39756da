/*
 * Shows that the game.lock file in a data folder decides whether a game may start there. The tests
 * hold that file open themselves, kill a running game, or put a symbolic link in its place, then
 * start a short run through HostProcess and read its exit code, message and files. What blocks a
 * start is the open handle, not the file's presence. Each test works in its own temporary folder.
 */
using System.Diagnostics;

namespace ReefRush.Desktop.Tests;

/// <summary>One game per data folder: a second copy is turned away with a clear message, a killed one leaves no lock.</summary>
public sealed class DataFolderLockRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string Lock => _folder.File("game.lock");

    [Fact]
    public void ASecondCopyOnTheSameFolderSaysSoAndExitsWith1()
    {
        // Known content, so that the check after the refused run can prove the save was left
        // untouched.
        File.WriteAllText(_folder.File("preferences.json"), "{}");

        // Held the way a running copy holds it.
        using (new FileStream(Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None))
        {
            var second = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder.Path]);

            Assert.True(second.ExitCode == 1, second.ToString());
            var message = Assert.Single(second.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.StartsWith($"Reef Rush cannot start: the game is already running with the data folder {_folder.Path}", message, StringComparison.Ordinal);
            Assert.Equal("{}", File.ReadAllText(_folder.File("preferences.json")));
            // The refused copy must not even create a log, so the lock has to be taken before the
            // log is opened.
            Assert.False(File.Exists(_folder.File("game.log")));
        }

        // Closing the stream doesn't delete game.lock, so this run finds the file still there and
        // must start all the same.
        var after = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder.Path]);
        Assert.True(after.ExitCode == 0, after.ToString());
    }

    [Fact]
    public void AKilledCopyLeavesTheFolderFree()
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "ReefRush.Desktop.dll"), "--headless", "--autoplay", "--data-dir", _folder.Path })
        {
            start.ArgumentList.Add(arg);
        }

        using (var first = Process.Start(start)!)
        {
            // The appearance of preferences.json shows that the game is past its start and has
            // saved. The wait ends after 60 seconds at the latest.
            var deadline = DateTime.UtcNow.AddSeconds(60);
            while (!File.Exists(_folder.File("preferences.json")) && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(10);
            }

            first.Kill();
            // Kill only asks for the end; the wait makes sure the process is gone, and its handles
            // with it, before the next run tries the lock.
            first.WaitForExit();
        }

        var next = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder.Path]);
        Assert.True(next.ExitCode == 0, next.ToString());
    }

    [Fact]
    public void ALinkInTheLocksPlaceIsNotFollowed()
    {
        // The target is never created here, so the link dangles. Opening it with leave to create
        // would make this file, and its absence at the end proves the link wasn't followed.
        var elsewhere = _folder.File("elsewhere.txt");
        File.CreateSymbolicLink(Lock, elsewhere);

        var run = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", _folder.Path]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("is a link to", run.Error, StringComparison.Ordinal);
        Assert.False(File.Exists(elsewhere));
    }

    [WindowFact]
    public void InAWindowTheSecondCopySaysItWhereThePlayerCanReadIt()
    {
        var picture = _folder.File("in-use.png");
        using var held = new FileStream(Lock, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);

        var second = HostProcess.Run(["--frames", "3", "--screenshot", picture, "--data-dir", _folder.Path]);

        Assert.True(second.ExitCode == 1, second.ToString());
        Assert.Contains("the game is already running with the data folder", second.Error, StringComparison.Ordinal);
        // The run is refused with exit code 1, yet the screenshot must exist: the window was drawn
        // before the game gave up.
        Assert.True(File.Exists(picture), second.ToString());
    }
}
