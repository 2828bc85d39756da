namespace ReefRush;

/// <summary>The switches of the settings screen. Fields in saved order.</summary>
public sealed partial class SettingsData
{
    /// <summary>The saved keys in saved order; a switch added to the record is listed here too.</summary>
    internal static readonly SaveRecord<SettingsData> SaveShape = new SaveRecord<SettingsData>(nameof(SaveLoadData.Settings))
        .Cell(nameof(SoundEnabled), s => s.SoundEnabled)
        .Cell(nameof(VibrationEnabled), s => s.VibrationEnabled)
        .Cell(nameof(WeatherEffects), s => s.WeatherEffects, optional: true)
        .Cell(nameof(MusicVolume), s => s.MusicVolume, optional: true)
        .Cell(nameof(EffectsVolume), s => s.EffectsVolume, optional: true)
        .Cell(nameof(SteerSensitivity), s => s.SteerSensitivity, optional: true)
        .Cell(nameof(HoldToBite), s => s.HoldToBite, optional: true)
        .Cell(nameof(LongerHints), s => s.LongerHints, optional: true)
        .Cell(nameof(KeySteerLeft), s => s.KeySteerLeft, optional: true)
        .Cell(nameof(KeySteerRight), s => s.KeySteerRight, optional: true)
        .Cell(nameof(KeyConfirm), s => s.KeyConfirm, optional: true)
        .Cell(nameof(KeyBack), s => s.KeyBack, optional: true)
        .Cell(nameof(KeyPause), s => s.KeyPause, optional: true)
        .Cell(nameof(TextSize), s => s.TextSize, optional: true);

    public readonly StoredValue<bool> SoundEnabled = new(true);
    public readonly StoredValue<bool> VibrationEnabled = new(true);

    /// <summary>
    /// Weather over the camera in levels that have it. A new game starts with it on, unless the host
    /// found a renderer too slow for it (<see cref="WeatherSupport.OnByDefault"/>).
    /// </summary>
    public readonly StoredValue<bool> WeatherEffects = new(WeatherSupport.OnByDefault);
}
