using System.Text;

namespace ReefRush.Tests.Persistence;

/// <summary>Saved-game texts in the stored shape, built from the list of fields and their initial values.</summary>
public static class SavedText
{
    public static readonly (string Name, string Initial)[] GameCells =
    [
        ("Level", "1"),
        ("LevelMax", "0"),
        ("Coins", "0"),
        ("SESSION_LEVEL_PREFS_KEY", "0"),
        ("LevelTime", "0"),
        ("Result", "0"),
        ("FishCount", "1"),
        ("MaxFishLevel", "1"),
        ("FishBuyVal", "20"),
        ("AddIncomeLV", "1"),
        ("IncomePrice", "60"),
        ("AddFishLV", "1"),
        ("FishPrice", "50"),
    ];

    public static string NewTree() => Build();

    /// <summary>A complete text; cells not named in <paramref name="cells"/> hold their initial values.</summary>
    public static string Build(IReadOnlyDictionary<string, string>? cells = null, IReadOnlyList<int>? fishLevels = null, bool sound = true, bool vibration = true) =>
        $"{{\"Game\":{Game(cells, fishLevels)},\"Settings\":{Settings(sound, vibration)}}}";

    /// <summary>The object under "Game": the thirteen cells, then the fish (100 of level 0 unless given).</summary>
    public static string Game(IReadOnlyDictionary<string, string>? cells = null, IReadOnlyList<int>? fishLevels = null)
    {
        var text = new StringBuilder("{");
        foreach (var (name, initial) in GameCells)
        {
            var value = cells is not null && cells.TryGetValue(name, out var v) ? v : initial;
            text.Append($"\"{name}\":{{\"value\":{value}}},");
        }

        text.Append("\"fishes\":[");
        var levels = fishLevels ?? new int[100];
        for (var i = 0; i < levels.Count; i++)
        {
            text.Append(i == 0 ? "" : ",").Append($"{{\"FishLv\":{{\"value\":{levels[i]}}}}}");
        }

        return text.Append("]}").ToString();
    }

    public static string Settings(bool sound = true, bool vibration = true, bool weather = true) =>
        $"{{\"SoundEnabled\":{{\"value\":{Bool(sound)}}},\"VibrationEnabled\":{{\"value\":{Bool(vibration)}}},\"WeatherEffects\":{{\"value\":{Bool(weather)}}}" + PlayerChoices + "}";

    // The volumes, steering, assists, keys and text size at their defaults (the keys by number).
    private const string PlayerChoices =
        ",\"MusicVolume\":{\"value\":100},\"EffectsVolume\":{\"value\":100},\"SteerSensitivity\":{\"value\":100}"
        + ",\"HoldToBite\":{\"value\":false},\"LongerHints\":{\"value\":false}"
        + ",\"KeySteerLeft\":{\"value\":37},\"KeySteerRight\":{\"value\":38},\"KeyConfirm\":{\"value\":41}"
        + ",\"KeyBack\":{\"value\":43},\"KeyPause\":{\"value\":16}"
        + ",\"TextSize\":{\"value\":100}";

    private static string Bool(bool value) => value ? "true" : "false";
}
