using System.Globalization;

namespace ReefRush;

/// <summary>
/// The custom data the game gives the interstitial placement for the network's pacing: the level
/// being started and a count of level starts in this run, so two requests of one start show one ad.
/// </summary>
public static class AdPlacementData
{
    public const string LevelKey = "level";
    public const string LevelStartKey = "levelStart";

    public static Dictionary<string, string> For(int level, int levelStart) => new()
    {
        [LevelKey] = level.ToString(CultureInfo.InvariantCulture),
        [LevelStartKey] = levelStart.ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>The whole number under <paramref name="key"/>, or null when it is missing or not one.</summary>
    public static int? Number(IReadOnlyDictionary<string, string>? data, string key) =>
        data is not null && data.TryGetValue(key, out var text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value)
            ? value
            : null;
}
