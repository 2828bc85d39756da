using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// What one version of the store's file says of the player's progress and purchases, read as a person
/// would read it: the saved game's cells, the board's first <see cref="FishCount"/> fish, the settings
/// and the completed-level counter. Null when that version could not be read.
/// </summary>
internal sealed record StoredGame(
    int Level,
    int LevelMax,
    int Coins,
    int FishCount,
    int MaxFishLevel,
    int AddIncomeLV,
    int IncomePrice,
    int AddFishLV,
    int FishPrice,
    IReadOnlyList<int> Board,
    string Settings,
    int Counter)
{
    /// <summary>A new game's values, as a data folder without a saved game stands for.</summary>
    public static readonly StoredGame New = new(1, 0, 0, 1, 1, 1, 60, 1, 50, [0], "", 1);

    /// <summary>What the board's fish are worth in bought level-0 fish: a merge of two keeps their worth.</summary>
    public long Worth => Board.Sum(level => 1L << Math.Clamp(level, 0, 40));

    public static StoredGame? Read(string folder)
    {
        var path = Path.Combine(folder, StoredProgress.StoreFile);
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return File.Exists(path) ? Parse(File.ReadAllText(path)) : New;
            }
            catch (IOException) when (attempt < 20)
            {
                Thread.Sleep(1);
            }
        }
    }

    public static StoredGame? Parse(string storeText)
    {
        try
        {
            using var store = JsonDocument.Parse(storeText);
            var root = store.RootElement;
            var counter = root.TryGetProperty(StoredProgress.LevelCounterKey, out var entry) && entry.TryGetProperty("value", out var c) ? c.GetInt32() : 1;
            if (!root.TryGetProperty("Data", out var data))
            {
                return New with { Counter = counter };
            }

            using var saved = JsonDocument.Parse(data.GetProperty("value").GetString()!);
            var game = saved.RootElement.GetProperty("Game");
            int Cell(string name) => game.GetProperty(name).GetProperty("value").GetInt32();
            var count = Cell("FishCount");
            var board = game.GetProperty("fishes").EnumerateArray().Take(count).Select(f => f.GetProperty("FishLv").GetProperty("value").GetInt32()).ToList();
            var settings = saved.RootElement.TryGetProperty("Settings", out var s) ? s.GetRawText() : "";
            return new StoredGame(
                Cell("Level"), Cell("LevelMax"), Cell("Coins"), count, Cell("MaxFishLevel"), Cell("AddIncomeLV"),
                Cell("IncomePrice"), Cell("AddFishLV"), Cell("FishPrice"), board, settings, counter);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            return null;
        }
    }
}
