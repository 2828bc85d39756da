namespace ReefRush;

/// <summary>
/// Brings the values of a loaded game back into the ranges the game can use, so that a hand-edited or
/// damaged save cannot crash the merge board or the player's fish, nor leave a level that never loads.
/// </summary>
internal static class SaveDataRepair
{
    public const int MaxBoardLevel = 7;
    public const int MaxFishLevel = 8;

    /// <summary>Repairs in place; returns what was changed, or null when nothing was.</summary>
    public static string? Repair(GameData game)
    {
        List<string>? changes = null;

        // Levels count from 1; the counters stop at their largest value instead of wrapping round.
        Clamp(game.Level, 1, int.MaxValue, "Level", ref changes);
        Clamp(game.LevelMax, 0, int.MaxValue, "LevelMax", ref changes);
        Clamp(game.Coins, 0, int.MaxValue, "Coins", ref changes);

        // The board writes one entry per fish it holds, up to one per slot, so every slot must exist.
        // Entries beyond the last slot are never read and are kept as they are.
        var fishes = game.fishes ?? [];
        if (fishes.Length < GameData.FishSlots)
        {
            var padded = new GameData.Fish[GameData.FishSlots];
            for (var i = 0; i < padded.Length; i++)
            {
                padded[i] = i < fishes.Length && fishes[i] is { } fish ? fish : new GameData.Fish();
            }

            Note(ref changes, $"fishes had {fishes.Length} entries and was filled up to {GameData.FishSlots} with level 0");
            game.fishes = fishes = padded;
        }

        Clamp(game.FishCount, 0, GameData.FishSlots, "FishCount", ref changes);
        Clamp(game.MaxFishLevel, 1, MaxFishLevel, "MaxFishLevel", ref changes);
        for (var i = 0; i < fishes.Length; i++)
        {
            var cell = fishes[i].FishLv;
            if (cell.value is < 0 or > MaxBoardLevel)
            {
                Clamp(cell, 0, MaxBoardLevel, $"fishes[{i}].FishLv", ref changes);
            }
        }

        return changes is null ? null : string.Join("; ", changes);
    }

    private static void Clamp(StoredValue<int> cell, int min, int max, string name, ref List<string>? changes)
    {
        var repaired = Math.Clamp(cell.value, min, max);
        if (repaired != cell.value)
        {
            Note(ref changes, $"{name} {cell.value} is now {repaired}");
            cell.value = repaired;
        }
    }

    private static void Note(ref List<string>? changes, string change) => (changes ??= new List<string>()).Add(change);
}
