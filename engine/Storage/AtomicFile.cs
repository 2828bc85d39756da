namespace Shoal;

/// <summary>
/// Whole-file writes that never leave a half-written file in place: the content goes to a temporary
/// file beside the target, is flushed to the disk, and then renamed over the target; the folder is
/// flushed last so that the rename itself survives a power loss.
/// </summary>
public static class AtomicFile
{
    // Named per process, so that two processes writing one file never write or delete each other's.
    internal static string TempPathFor(string path) => $"{path}.{Environment.ProcessId}.tmp";

    /// <summary>
    /// Removes what writers that died before their rename left behind (this process's and those of
    /// processes no longer running, and the one name all processes once shared). The target itself is
    /// then the last complete write, so nothing in a leftover is needed.
    /// </summary>
    internal static void DeleteStaleTemp(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
            var name = Path.GetFileName(path);
            if (!Directory.Exists(folder))
            {
                return;
            }

            foreach (var temp in Directory.EnumerateFiles(folder, name + ".*tmp"))
            {
                var middle = Path.GetFileName(temp)[name.Length..^"tmp".Length].Trim('.');
                if (middle.Length == 0 || (int.TryParse(middle, out var pid) && !IsOtherRunningProcess(pid)))
                {
                    File.Delete(temp);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Harmless: the next write replaces it.
        }
    }

    private static bool IsOtherRunningProcess(int pid)
    {
        if (pid == Environment.ProcessId)
        {
            return false;
        }

        try
        {
            using var process = System.Diagnostics.Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>Replaces the file at <paramref name="path"/> with <paramref name="content"/>, creating its folder if needed.</summary>
    public static void Write(string path, ReadOnlySpan<byte> content) =>
        Write(path, content, ownerOnly: false, afterTempWritten: null, folderSync: null);

    /// <param name="ownerOnly">On Unix, create the file readable and writable by its owner only.</param>
    /// <param name="afterTempWritten">Fault-injection seam for tests: runs between the temp write and the rename.</param>
    /// <param name="folderSync">What flushes the folder after the rename; <see cref="FolderSync.Shared"/> unless a test watches it.</param>
    internal static void Write(string path, ReadOnlySpan<byte> content, bool ownerOnly = false, Action? afterTempWritten = null, FolderSync? folderSync = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);

        var temp = TempPathFor(path);
        try
        {
            // A fresh file, so that the create mode below applies and no stale bytes survive.
            File.Delete(temp);
            var options = new FileStreamOptions
            {
                Mode = FileMode.CreateNew,
                Access = FileAccess.Write,
                Share = FileShare.None,
            };
            if (ownerOnly && !OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }

            using (var stream = new FileStream(temp, options))
            {
                stream.Write(content);
                stream.Flush(flushToDisk: true);
            }

            afterTempWritten?.Invoke();
            File.Move(temp, path, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }

        (folderSync ?? FolderSync.Shared).Sync(folder);
    }

    /// <summary>
    /// Renames a file that could not be used to <c>&lt;path&gt;.&lt;label&gt;-&lt;UTC time&gt;</c> so that a
    /// person can still recover it; returns the new path.
    /// </summary>
    internal static string MoveAside(string path, string label)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = $"{path}.{label}-{stamp}";
        for (var n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = $"{path}.{label}-{stamp}-{n}";
        }

        // A plain rename: a move that may fall back to copying would leave a new copy behind each
        // time it then fails to remove a file that cannot be removed (an immutable one).
        File.Move(path, aside, overwrite: true);
        return aside;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure that brought us here is the one worth reporting.
        }
    }
}
