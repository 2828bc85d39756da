namespace ReefRush.Desktop;

/// <summary>Finds the game's data folder: the command line's choice, else REEF_RUSH_DATA, else the user's local application data.</summary>
internal static class DataFolder
{
    public const string EnvironmentVariable = "REEF_RUSH_DATA";

    public static string Resolve(string? fromCommandLine)
    {
        if (!string.IsNullOrWhiteSpace(fromCommandLine))
        {
            return Path.GetFullPath(fromCommandLine);
        }

        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        var local = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(local))
        {
            local = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }

        return Path.Combine(local, "reef-rush");
    }

    /// <summary>Why a folder the game may not write in cannot be used, in the words the terminal shows.</summary>
    public const string ReadOnlyReason = "nothing can be written in it (it is read-only, or another user's).";

    /// <summary>
    /// Makes the folder if needed and writes a scrap file in it, so that a folder the game could not
    /// save in (read-only, someone else's, a file in its place) stops the start instead of losing progress.
    /// </summary>

    public static void EnsureWritable(string folder)
    {
        Directory.CreateDirectory(folder);
        var probe = Path.Combine(folder, $".write-test-{Guid.NewGuid():N}");
        try
        {
            using var stream = new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            stream.WriteByte(0);
        }
        catch (UnauthorizedAccessException e)
        {
            // The scrap file's name would only puzzle the player; the folder is what to change.
            throw new UnauthorizedAccessException(ReadOnlyReason, e);
        }
        catch (IOException e)
        {
            throw new IOException($"nothing can be written in it ({e.Message}).", e);
        }
    }
}
