/*
 * Walks a SaveLoadData tree and writes it key by key with the names from SaveDataNames;
 * SaveLoadDataJsonConverter calls it. Write opens the root object, hands progress to WriteGame and
 * writes the settings itself, and the WriteCell overloads wrap each value by its type. The key
 * order is spelled out by hand, so it has to be kept in step with the SaveShape records.
 */
using System.Text.Json;
using N = ReefRush.SaveDataNames;

namespace ReefRush;

/// <summary>
/// Writes the saved game as compact JSON: records as objects with their fields in declaration order,
/// every cell as an object with the one key "value"; listeners are not written.
/// </summary>
internal static class SaveDataWriter
{
    /// <summary>
    /// Writes one complete object at the writer's current position and does not flush, which is
    /// left to the caller.
    /// </summary>
    public static void Write(Utf8JsonWriter writer, SaveLoadData data)
    {
        writer.WriteStartObject();
        writer.WriteStartObject(N.Game);
        WriteGame(writer, data.Game);
        writer.WriteEndObject();
        writer.WriteStartObject(N.Settings);
        WriteCell(writer, N.SoundEnabled, data.Settings.SoundEnabled.value);
        WriteCell(writer, N.VibrationEnabled, data.Settings.VibrationEnabled.value);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }

    /// <summary>
    /// Writes only the members, because the caller opens and closes the surrounding object. A
    /// stored value added to GameData needs a line here as well as in GameData.SaveShape, or this
    /// writer leaves it out.
    /// </summary>
    private static void WriteGame(Utf8JsonWriter writer, GameData game)
    {
        WriteCell(writer, N.Level, game.Level.value);
        WriteCell(writer, N.LevelMax, game.LevelMax.value);
        WriteCell(writer, N.Coins, game.Coins.value);
        WriteCell(writer, N.SessionLevelPrefsKey, game.SESSION_LEVEL_PREFS_KEY.value);
        WriteCell(writer, N.LevelTime, game.LevelTime.value);
        WriteCell(writer, N.Result, game.Result.value);
        WriteCell(writer, N.FishCount, game.FishCount.value);
        WriteCell(writer, N.MaxFishLevel, game.MaxFishLevel.value);
        WriteCell(writer, N.FishBuyVal, game.FishBuyVal.value);
        WriteCell(writer, N.AddIncomeLV, game.AddIncomeLV.value);
        WriteCell(writer, N.IncomePrice, game.IncomePrice.value);
        WriteCell(writer, N.AddFishLV, game.AddFishLV.value);
        WriteCell(writer, N.FishPrice, game.FishPrice.value);

        // The brackets stand outside the null check, so a null array still gives the key with [].
        writer.WriteStartArray(N.Fishes);
        var fishes = game.fishes;
        if (fishes is not null)
        {
            // Runs over the array's real length, not FishSlots, so entries beyond the last board
            // slot are saved too.
            for (var i = 0; i < fishes.Length; i++)
            {
                writer.WriteStartObject();
                // A missing entry is saved as the empty fish it stands for on the board.
                WriteCell(writer, N.FishLv, fishes[i]?.FishLv.value ?? 0);
                writer.WriteEndObject();
            }
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// Coins at 250 becomes "Coins":{"value":250}.
    /// </summary>
    private static void WriteCell(Utf8JsonWriter writer, JsonEncodedText name, int value)
    {
        writer.WriteStartObject(name);
        writer.WriteNumber(N.Value, value);
        writer.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter writer, JsonEncodedText name, bool value)
    {
        writer.WriteStartObject(name);
        writer.WriteBoolean(N.Value, value);
        writer.WriteEndObject();
    }

    private static void WriteCell(Utf8JsonWriter writer, JsonEncodedText name, float value)
    {
        writer.WriteStartObject(name);
        // WriteNumber throws for NaN and the infinities, so those go out as strings instead.
        if (float.IsFinite(value))
        {
            writer.WriteNumber(N.Value, value);
        }
        else
        {
            // NaN is tested first because NaN > 0f is false, which would otherwise save it as
            // "-Infinity".
            writer.WriteString(N.Value, float.IsNaN(value) ? N.NaN : value > 0f ? N.PositiveInfinity : N.NegativeInfinity);
        }

        writer.WriteEndObject();
    }
}
