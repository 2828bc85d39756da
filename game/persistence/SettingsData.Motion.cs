using Shoal;

namespace ReefRush;

public sealed partial class SettingsData
{
    public const string ReduceMotionKey = "reduce_motion";

    /// <summary>
    /// Calms the screen: no camera shakes, no flashes, no moving floating numbers. Kept in the
    /// preference store beside the saved tree rather than in it, so saves made before the switch
    /// existed still match the tree's shape and load without a word.
    /// </summary>
    public static bool ReduceMotion
    {
        get => Engine.IsRunning && Engine.Current.Preferences.GetInt(ReduceMotionKey, 0) == 1;
        set => Engine.Current.Preferences.SetInt(ReduceMotionKey, value ? 1 : 0);
    }
}
