namespace ReefRush;

/// <summary>The switches of the settings screen. Fields in saved order.</summary>
public sealed class SettingsData
{
    public readonly StoredValue<bool> SoundEnabled = new(true);
    public readonly StoredValue<bool> VibrationEnabled = new(true);
}
