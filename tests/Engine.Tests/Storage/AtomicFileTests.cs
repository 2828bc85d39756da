/*
 * Pins the order of a whole-file replacement: the temp file is written, renamed over the target,
 * and then the folder is flushed. WatchedFolderSync puts a test's own action in place of the
 * flush, and Describe reads from disk what the target and the temp file hold at the moment it is
 * called. Each test starts with a target that holds "old".
 */
using System.Text;

namespace Shoal.Tests.Storage;

/// <summary>The order of a whole-file write, and what happens when the folder cannot be flushed.</summary>
public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly string _path;

    public AtomicFileTests()
    {
        _path = _folder.File("prefs.json");
        File.WriteAllText(_path, "old");
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFolderIsFlushedAfterTheNewFileIsRenamedIntoPlace()
    {
        var steps = new List<string>();
        var sync = new WatchedFolderSync(folder => steps.Add($"folder {folder}: {Describe()}"));

        // Describe runs inside each callback, so every line in steps pictures the disk at that
        // stage, not after the write has returned.
        AtomicFile.Write(_path, "new"u8, afterTempWritten: () => steps.Add($"temp written: {Describe()}"), folderSync: sync);

        Assert.Equal(
        [
            "temp written: target old, temp new",
            $"folder {_folder.Path}: target new, no temp",
        ], steps);
    }

    [Fact]
    public void AFolderThatCannotBeFlushedIsLoggedOnceAndTheWritesStand()
    {
        using var log = Log.Capture();
        // The flush comes after the rename, so its failure cannot take back the new content; two
        // failures through one sync give a single warning.
        var sync = new WatchedFolderSync(_ => throw new IOException("the disk said no"));

        AtomicFile.Write(_path, "first"u8, folderSync: sync);
        AtomicFile.Write(_path, "second"u8, folderSync: sync);

        Assert.Equal("second", File.ReadAllText(_path));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(_folder.Path, warning);
        Assert.Contains("the disk said no", warning);
    }

    [SkippableFact]
    public void ARealFolderIsFlushedAndAMissingOneIsReportedNotThrown()
    {
        Skip.If(OperatingSystem.IsWindows(), "On Windows a rename is durable by itself: no folder is flushed.");

        using var log = Log.Capture();
        var sync = new FolderSync();
        var missing = _folder.File("gone");

        sync.Flush(_folder.Path);
        // Flush lets the failure out and logs nothing, while Sync below turns the same failure
        // into a warning.
        Assert.Throws<IOException>(() => sync.Flush(missing));
        Assert.Empty(log.Messages(LogLevel.Warning));

        sync.Sync(missing);
        Assert.Contains(missing, Assert.Single(log.Messages(LogLevel.Warning)));
    }

    private string Describe()
    {
        var temp = AtomicFile.TempPathFor(_path);
        var target = $"target {File.ReadAllText(_path, Encoding.UTF8)}";
        return File.Exists(temp) ? $"{target}, temp {File.ReadAllText(temp, Encoding.UTF8)}" : $"{target}, no temp";
    }

    /// <summary>Runs the given step in place of the system's folder flush.</summary>
    private sealed class WatchedFolderSync(Action<string> flush) : FolderSync
    {
        internal override void Flush(string folder) => flush(folder);
    }
}
