using Shoal;

namespace ReefRush;

/// <summary>
/// Reads the saved game from the preference store. A value that cannot be read costs that value only
/// (it takes its initial value); only text that is no tree at all, or a saved game that is empty or gone
/// while the store shows progress, starts a new game. Whatever was not taken as it was is first kept
/// aside as a file (see <see cref="SaveAside"/>), with one warning, and the player is told once.
/// </summary>
internal static class SavedGameLoader
{
    /// <param name="notice">What the player is told about a repaired or reset game; null when nothing happened to it.</param>
    public static SaveLoadData Load(PreferenceStore store, string key, out SavedGameNotice? notice)
    {
        notice = null;
        var text = store.GetString(key, "");
        var dataFolder = Path.GetDirectoryName(store.FilePath)!;
        if (text.Length == 0)
        {
            return StartedOverIfLost(store, key, dataFolder, ref notice);
        }

        var notes = new SaveShapeNotes();
        SaveLoadData data;
        try
        {
            data = SaveDataReader.Parse(text, notes);
        }
        catch (Exception e)
        {
            // Whatever the reader throws, the text is no tree: starting the game must not fail on it.
            var kept = SaveAside.TryKeep(dataFolder, key, "corrupt", text, out var where);
            var keptWords = kept
                ? $"It was kept as \"{where}\" and a new game was started."
                : $"It could not be kept aside ({where}); it stays under \"{key}\" until the game is next saved, and a new game was started.";
            Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" could not be read ({e.Message.TrimEnd('.')}). {keptWords}");
            notice = SavedGameNotice.Reset(kept, where);
            return new SaveLoadData();
        }

        var repairs = SaveDataRepair.Repair(data.Game);
        if (repairs is null && !notes.Any)
        {
            return data;
        }

        var what = notes.Any ? notes.ToString() : "";
        if (repairs is not null)
        {
            what += (what.Length > 0 ? " and " : "") + $"had values out of range and was repaired: {repairs}";
        }

        var label = repairs is not null || notes.ChangedProgress ? "repaired" : "mismatched";
        var keptAside = SaveAside.TryKeep(dataFolder, key, label, text, out var path);
        var keptAs = keptAside
            ? $"The text as it was is kept as \"{path}\"."
            : $"The text as it was could not be kept aside ({path}).";
        Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" {what}. {keptAs} The game goes on with it.");
        if (repairs is not null || notes.ChangedProgress)
        {
            notice = SavedGameNotice.Repaired(keptAside, path);
        }

        return data;
    }

    // No saved game: a first run, unless the store was there with one (an empty or unreadable entry)
    // or with progress beside it (the completed-level counter), which a lost save leaves behind.
    private static SaveLoadData StartedOverIfLost(PreferenceStore store, string key, string dataFolder, ref SavedGameNotice? notice)
    {
        var present = store.HasKey(key);
        if (!present && store.GetInt(Analytics.AnalyticsHelper.LevelKey, 1) <= 1)
        {
            return new SaveLoadData();
        }

        string storeText;
        try
        {
            storeText = File.Exists(store.FilePath) ? File.ReadAllText(store.FilePath) : "";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            storeText = $"(the store's file could not be read: {e.Message})";
        }

        var how = present ? "holds no saved game" : "is missing while the store shows progress";
        var kept = SaveAside.TryKeep(dataFolder, key, present ? "empty" : "missing", storeText, out var where);
        var keptWords = kept ? $"The store's file as it was is kept as \"{where}\"." : $"The store's file could not be kept aside ({where}).";
        Log.Warning($"[SaveLoadSystem] The entry \"{key}\" {how}; a new game was started. {keptWords}");
        notice = SavedGameNotice.Reset(kept, where);
        return new SaveLoadData();
    }
}
