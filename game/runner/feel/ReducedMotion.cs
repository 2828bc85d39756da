using Shoal;

namespace ReefRush;

/// <summary>
/// The player's "reduce motion" choice, kept in the preference store: with it on there are no
/// camera shakes, no flashes, and the floating numbers stand still.
/// </summary>
public static class ReducedMotion
{
    public const string Key = "reduce_motion";

    public static bool IsOn
    {
        get => Engine.Current.Preferences.GetInt(Key, 0) != 0;
        set => Engine.Current.Preferences.SetInt(Key, value ? 1 : 0);
    }
}
