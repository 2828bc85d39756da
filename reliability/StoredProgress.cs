using System.Text.Json;

namespace ReefRush.Reliability;

/// <summary>
/// The progress a data folder holds, read from the preference store's file as a person would read
/// it: the saved game's <c>Level</c> and <c>LevelMax</c>, and the completed-level counter beside it.
/// </summary>
internal sealed record StoredProgress(int? Level, int? LevelMax, int? LevelCounter, bool Readable)
{
    public const string StoreFile = "preferences.json";
    public const string LevelCounterKey = "AH_GA_Level";

    public static readonly StoredProgress None = new(null, null, null, true);

    /// <summary>The highest level any of the records says the player has reached.</summary>
    public int Reached => Math.Max(Level ?? 1, Math.Max(LevelCounter ?? 1, (LevelMax ?? 0) + 1));

    /// <summary>The store's file in <paramref name="folder"/>, or <see cref="None"/> when there is none yet.</summary>
    public static StoredProgress Read(string folder)
    {
        var path = Path.Combine(folder, StoreFile);
        for (var attempt = 0; ; attempt++)
        {
            try
            {
                return File.Exists(path) ? Parse(File.ReadAllText(path)) : None;
            }
            catch (IOException) when (attempt < 20)
            {
                // Caught between the store's write and its rename; the next read sees the new file.
                Thread.Sleep(1);
            }
        }
    }

    public static StoredProgress Parse(string storeText)
    {
        try
        {
            using var store = JsonDocument.Parse(storeText);
            var counter = store.RootElement.TryGetProperty(LevelCounterKey, out var entry) && entry.TryGetProperty("value", out var c) && c.TryGetInt32(out var n) ? n : (int?)null;
            if (!store.RootElement.TryGetProperty("Data", out var data) || !data.TryGetProperty("value", out var text) || text.ValueKind != JsonValueKind.String)
            {
                return new StoredProgress(null, null, counter, true);
            }

            using var game = JsonDocument.Parse(text.GetString()!);
            return new StoredProgress(Cell(game.RootElement, "Level"), Cell(game.RootElement, "LevelMax"), counter, true);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return new StoredProgress(null, null, null, false);
        }
    }

    private static int? Cell(JsonElement root, string name) =>
        root.ValueKind == JsonValueKind.Object && root.TryGetProperty("Game", out var game) && game.ValueKind == JsonValueKind.Object
        && game.TryGetProperty(name, out var cell) && cell.ValueKind == JsonValueKind.Object
        && cell.TryGetProperty("value", out var value) && value.TryGetInt32(out var number)
            ? number
            : null;
}
