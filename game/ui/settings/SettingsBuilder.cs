using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Puts the gear button (top right) and the settings panel, closed, on a canvas.</summary>
public static class SettingsBuilder
{
    public const string PanelName = "Settings Panel";
    public const string GearName = "Settings Button";

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static SettingsUI Build(Transform canvas)
    {
        var root = SceneUi.Fill("Settings", canvas);
        var settings = root.GameObject.AddComponent<SettingsUI>();

        // The top right corner, with the coin count beside it.
        var gear = SceneUi.Button(GearName, root, TopRight, new Vector2(-40f, -60f), new Vector2(220f, 110f), "Settings")
            .Localized(TextKeys.SettingsOpen);
        gear.OnClick.AddListener(settings.OpenSettings);

        // The full-screen dim keeps presses off the world and the screens below while the panel is open.
        var panel = SceneUi.Fill(PanelName, root);
        SceneUi.Image(panel, SceneUi.Ink.WithAlpha(0.6f)).ShieldsWorld = true;
        settings.settingPanel = panel.GameObject;

        var box = SceneUi.Rect("Box", panel, Middle, Vector2.Zero, new Vector2(820f, 1240f));
        // Solid: opened from the pause, the pause's own box must not show through.
        SceneUi.Image(box, SceneUi.Panel.WithAlpha(1f), 48f);
        var title = SceneUi.Rect("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 120f));
        LocalizedText.Bind(SceneUi.Label("Text", title, "Settings", 80f), TextKeys.SettingsTitle);

        settings.sound = Toggle(box, "Sound", TextKeys.SettingsSound, 0, settings.OnSoundClick);
        settings.vibration = Toggle(box, "Vibration", TextKeys.SettingsVibration, 1, settings.OnVibrationClick);
        settings.reduceMotion = Toggle(box, "Reduce motion", TextKeys.SettingsReduceMotion, 2, settings.OnReduceMotionClick);
        settings.weather = Toggle(box, "Weather", TextKeys.SettingsWeather, 3, settings.OnWeatherClick);

        settings.languageName = LanguageRow(box, -280f, settings.OnLanguageClick);

        SceneUi.Button("Privacy Button", box, Middle, new Vector2(0f, -410f), new Vector2(560f, 110f), "Privacy policy")
            .Localized(TextKeys.SettingsPrivacy)
            .OnClick.AddListener(settings.PrivacyPolicy);
        SceneUi.Button("Close Button", box, Middle, new Vector2(0f, -540f), new Vector2(400f, 120f), "Close")
            .Localized(TextKeys.SettingsClose)
            .OnClick.AddListener(settings.CloseSettings);

        panel.GameObject.SetActive(false);
        return settings;
    }

    /// <summary>The Language row: its name on the left, a button on the right that names the language in use in its own words and steps to the next.</summary>
    private static TextLabel LanguageRow(RectTransform box, float y, Action onClick)
    {
        var name = SceneUi.Rect("Language Label", box, Middle, new Vector2(-190f, y), new Vector2(340f, 130f));
        var label = SceneUi.Label("Text", name, "Language", 60f);
        label.Alignment = TextAlignment.MiddleLeft;
        LocalizedText.Bind(label, TextKeys.SettingsLanguage);

        var button = SceneUi.Button("Language Button", box, Middle, new Vector2(170f, y), new Vector2(380f, 120f), "English");
        button.OnClick.AddListener(onClick);
        return LocalizedText.Bind(button.GetComponentInChildren<TextLabel>(includeInactive: true)!, TextKeys.LanguageName);
    }

    /// <summary>A row with its name on the left and a tappable on/off picture on the right.</summary>
    private static Image Toggle(RectTransform box, string caption, string key, int row, Action onClick)
    {
        var y = 380f - (row * 165f);
        var name = SceneUi.Rect(caption + " Label", box, Middle, new Vector2(-130f, y), new Vector2(460f, 130f));
        var label = SceneUi.Label("Text", name, caption, 60f);
        label.Alignment = TextAlignment.MiddleLeft;
        LocalizedText.Bind(label, key);
        ScreenStyle.ShrinksToFit(label, 60f);

        var rect = SceneUi.Rect(caption + " Toggle", box, Middle, new Vector2(250f, y), new Vector2(140f, 140f));
        var face = SceneUi.Image(rect, SceneUi.ButtonFace, 40f);
        var icon = SceneUi.Image(SceneUi.Fill("Icon", rect), SceneUi.Paper, takesPointer: false);
        icon.PreserveAspect = true;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonSound.AddTo(button);
        button.OnClick.AddListener(onClick);
        return icon;
    }
}
