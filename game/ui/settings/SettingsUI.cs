using Shoal;
using UI;

namespace ReefRush;

/// <summary>
/// The settings panel: sound, vibration, reduce-motion and weather switches, the privacy policy and a close
/// button. The sound switch turns the audio manager's source on and off and, so that switching sound
/// off silences the game, the sound manager's music and effects too. Opened during a run it pauses
/// the run until it closes. A level's end closes the panel. Vibration drives a gamepad's motors; the
/// line under it says whether there is one to drive.
/// </summary>
public sealed class SettingsUI : Component, IUpdatable
{
    public string soundOn = Sprites.SoundOn;
    public string soundOff = Sprites.SoundOff;
    public string vibrationOn = Sprites.VibrationOn;
    public string vibrationOff = Sprites.VibrationOff;
    public string motionReduced = Sprites.Check;
    public string motionFull = Sprites.Cross;
    public string weatherOn = Sprites.Check;
    public string weatherOff = Sprites.Cross;
    public Image? sound;
    public Image? vibration;
    public Image? reduceMotion;
    public Image? weather;
    public GameObject? settingPanel;
    public TextLabel? vibrationNote;

    /// <summary>The policy's address, shown once it is asked for: where no browser opens, the player can still read it.</summary>
    public TextLabel? privacyAddress;

    /// <summary>The Language button's text, the language in use in its own words.</summary>
    public TextLabel? languageName;

    private GameC? _game;
    private bool _holdsTime;

    public bool IsOpen => settingPanel is not null && settingPanel.ActiveSelf;

    public void Init()
    {
        var settings = SLS.Data.Settings;
        ShowSound(settings.SoundEnabled.Value);
        ShowVibration(settings.VibrationEnabled.Value);
        ShowMotion(SettingsData.ReduceMotion);
        ShowWeather(settings.WeatherEffects.Value);
        ApplySound(settings.SoundEnabled.Value);
        Haptics.Enabled = settings.VibrationEnabled.Value;
    }

    public void OnSoundClick()
    {
        var on = !SLS.Data.Settings.SoundEnabled.Value;
        SLS.Data.Settings.SoundEnabled.Value = on;
        ShowSound(on);
        ApplySound(on);
    }

    public void OnVibrationClick()
    {
        var on = !SLS.Data.Settings.VibrationEnabled.Value;
        SLS.Data.Settings.VibrationEnabled.Value = on;
        ShowVibration(on);
        Haptics.Enabled = on;
    }

    public void OnReduceMotionClick()
    {
        var reduced = !SettingsData.ReduceMotion;
        SettingsData.ReduceMotion = reduced;
        ShowMotion(reduced);
    }

    /// <summary>Weather over the camera on or off; levels with weather follow it at once.</summary>
    public void OnWeatherClick()
    {
        var on = !SLS.Data.Settings.WeatherEffects.Value;
        SLS.Data.Settings.WeatherEffects.Value = on;
        ShowWeather(on);
    }

    public void Update()
    {
        if (IsOpen && vibrationNote is not null)
        {
            var note = Texts.Get(Input.GamepadConnected ? TextKeys.SettingsPad : TextKeys.SettingsNoPad);
            if (!ReferenceEquals(vibrationNote.Text, note))
            {
                vibrationNote.Text = note;
            }
        }
    }

    /// <summary>Steps to the next language; every shown text follows at once and the choice is kept.</summary>
    public void OnLanguageClick() => LanguageSetting.Next();

    public void PrivacyPolicy()
    {
        var address = PrivacyPolicySetting.Address;
        var opened = WebBrowser.Open(address);
        if (privacyAddress is not null)
        {
            // A browser that fails after it was started is not seen here, so the address shows either way.
            privacyAddress.Text = Texts.Get(opened ? TextKeys.SettingsPrivacyOpening : TextKeys.SettingsPrivacyNoBrowser) + "\n" + address;
            privacyAddress.GameObject.SetActive(true);
        }
    }

    public void OpenSettings()
    {
        settingPanel?.SetActive(true);
        if (BackRequest.Exists() && BackRequest.Instance!.IsRunning)
        {
            GameTimeHold.Take(ref _holdsTime);
        }
    }

    public void CloseSettings()
    {
        settingPanel?.SetActive(false);
        GameTimeHold.Release(ref _holdsTime);
    }

    protected override void Awake()
    {
        WorldCover.Add(this);

        // Before the sound manager's first frame starts the music, so a player who switched sound off hears none of it.
        if (SoundManager.Exists() && SaveLoadSystem.Instance != null)
        {
            ApplyToSoundManager(SLS.Data.Settings.SoundEnabled.Value);
        }

        if (SaveLoadSystem.Instance != null)
        {
            MoreSettingsUI.ApplySaved();
        }
    }

    protected override void Start()
    {
        Init();
        _game = GameC.Instance;
        if (_game is not null)
        {
            _game.OnLevelWin += CloseSettings;
            _game.OnLevelLose += CloseSettings;
        }
    }

    protected override void OnDisable() => GameTimeHold.Release(ref _holdsTime);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (_game is not null)
        {
            _game.OnLevelWin -= CloseSettings;
            _game.OnLevelLose -= CloseSettings;
        }
    }

    private static void ApplySound(bool on)
    {
        if (AudioManager.Instance?.audioSource is { } source)
        {
            source.Enabled = on;
        }

        ApplyToSoundManager(on);
    }

    private static void ApplyToSoundManager(bool on)
    {
        if (SoundManager.Exists())
        {
            var manager = SoundManager.Instance!;
            manager.SetSoundTypeOnOff(SoundManager.SoundType.Music, on && Prefs.IsMusicOn);
            manager.SetSoundTypeOnOff(SoundManager.SoundType.SoundEffect, on && Prefs.IsSoundOn);
        }
    }

    private void ShowSound(bool on) => SetSprite(sound, on ? soundOn : soundOff);

    private void ShowVibration(bool on) => SetSprite(vibration, on ? vibrationOn : vibrationOff);

    private void ShowMotion(bool reduced) => SetSprite(reduceMotion, reduced ? motionReduced : motionFull);

    private void ShowWeather(bool on) => SetSprite(weather, on ? weatherOn : weatherOff);

    private static void SetSprite(Image? image, string sprite)
    {
        if (image is not null)
        {
            image.Sprite = sprite;
        }
    }
}
