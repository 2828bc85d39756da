/*
 * Checks how the game behaves when its data folder cannot be used, when one save in it cannot be
 * written, and when both work. Each test starts the game headless through HostProcess.Run and
 * judges it from outside, by exit code, error text, JSON summary and game.log. The data path lies
 * in a TempFolder that Dispose removes, and _locked carries the one folder that has to be unlocked
 * before that. The read-only case depends on Unix file modes and, for root, on chattr.
 */
using System.Diagnostics;

namespace ReefRush.Desktop.Tests;

/// <summary>Runs of the built game on a data folder it cannot use, or where only the save cannot be written.</summary>
public sealed class UnwritableDataFolderRunTests : IDisposable
{
    private readonly TempFolder _folder = new();
    /// <summary>
    /// The folder Lock has closed, or null when the test locked nothing; Dispose reads it to know
    /// whether there is something to undo.
    /// </summary>
    private string? _locked;

    public void Dispose()
    {
        if (_locked is not null)
        {
            // Unlocking comes first: entries cannot be deleted from a folder that is read-only or
            // immutable, so the temporary folder could not be cleared.
            Unlock(_locked);
        }

        _folder.Dispose();
    }

    [Theory]
    [InlineData("read-only")]
    [InlineData("a file")]
    public void AFolderTheGameCannotWriteStopsTheStartWithOneClearMessage(string kind)
    {
        var data = _folder.File("data");
        if (kind == "read-only")
        {
            Directory.CreateDirectory(data);
            Lock(data);
        }
        else
        {
            // A plain file at the path makes it impossible to create or open a folder of that
            // name, whoever runs the test.
            File.WriteAllText(data, "not a folder");
        }

        var run = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", data]);

        Assert.True(run.ExitCode == 1, run.ToString());
        // Single fails on an extra line too, so a stack trace printed beside the message would
        // break the test.
        var message = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Reef Rush cannot start: Cannot use the data folder " + data, message, StringComparison.Ordinal);
        Assert.Contains("--data-dir", message, StringComparison.Ordinal);
        Assert.DoesNotContain("\"frames\"", run.Output, StringComparison.Ordinal);
    }

    [Fact]
    public void ASaveThatFailsDuringPlayIsLoggedOnceAndCountedInTheSummary()
    {
        var data = _folder.File("data");
        Directory.CreateDirectory(data);

        // A folder, not empty, where the store's file must go: the log can be written, the save cannot
        // be renamed into place.
        Directory.CreateDirectory(Path.Combine(data, "preferences.json", "in the way"));

        var run = HostProcess.Run(["--headless", "--autoplay", "--levels", "1", "--frames", "3000", "--seed", "3", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        // The count may go above one, because a later save can fail again, while the log below
        // must still hold the message exactly once.
        Assert.True(run.Summary().GetProperty("saveErrors").GetInt32() >= 1, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Single(log.Split('\n'), line => line.Contains("Could not save preferences", StringComparison.Ordinal));
    }

    [Fact]
    public void ARunThatSavesFineCountsNoSaveErrors()
    {
        var run = HostProcess.Run(["--headless", "--frames", "30", "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Equal(0, run.Summary().GetProperty("saveErrors").GetInt32());
    }

    // Root writes through permissions, so the folder is also made immutable for root.
    private void Lock(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            Assert.Fail("Folders are locked the Unix way.");
            return;
        }

        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        // Noted before chattr runs, so that Dispose still tries to restore the folder when that
        // step throws.
        _locked = folder;
        if (Environment.UserName == "root")
        {
            Chattr("+i", folder);
        }
    }

    private static void Unlock(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        if (Environment.UserName == "root")
        {
            // The immutable flag has to go before the mode is changed, since Linux refuses a chmod
            // on an immutable folder, even to root.
            Chattr("-i", folder);
        }

        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }

    private static void Chattr(string change, string path)
    {
        using var process = Process.Start("chattr", [change, path]);
        process.WaitForExit();
        Assert.True(process.ExitCode == 0, $"chattr {change} {path} failed; the test needs a file system with immutable folders when run as root.");
    }
}
