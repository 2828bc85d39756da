/*
 * Gives the game typed properties over the encrypted preference store, with the keys taken from
 * PrefConstants. The three switches pass true as their fallback and the two level numbers pass 1.
 * Nothing is cached here: each get and set goes through Store.
 */
using Shoal;

namespace ReefRush;

/// <summary>Flags and numbers in the encrypted preference store; every read goes to the store.</summary>
public static class Prefs
{
    public static bool IsMusicOn
    {
        get => Store.GetBool(PrefConstants.MUSIC_STATE, true);
        set => Store.SetBool(PrefConstants.MUSIC_STATE, value);
    }

    public static bool IsSoundOn
    {
        get => Store.GetBool(PrefConstants.SOUND_STATE, true);
        set => Store.SetBool(PrefConstants.SOUND_STATE, value);
    }

    public static bool IsVibratorOn
    {
        get => Store.GetBool(PrefConstants.VIBRATOR_STATE, true);
        set => Store.SetBool(PrefConstants.VIBRATOR_STATE, value);
    }

    public static int CurrentLevelNum
    {
        get => Store.GetInt(PrefConstants.CURRENT_LEVEL_NUM, 1);
        set => Store.SetInt(PrefConstants.CURRENT_LEVEL_NUM, value);
    }

    public static int CurrentLevelText
    {
        get => Store.GetInt(PrefConstants.CURRENT_LEVEL_TEXT, 1);
        set => Store.SetInt(PrefConstants.CURRENT_LEVEL_TEXT, value);
    }

    /// <summary>
    /// Looked up through Engine.Current at each use, so a replaced engine is followed; an engine
    /// must be current before any property is used.
    /// </summary>
    private static EncryptedPreferenceStore Store => Engine.Current.SecurePreferences;
}
