/*
 * Holds the JSON keys that SaveDataWriter passes to Utf8JsonWriter, escaped once here instead of
 * at each write. The texts must equal the names in the SaveShape records, which take them from the
 * member names with nameof; a key changed only here would be written under a name those shapes do
 * not list.
 */
using System.Text.Json;

namespace ReefRush;

/// <summary>The keys of the saved game's JSON text, encoded once.</summary>
internal static class SaveDataNames
{
    public static readonly JsonEncodedText Game = JsonEncodedText.Encode("Game");
    public static readonly JsonEncodedText Settings = JsonEncodedText.Encode("Settings");
    /// <summary>
    /// The inner key of every cell, the same text as SaveJson.Value, which SaveCell looks for when
    /// reading.
    /// </summary>
    public static readonly JsonEncodedText Value = JsonEncodedText.Encode("value");

    public static readonly JsonEncodedText Level = JsonEncodedText.Encode("Level");
    public static readonly JsonEncodedText LevelMax = JsonEncodedText.Encode("LevelMax");
    public static readonly JsonEncodedText Coins = JsonEncodedText.Encode("Coins");
    /// <summary>
    /// The saved text follows the GameData field, not this constant's C# name.
    /// </summary>
    public static readonly JsonEncodedText SessionLevelPrefsKey = JsonEncodedText.Encode("SESSION_LEVEL_PREFS_KEY");
    public static readonly JsonEncodedText LevelTime = JsonEncodedText.Encode("LevelTime");
    public static readonly JsonEncodedText Result = JsonEncodedText.Encode("Result");
    public static readonly JsonEncodedText FishCount = JsonEncodedText.Encode("FishCount");
    public static readonly JsonEncodedText MaxFishLevel = JsonEncodedText.Encode("MaxFishLevel");
    public static readonly JsonEncodedText FishBuyVal = JsonEncodedText.Encode("FishBuyVal");
    public static readonly JsonEncodedText AddIncomeLV = JsonEncodedText.Encode("AddIncomeLV");
    public static readonly JsonEncodedText IncomePrice = JsonEncodedText.Encode("IncomePrice");
    public static readonly JsonEncodedText AddFishLV = JsonEncodedText.Encode("AddFishLV");
    public static readonly JsonEncodedText FishPrice = JsonEncodedText.Encode("FishPrice");
    /// <summary>
    /// The lower-case initial belongs to the saved key, as the field itself is named fishes.
    /// </summary>
    public static readonly JsonEncodedText Fishes = JsonEncodedText.Encode("fishes");
    /// <summary>
    /// Written once in each element of the fishes array, not in the Game object itself.
    /// </summary>
    public static readonly JsonEncodedText FishLv = JsonEncodedText.Encode("FishLv");

    public static readonly JsonEncodedText SoundEnabled = JsonEncodedText.Encode("SoundEnabled");
    public static readonly JsonEncodedText VibrationEnabled = JsonEncodedText.Encode("VibrationEnabled");

    // JSON has no literal for these; they are written as the texts a JSON reader of plain records accepts.
    public const string NaN = "NaN";
    /// <summary>
    /// These are cell values rather than keys, so they stay plain strings and the writer encodes
    /// them.
    /// </summary>
    public const string PositiveInfinity = "Infinity";
    public const string NegativeInfinity = "-Infinity";
}
