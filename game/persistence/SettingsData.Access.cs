using Shoal;

namespace ReefRush;

public sealed partial class SettingsData
{
    public const int MinVolume = 0;
    public const int MaxVolume = 100;
    public const int MinSensitivity = 50;
    public const int MaxSensitivity = 200;

    /// <summary>Music loudness in percent; the sound switch still silences everything.</summary>
    public readonly StoredValue<int> MusicVolume = new(MaxVolume);

    /// <summary>Effects loudness in percent.</summary>
    public readonly StoredValue<int> EffectsVolume = new(MaxVolume);

    /// <summary>How far a finger, key or stick steers, in percent of the tuned speed.</summary>
    public readonly StoredValue<int> SteerSensitivity = new(100);

    /// <summary>Holding the press in the shark fight bites at the fastest rate the fight allows.</summary>
    public readonly StoredValue<bool> HoldToBite = new(false);

    /// <summary>Each tutorial hint stays until the player does what it asks.</summary>
    public readonly StoredValue<bool> LongerHints = new(false);

    /// <summary>
    /// Brings percentages from a damaged or hand-edited save back into their ranges, with one
    /// warning for all of them, so a bad number costs only itself.
    /// </summary>
    public void ClampPercentages()
    {
        var fixedAny = Clamp(MusicVolume, MinVolume, MaxVolume, MaxVolume)
            | Clamp(EffectsVolume, MinVolume, MaxVolume, MaxVolume)
            | Clamp(SteerSensitivity, MinSensitivity, MaxSensitivity, 100);
        if (fixedAny)
        {
            Log.Warning($"[Settings] A saved volume or steering value was out of range; using Music {MusicVolume.Value} %, Effects {EffectsVolume.Value} %, Steering {SteerSensitivity.Value} %.");
        }
    }

    private static bool Clamp(StoredValue<int> cell, int min, int max, int fallback)
    {
        if (cell.value >= min && cell.value <= max)
        {
            return false;
        }

        cell.Value = fallback;
        return true;
    }
}
