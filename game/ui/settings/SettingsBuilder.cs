using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Puts the settings panel, closed, on a canvas, and the gear button that opens it (top right) on
/// the screens' canvas under the end screens, so every dim and fade covers it.
/// </summary>
public static class SettingsBuilder
{
    public const string PanelName = "Settings Panel";
    public const string GearName = "Settings Button";

    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>The gear button in the top right corner, with the coin count beside it; <see cref="Build"/> wires it.</summary>
    public static Button BuildGear(Transform canvas) =>
        SceneUi.Button(GearName, canvas, TopRight, new Vector2(-40f, -60f), new Vector2(220f, 110f), "Settings")
            .Localized(TextKeys.SettingsOpen);

    public static SettingsUI Build(Transform canvas, Button gear)
    {
        ArgumentNullException.ThrowIfNull(gear);
        var root = SceneUi.Fill("Settings", canvas);
        var settings = root.GameObject.AddComponent<SettingsUI>();
        gear.OnClick.AddListener(settings.OpenSettings);
        UIObject.RectOf(gear.GameObject).AnchorsToScreenEdges = true;

        // The full-screen dim keeps presses off the world and the screens below while the panel is open.
        var panel = SceneUi.Fill(PanelName, root);
        SceneUi.Image(panel, SceneUi.Ink.WithAlpha(0.6f)).ShieldsWorld = true;
        settings.settingPanel = panel.GameObject;

        var box = SceneUi.Rect("Box", panel, Middle, Vector2.Zero, new Vector2(820f, 1400f));
        // Solid: opened from the pause, the pause's own box must not show through.
        SceneUi.Image(box, SceneUi.Panel.WithAlpha(1f), 48f);
        var title = SceneUi.Rect("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 120f));
        LocalizedText.Bind(SceneUi.Label("Text", title, "Settings", 80f), TextKeys.SettingsTitle);

        settings.sound = Toggle(box, "Sound", TextKeys.SettingsSound, 0, settings.OnSoundClick, out var first);
        first.FocusFirst = true;
        settings.vibration = Toggle(box, "Vibration", TextKeys.SettingsVibration, 1, settings.OnVibrationClick, out _);
        // From where the row names start to just short of the switch: some languages need the room.
        var note = SceneUi.Rect("Vibration Note", box, Middle, new Vector2(-95f, 380f - 165f - 62f), new Vector2(530f, 50f));
        settings.vibrationNote = SceneUi.Label("Text", note, Texts.Get(TextKeys.SettingsNoPad), 40f);
        settings.vibrationNote.Alignment = TextAlignment.MiddleLeft;
        ScreenStyle.ShrinksToFit(settings.vibrationNote, 40f);

        // The row's name stays above the note, however large the text size makes it.
        var vibrationName = (RectTransform)box.Transform.Find("Vibration Label")!;
        vibrationName.SizeDelta = new Vector2(vibrationName.SizeDelta.X, 100f);
        vibrationName.AnchoredPosition += new Vector2(0f, 15f);
        settings.reduceMotion = Toggle(box, "Reduce motion", TextKeys.SettingsReduceMotion, 2, settings.OnReduceMotionClick, out _);
        settings.weather = Toggle(box, "Weather", TextKeys.SettingsWeather, 3, settings.OnWeatherClick, out _);

        settings.languageName = LanguageRow(box, -280f, settings.OnLanguageClick);

        var privacy = SceneUi.Button("Privacy Button", box, Middle, new Vector2(0f, -410f), new Vector2(560f, 110f), "Privacy policy")
            .Localized(TextKeys.SettingsPrivacy);
        privacy.OnClick.AddListener(settings.PrivacyPolicy);
        WidensWithTextSize.AddTo(740f, privacy);
        var address = SceneUi.Rect("Privacy Address", box, Middle, new Vector2(0f, -510f), new Vector2(780f, 80f));
        settings.privacyAddress = SceneUi.Label("Text", address, "", 34f);
        settings.privacyAddress.GameObject.SetActive(false);
        SceneUi.Button("Close Button", box, Middle, new Vector2(-200f, -630f), new Vector2(360f, 120f), "Close")
            .Localized(TextKeys.SettingsClose)
            .OnClick.AddListener(settings.CloseSettings);
        var more = MoreSettingsBuilder.Build(panel);
        SceneUi.Button("More Button", box, Middle, new Vector2(200f, -630f), new Vector2(360f, 120f), "More")
            .Localized(TextKeys.SettingsMore)
            .OnClick.AddListener(more.Open);

        panel.GameObject.SetActive(false);
        return settings;
    }

    /// <summary>The Language row: its name on the left, a button on the right that names the language in use in its own words and steps to the next.</summary>
    private static TextLabel LanguageRow(RectTransform box, float y, Action onClick)
    {
        // Short of the button by a margin, so a larger text size never runs the name into it.
        var name = SceneUi.Rect("Language Label", box, Middle, new Vector2(-210f, y), new Vector2(300f, 130f));
        var label = SceneUi.Label("Text", name, "Language", 60f);
        label.Alignment = TextAlignment.MiddleLeft;
        ScreenStyle.ShrinksToFit(label, 60f);
        LocalizedText.Bind(label, TextKeys.SettingsLanguage);

        var button = SceneUi.Button("Language Button", box, Middle, new Vector2(170f, y), new Vector2(380f, 120f), "English");
        button.OnClick.AddListener(onClick);
        return LocalizedText.Bind(button.GetComponentInChildren<TextLabel>(includeInactive: true)!, TextKeys.LanguageName);
    }

    /// <summary>A row with its name (read from the language tables under <paramref name="key"/>) on the left and a tappable on/off picture on the right.</summary>
    internal static Image Toggle(RectTransform box, string caption, string key, int row, Action onClick, out Button button)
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
        button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonSound.AddTo(button);
        button.OnClick.AddListener(onClick);
        return icon;
    }
}
