/*
 * Describes the saved game once for two uses: RandomText writes a valid text from it, and Leaves
 * tells a checker how to read each value from a text and from a loaded game. The integer cells of
 * Game come from the GameInts table in both. Result, the fishes and the settings are spelled out
 * separately in RandomText and BuildLeaves, so a change to one needs the same change in the other.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// The saved game's keys as the game writes them, and well-formed saved games with values away from
/// the new game's, so that a value dropped on loading shows.
/// </summary>
internal static class SaveShape
{
    public const int FishSlots = GameData.FishSlots;

    /// <summary>
    /// Min and Max bound the random draw, both inclusive; Lowest and Highest bound what may be
    /// loaded, null meaning no limit. The rows' order is the order in the text.
    /// </summary>
    private static readonly (string Key, Func<GameData, object> Read, int Min, int Max, int? Lowest, int? Highest)[] GameInts =
    [
        ("Level", g => g.Level.Value, 2, 500, 1, null),
        ("LevelMax", g => g.LevelMax.Value, 1, 499, 0, null),
        ("Coins", g => g.Coins.Value, 1, 100_000, 0, null),
        ("SESSION_LEVEL_PREFS_KEY", g => g.SESSION_LEVEL_PREFS_KEY.Value, 1, 50, null, null),
        ("LevelTime", g => g.LevelTime.Value, 1, 300, null, null),
        ("FishCount", g => g.FishCount.Value, 2, FishSlots, 0, FishSlots),
        ("MaxFishLevel", g => g.MaxFishLevel.Value, 2, 8, 1, 8),
        ("FishBuyVal", g => g.FishBuyVal.Value, 21, 5000, null, null),
        ("AddIncomeLV", g => g.AddIncomeLV.Value, 2, 40, null, null),
        ("IncomePrice", g => g.IncomePrice.Value, 61, 9000, null, null),
        ("AddFishLV", g => g.AddFishLV.Value, 2, 40, null, null),
        ("FishPrice", g => g.FishPrice.Value, 51, 9000, null, null),
    ];

    /// <summary>
    /// Must stay below GameInts: static initializers run in textual order, and BuildLeaves reads
    /// that table.
    /// </summary>
    public static readonly IReadOnlyList<SaveLeaf> Leaves = BuildLeaves();

    /// <summary>A saved game as the game would write it, every value chosen at random.</summary>
    public static string RandomText(Random random)
    {
        // Values a game in play would have together: levels one apart, board fish no better than the best.
        var values = GameInts.ToDictionary(g => g.Key, g => random.Next(g.Min, g.Max + 1));
        // Level is drawn from 2 to 500, so this gives 1 to 499 and replaces the value drawn for
        // LevelMax.
        values["LevelMax"] = values["Level"] - 1;
        var text = new StringBuilder("{\"Game\":{");
        foreach (var (key, _, _, _, _, _) in GameInts)
        {
            text.Append(CultureInfo.InvariantCulture, $"\"{key}\":{{\"value\":{values[key]}}},");
            if (key == "LevelTime")
            {
                // Quarters from 0.25 to 24.75 are exact in a float, so the value survives the trip
                // through text and can be compared for equality.
                text.Append(CultureInfo.InvariantCulture, $"\"Result\":{{\"value\":{random.Next(1, 100) / 4f}}},");
            }
        }

        text.Append("\"fishes\":[");
        for (var i = 0; i < FishSlots; i++)
        {
            // The exclusive bound keeps each fish below MaxFishLevel, at most 8, and so within the
            // 0 to 7 its leaf accepts.
            text.Append(CultureInfo.InvariantCulture, $"{(i > 0 ? "," : "")}{{\"FishLv\":{{\"value\":{random.Next(0, values["MaxFishLevel"])}}}}}");
        }

        text.Append("]},\"Settings\":{");
        text.Append(CultureInfo.InvariantCulture, $"\"SoundEnabled\":{{\"value\":{Bool(random)}}},\"VibrationEnabled\":{{\"value\":{Bool(random)}}}}}}}");
        return text.ToString();
    }

    private static string Bool(Random random) => random.Next(3) == 0 ? "true" : "false";

    private static List<SaveLeaf> BuildLeaves()
    {
        var leaves = new List<SaveLeaf>();
        foreach (var (key, read, _, _, lowest, highest) in GameInts)
        {
            leaves.Add(new SaveLeaf("Game", key, null, JsonValueKind.Number, d => read(d.Game), lowest, highest));
        }

        leaves.Add(new SaveLeaf("Game", "Result", null, JsonValueKind.Number, d => d.Game.Result.Value));
        for (var i = 0; i < FishSlots; i++)
        {
            // A for loop's variable is shared by its lambdas; without this copy they would all
            // read with the final i, FishSlots.
            var index = i;
            // A loaded array too short for this slot yields -1, which is below the lowest value 0
            // and so counts as out of range.
            leaves.Add(new SaveLeaf("Game", "FishLv", index, JsonValueKind.Number, d => d.Game.fishes.Length > index ? d.Game.fishes[index].FishLv.Value : -1, 0, 7));
        }

        // True stands for either boolean here: InText accepts both true and false for this kind.
        leaves.Add(new SaveLeaf("Settings", "SoundEnabled", null, JsonValueKind.True, d => d.Settings.SoundEnabled.Value));
        leaves.Add(new SaveLeaf("Settings", "VibrationEnabled", null, JsonValueKind.True, d => d.Settings.VibrationEnabled.Value));
        return leaves;
    }
}
