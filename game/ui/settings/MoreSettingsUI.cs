using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The second page of the settings: music and effects volume, steering sensitivity, the shark
/// fight's hold-to-bite assist, longer tutorial hints and the text size. Opened from the settings panel over its
/// box; it closes with the panel.
/// </summary>
public sealed class MoreSettingsUI : Component
{
    public GameObject? page;
    public PercentSlider? music;
    public PercentSlider? effects;
    public PercentSlider? steering;
    public Image? holdToBite;
    public Image? longerHints;
    public TextLabel? textSize;

    public bool IsOpen => page is not null && page.ActiveSelf;

    public void Open()
    {
        var settings = SLS.Data.Settings;
        music?.Show(settings.MusicVolume.Value);
        effects?.Show(settings.EffectsVolume.Value);
        steering?.Show(settings.SteerSensitivity.Value);
        ShowSwitch(holdToBite, settings.HoldToBite.Value);
        ShowSwitch(longerHints, settings.LongerHints.Value);
        ShowTextSize();
        page?.SetActive(true);
    }

    public void Close() => page?.SetActive(false);

    public void OnMusicChanged(int percent)
    {
        SLS.Data.Settings.MusicVolume.Value = percent;
        ApplyVolumes();
    }

    public void OnEffectsChanged(int percent)
    {
        SLS.Data.Settings.EffectsVolume.Value = percent;
        ApplyVolumes();
    }

    public void OnSteeringChanged(int percent) => SLS.Data.Settings.SteerSensitivity.Value = percent;

    public void OnHoldToBiteClick()
    {
        var on = !SLS.Data.Settings.HoldToBite.Value;
        SLS.Data.Settings.HoldToBite.Value = on;
        ShowSwitch(holdToBite, on);
    }

    public void OnLongerHintsClick()
    {
        var on = !SLS.Data.Settings.LongerHints.Value;
        SLS.Data.Settings.LongerHints.Value = on;
        ShowSwitch(longerHints, on);
    }

    /// <summary>Steps to the next text size; every text on screen takes it in the same frame.</summary>
    public void OnTextSizeClick()
    {
        var settings = SLS.Data.Settings;
        settings.TextSize.Value = SettingsData.NextTextSize(settings.TextSize.Value);
        ApplyTextSize();
        ShowTextSize();
    }

    /// <summary>The stored text size becomes the engine's text scale, which every text reads as it is drawn.</summary>
    public static void ApplyTextSize() => TextScale.Current = SLS.Data.Settings.TextSize.Value / 100f;

    /// <summary>The stored volumes reach the sound manager's kinds and the audio manager's source.</summary>
    public static void ApplyVolumes()
    {
        var settings = SLS.Data.Settings;
        if (SoundManager.Exists())
        {
            var manager = SoundManager.Instance!;
            manager.SetKindVolume(SoundManager.SoundType.Music, settings.MusicVolume.Value / 100f);
            manager.SetKindVolume(SoundManager.SoundType.SoundEffect, settings.EffectsVolume.Value / 100f);
        }

        if (AudioManager.Instance?.audioSource is { } source)
        {
            source.Volume = settings.EffectsVolume.Value / 100f;
        }
    }

    /// <summary>
    /// Brings damaged saved choices back into range and applies the volumes, the text size and the confirm key;
    /// the settings call it as they wake, before the sound manager's first frame starts the music.
    /// </summary>
    public static void ApplySaved()
    {
        SLS.Data.Settings.ClampPercentages();
        SLS.Data.Settings.RepairKeys();
        SLS.Data.Settings.RepairTextSize();
        ApplyTextSize();
        Input.TapKey = KeyBindings.For(KeyAction.Confirm);
        ApplyVolumes();
    }

    protected override void OnDisable() => Close();

    private void ShowTextSize()
    {
        if (textSize is not null)
        {
            textSize.Text = Texts.Format(TextKeys.TextSizeValue, SLS.Data.Settings.TextSize.Value);
        }
    }

    private static void ShowSwitch(Image? image, bool on)
    {
        if (image is not null)
        {
            image.Sprite = on ? Sprites.Check : Sprites.Cross;
        }
    }
}
