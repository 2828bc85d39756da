using System.Buffers;
using System.Text;
using System.Text.Json;
using N = ReefRush.SaveDataNames;

namespace ReefRush;

/// <summary>
/// Reads the saved game's JSON text into freshly constructed records: a key that names a field sets
/// it, a missing key leaves the field's initial value, an unknown key is skipped, and an array takes
/// exactly the elements present. Anything of another shape throws a <see cref="JsonException"/> that
/// says where.
/// </summary>
internal static class SaveDataReader
{
    public static SaveLoadData Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text));
        if (!reader.Read())
        {
            throw new JsonException("the text holds no JSON value");
        }

        var data = new SaveLoadData();
        ReadTree(ref reader, data);
        if (reader.Read())
        {
            throw new JsonException("there is more text after the saved game");
        }

        return data;
    }

    /// <summary>Reads the object at the reader's current token into <paramref name="data"/>; ends on its closing brace.</summary>
    public static void ReadTree(ref Utf8JsonReader reader, SaveLoadData data)
    {
        ExpectObject(ref reader, "the saved game");
        while (NextProperty(ref reader))
        {
            if (Is(ref reader, N.Game))
            {
                reader.Read();
                ReadGame(ref reader, data.Game);
            }
            else if (Is(ref reader, N.Settings))
            {
                reader.Read();
                ReadSettings(ref reader, data.Settings);
            }
            else
            {
                SkipValue(ref reader);
            }
        }
    }

    private static void ReadGame(ref Utf8JsonReader reader, GameData game)
    {
        ExpectObject(ref reader, "Game");
        while (NextProperty(ref reader))
        {
            if (Is(ref reader, N.Level)) game.Level.value = ReadIntCell(ref reader, "Game.Level");
            else if (Is(ref reader, N.LevelMax)) game.LevelMax.value = ReadIntCell(ref reader, "Game.LevelMax");
            else if (Is(ref reader, N.Coins)) game.Coins.value = ReadIntCell(ref reader, "Game.Coins");
            else if (Is(ref reader, N.SessionLevelPrefsKey)) game.SESSION_LEVEL_PREFS_KEY.value = ReadIntCell(ref reader, "Game.SESSION_LEVEL_PREFS_KEY");
            else if (Is(ref reader, N.LevelTime)) game.LevelTime.value = ReadIntCell(ref reader, "Game.LevelTime");
            else if (Is(ref reader, N.Result)) game.Result.value = ReadFloatCell(ref reader, "Game.Result");
            else if (Is(ref reader, N.FishCount)) game.FishCount.value = ReadIntCell(ref reader, "Game.FishCount");
            else if (Is(ref reader, N.MaxFishLevel)) game.MaxFishLevel.value = ReadIntCell(ref reader, "Game.MaxFishLevel");
            else if (Is(ref reader, N.FishBuyVal)) game.FishBuyVal.value = ReadIntCell(ref reader, "Game.FishBuyVal");
            else if (Is(ref reader, N.AddIncomeLV)) game.AddIncomeLV.value = ReadIntCell(ref reader, "Game.AddIncomeLV");
            else if (Is(ref reader, N.IncomePrice)) game.IncomePrice.value = ReadIntCell(ref reader, "Game.IncomePrice");
            else if (Is(ref reader, N.AddFishLV)) game.AddFishLV.value = ReadIntCell(ref reader, "Game.AddFishLV");
            else if (Is(ref reader, N.FishPrice)) game.FishPrice.value = ReadIntCell(ref reader, "Game.FishPrice");
            else if (Is(ref reader, N.Fishes)) game.fishes = ReadFishes(ref reader);
            else SkipValue(ref reader);
        }
    }

    private static GameData.Fish[] ReadFishes(ref Utf8JsonReader reader)
    {
        reader.Read();
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException($"Game.fishes must be an array, not {Describe(reader.TokenType)}");
        }

        var fishes = new List<GameData.Fish>(GameData.FishSlots);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var path = $"Game.fishes[{fishes.Count}]";
            ExpectObject(ref reader, path);
            var fish = new GameData.Fish();
            while (NextProperty(ref reader))
            {
                if (Is(ref reader, N.FishLv)) fish.FishLv.value = ReadIntCell(ref reader, path + ".FishLv");
                else SkipValue(ref reader);
            }

            fishes.Add(fish);
        }

        return fishes.ToArray();
    }

    private static void ReadSettings(ref Utf8JsonReader reader, SettingsData settings)
    {
        ExpectObject(ref reader, "Settings");
        while (NextProperty(ref reader))
        {
            if (Is(ref reader, N.SoundEnabled)) settings.SoundEnabled.value = ReadBoolCell(ref reader, "Settings.SoundEnabled");
            else if (Is(ref reader, N.VibrationEnabled)) settings.VibrationEnabled.value = ReadBoolCell(ref reader, "Settings.VibrationEnabled");
            else SkipValue(ref reader);
        }
    }

    // A cell present without "value" is a cell made by the argument-free constructor: it holds the default.
    private static int ReadIntCell(ref Utf8JsonReader reader, string path)
    {
        var result = 0;
        StartCell(ref reader, path);
        while (NextProperty(ref reader))
        {
            if (!Is(ref reader, N.Value))
            {
                SkipValue(ref reader);
                continue;
            }

            reader.Read();
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out result))
            {
                throw new JsonException($"{path}.value must be a whole number from {int.MinValue} to {int.MaxValue}, not {Describe(ref reader)}");
            }
        }

        return result;
    }

    private static float ReadFloatCell(ref Utf8JsonReader reader, string path)
    {
        var result = 0f;
        StartCell(ref reader, path);
        while (NextProperty(ref reader))
        {
            if (!Is(ref reader, N.Value))
            {
                SkipValue(ref reader);
                continue;
            }

            reader.Read();
            if (!TryReadFloat(ref reader, out result))
            {
                throw new JsonException($"{path}.value must be a number, not {Describe(ref reader)}");
            }
        }

        return result;
    }

    private static bool ReadBoolCell(ref Utf8JsonReader reader, string path)
    {
        var result = false;
        StartCell(ref reader, path);
        while (NextProperty(ref reader))
        {
            if (!Is(ref reader, N.Value))
            {
                SkipValue(ref reader);
                continue;
            }

            reader.Read();
            result = reader.TokenType switch
            {
                JsonTokenType.True => true,
                JsonTokenType.False => false,
                _ => throw new JsonException($"{path}.value must be true or false, not {Describe(ref reader)}"),
            };
        }

        return result;
    }

    private static bool TryReadFloat(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.TryGetSingle(out value) && float.IsFinite(value);
        }

        if (reader.TokenType != JsonTokenType.String)
        {
            return false;
        }

        if (reader.ValueTextEquals(N.NaN)) value = float.NaN;
        else if (reader.ValueTextEquals(N.PositiveInfinity)) value = float.PositiveInfinity;
        else if (reader.ValueTextEquals(N.NegativeInfinity)) value = float.NegativeInfinity;
        else return false;
        return true;
    }

    private static void StartCell(ref Utf8JsonReader reader, string path)
    {
        reader.Read();
        ExpectObject(ref reader, path);
    }

    private static void ExpectObject(ref Utf8JsonReader reader, string path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"{path} must be an object, not {Describe(reader.TokenType)}");
        }
    }

    /// <summary>Moves to the next key of the current object; false at its closing brace.</summary>
    private static bool NextProperty(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TokenType == JsonTokenType.PropertyName;

    private static bool Is(ref Utf8JsonReader reader, JsonEncodedText name) =>
        reader.ValueTextEquals(name.EncodedUtf8Bytes);

    private static void SkipValue(ref Utf8JsonReader reader)
    {
        reader.Read();
        reader.Skip();
    }

    private static string Describe(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.Number or JsonTokenType.String))
        {
            return Describe(reader.TokenType);
        }

        var raw = Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        if (raw.Length > 40)
        {
            raw = raw[..40] + "...";
        }

        return reader.TokenType == JsonTokenType.String ? $"\"{raw}\"" : raw;
    }

    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
