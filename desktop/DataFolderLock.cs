namespace ReefRush.Desktop;

/// <summary>
/// One game per data folder: an exclusive lock on <see cref="FileName"/> in the folder, held by the
/// process until it ends. The system drops it when the process ends in any way, so a killed game never
/// locks its folder for good.
/// </summary>
internal static class DataFolderLock
{
    public const string FileName = "game.lock";

    // Held for the process's life; a folder locked once is not locked again by the same process.
    private static readonly Dictionary<string, FileStream> Held = new(StringComparer.Ordinal);

    /// <summary>
    /// Locks the folder, which must exist. Throws <see cref="HostStartException"/> when another copy
    /// holds it or a link stands in the lock's place, and the IO error when the lock cannot be made.
    /// </summary>
    public static void Hold(string folder)
    {
        var path = Path.Combine(folder, FileName);
        lock (Held)
        {
            if (Held.ContainsKey(path))
            {
                return;
            }

            RefuseLink(path);
            FileStream stream;
            try
            {
                // FileShare.None is an exclusive advisory lock on Unix and a sharing lock on Windows.
                stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) && IsHeld(path))
            {
                throw new HostStartException($"the game is already running with the data folder {folder}. Close the other copy, or give this one a folder of its own with --data-dir DIR.", TextKeys.StartAlreadyRunning, folder);
            }

            RefuseLink(path, stream);
            Held[path] = stream;
        }
    }

    private static void RefuseLink(string path, FileStream? opened = null)
    {
        if (new FileInfo(path).LinkTarget is { } target)
        {
            opened?.Dispose();
            throw new HostStartException($"{path} is a link to {target}, which the game does not follow. Remove the link and start again.", TextKeys.StartLink, path, target);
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
