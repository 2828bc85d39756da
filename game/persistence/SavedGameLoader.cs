using System.Globalization;
using System.Text.Json;
using Shoal;

namespace ReefRush;

/// <summary>
/// Reads the saved game from the preference store. Text that cannot be read, and text whose board
/// values had to be repaired, is first copied to a key of its own so that nothing the player had is lost.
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

        SaveLoadData data;
        try
        {
            data = SaveDataReader.Parse(text);
        }
        catch (JsonException e)
        {
            var aside = KeepAside(store, key, "corrupt", text);
            Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" could not be read ({e.Message}). It was kept under \"{aside}\" and a new game was started.");
            return new SaveLoadData();
        }

        var repairs = SaveDataRepair.Repair(data.Game);
        if (repairs is not null)
        {
            var aside = KeepAside(store, key, "repaired", text);
            Log.Warning($"[SaveLoadSystem] The saved game under \"{key}\" had values the merge board cannot use and was repaired: {repairs}. The text as it was is kept under \"{aside}\".");
        }

        return data;
    }

    private static string KeepAside(PreferenceStore store, string key, string label, string text)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var aside = $"{key}.{label}-{stamp}";
        for (var n = 2; store.HasKey(aside); n++)
        {
            aside = $"{key}.{label}-{stamp}-{n}";
        }

        store.SetString(aside, text);
        return aside;
    }
}
