using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Shoal;

namespace ReefRush;

/// <summary>
/// Keeps saved texts the game could not take as they were, as files in <see cref="FolderName"/> under
/// the data folder, so that a person can recover them. A text already kept is not kept again, and only
/// the newest <see cref="Kept"/> copies stay, so a save that stays bad cannot fill the disk.
/// </summary>
internal static class SaveAside
{
    public const string FolderName = "saves-aside";

    public const int Kept = 5;

    /// <summary>
    /// Keeps <paramref name="text"/> as <c>&lt;key&gt;.&lt;label&gt;-&lt;UTC time&gt;-&lt;digest&gt;.json</c>, or finds
    /// the copy kept of the same text before.
    /// </summary>
    /// <param name="where">The copy's path, or why none could be made.</param>
    /// <returns>False when no copy could be made.</returns>
    public static bool TryKeep(string dataFolder, string key, string label, string text, out string where)
    {
        var folder = Path.Combine(dataFolder, FolderName);
        var bytes = Encoding.UTF8.GetBytes(text);
        var digest = Convert.ToHexStringLower(SHA256.HashData(bytes).AsSpan(0, 6));
        try
        {
            // A link planted in the folder's place would have the copies written, and old ones removed, elsewhere.
            if (new DirectoryInfo(folder).LinkTarget is { } target)
            {
                where = $"{folder} is a link to {target}, which the game does not follow";
                return false;
            }

            var earlier = Directory.Exists(folder) ? Directory.GetFiles(folder, $"{key}.*-{digest}.json") : [];
            if (earlier.Length > 0)
            {
                where = earlier[0];
                return true;
            }

            var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            where = Path.Combine(folder, $"{key}.{label}-{stamp}-{digest}.json");
            AtomicFile.Write(where, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            where = e.Message;
            return false;
        }

        RemoveOldest(folder, key);
        return true;
    }

    private static void RemoveOldest(string folder, string key)
    {
        try
        {
            var copies = new DirectoryInfo(folder).GetFiles($"{key}.*.json");
            if (copies.Length <= Kept)
            {
                return;
            }

            Array.Sort(copies, (a, b) => a.LastWriteTimeUtc != b.LastWriteTimeUtc
                ? a.LastWriteTimeUtc.CompareTo(b.LastWriteTimeUtc)
                : string.CompareOrdinal(a.Name, b.Name));
            for (var i = 0; i < copies.Length - Kept; i++)
            {
                copies[i].Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[SaveLoadSystem] Old copies of saved games in {folder} could not be removed ({e.Message}); remove them by hand if they take too much room.");
        }
    }
}
