namespace ReefRush;

/// <summary>Keys of the flags kept in the encrypted preference store.</summary>
public static class PrefConstants
{
    public const string MUSIC_STATE = "music_state";
    public const string SOUND_STATE = "sound_state";
    public const string VIBRATOR_STATE = "vibrator_state";
    public const string CURRENT_LEVEL_NUM = "current_level_num";
    public const string CURRENT_LEVEL_TEXT = "current_level_text";
}
