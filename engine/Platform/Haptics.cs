namespace Shoal;

/// <summary>
/// The vibration switch. A desktop has no vibration motor, so a vibration is only counted (and
/// noted in the log once); the switch still decides whether it counts.
/// </summary>
public static class Haptics
{
    private static bool _noted;

    /// <summary>The global on/off switch; while off, <see cref="Vibrate"/> does nothing.</summary>
    public static bool Enabled { get; set; } = true;

    /// <summary>Vibrations asked for while the switch was on.</summary>
    public static int VibrationCount { get; private set; }

    public static void Vibrate()
    {
        if (!Enabled)
        {
            return;
        }

        VibrationCount++;
        if (!_noted)
        {
            _noted = true;
            Log.Info("Haptics: this device has no vibration motor; vibrations are only counted.");
        }
    }

    internal static void Reset()
    {
        Enabled = true;
        VibrationCount = 0;
        _noted = false;
    }
}
