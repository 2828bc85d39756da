namespace ReefRush.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on <see cref="FileName"/> in the folder, held while the
/// game runs. The system drops it when the process ends in any way, so a killed game never locks its
/// folder for good.
/// </summary>
internal sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream) => _stream = stream;

    /// <summary>
    /// Locks the folder. Throws <see cref="HostStartException"/> when another copy holds it or a link
    /// stands in the lock's place; returns null when the folder cannot be used at all, which the
    /// engine's own check then reports.
    /// </summary>
    public static DataFolderLock? Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            RefuseLink(path);

            // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            RefuseLink(path, stream);
            return new DataFolderLock(stream);
        }
        catch (IOException) when (File.Exists(path) && IsHeld(path))
        {
            throw new HostStartException($"the game is already running with the data folder {folder}. Close the other copy, or give this one a folder of its own with --data-dir DIR.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();

    private static void RefuseLink(string path, FileStream? opened = null)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            opened?.Dispose();
            throw new HostStartException($"{path} is a link to {target}, which the game does not follow. Remove the link and start again.");
        }
    }

    // Whether the failure was the lock itself: opening for reading alone is refused only while it is held.
    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
    }
}
