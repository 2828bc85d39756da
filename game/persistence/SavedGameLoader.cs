using Shoal;

namespace ReefRush;

/// <summary>
/// Reads the saved game from the preference store. Text that cannot be read, text whose keys do not
/// match the saved shape and text whose values had to be repaired is first kept aside as a file (see
/// <see cref="SaveAside"/>), with one warning, so that nothing the player had is lost.
/// </summary>
internal static class SavedGameLoader
{
    public static SaveLoadData Load(PreferenceStore store, string key)
    {
        var text = store.GetString(key, "");
        if (text.Length == 0)
        {
            return new SaveLoadData();
        }

        var dataFolder = Path.GetDirectoryName(store.FilePath)!;
        var notes = new SaveShapeNotes();
        SaveLoadData data;
        try
        {
            data = SaveDataReader.Parse(text, notes);
        }
        catch (Exception e)
        {
            // Whatever the reader throws, the text is no tree: starting the game must not fail on it.
            var kept = SaveAside.TryKeep(dataFolder, key, "corrupt", text, out var where)
                ? $"It was kept as \"{where}\" and a new game was started."
                : $"It could not be kept aside ({where}); it stays under \"{key}\" until the game is next saved, and a new game was started.";
            Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" could not be read ({e.Message.TrimEnd('.')}). {kept}");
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

        var label = notes.Any ? "mismatched" : "repaired";
        var keptAs = SaveAside.TryKeep(dataFolder, key, label, text, out var path)
            ? $"The text as it was is kept as \"{path}\"."
            : $"The text as it was could not be kept aside ({path}).";
        Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" {what}. {keptAs} The game goes on with it.");
        return data;
    }
}
