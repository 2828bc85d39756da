namespace Shoal;

/// <summary>
/// The vibration switch. A desktop has no vibration motor, so a vibration is only counted (and
/// noted in the log once per engine); the switch still decides whether it counts. Each engine
/// starts with the switch on and no vibrations.
/// </summary>
public static class Haptics
{
    /// <summary>The global on/off switch; while off, <see cref="Vibrate"/> does nothing.</summary>
    public static bool Enabled
    {
        get => FacadeState.Active.HapticsEnabled;
        set => FacadeState.Active.HapticsEnabled = value;
    }

    /// <summary>Vibrations asked for while the switch was on.</summary>
    public static int VibrationCount => FacadeState.Active.VibrationCount;

    public static void Vibrate()
    {
        var state = FacadeState.Active;
        if (!state.HapticsEnabled)
        {
            return;
        }

        state.VibrationCount++;
        if (!state.HapticsNoted)
        {
            state.HapticsNoted = true;
            Log.Info("Haptics: this device has no vibration motor; vibrations are only counted.");
        }
    }

    internal static void Reset()
    {
        var state = FacadeState.Active;
        state.HapticsEnabled = true;
        state.VibrationCount = 0;
        state.HapticsNoted = false;
    }
}
