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
        SceneUi.Button(GearName, canvas, TopRight, new Vector2(-40f, -60f), new Vector2(220f, 110f), "Settings");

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

        var box = SceneUi.Rect("Box", panel, Middle, Vector2.Zero, new Vector2(820f, 1240f));
        // Solid: opened from the pause, the pause's own box must not show through.
        SceneUi.Image(box, SceneUi.Panel.WithAlpha(1f), 48f);
        var title = SceneUi.Rect("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 120f));
        SceneUi.Label("Text", title, "Settings", 80f);

        settings.sound = Toggle(box, "Sound", 0, settings.OnSoundClick, out var first);
        first.FocusFirst = true;
        settings.vibration = Toggle(box, "Vibration", 1, settings.OnVibrationClick, out _);
        var note = SceneUi.Rect("Vibration Note", box, Middle, new Vector2(-130f, 380f - 165f - 62f), new Vector2(460f, 50f));
        settings.vibrationNote = SceneUi.Label("Text", note, SettingsUI.NoPadNote, 40f);
        settings.vibrationNote.Alignment = TextAlignment.MiddleLeft;
        settings.reduceMotion = Toggle(box, "Reduce motion", 2, settings.OnReduceMotionClick, out _);
        settings.weather = Toggle(box, "Weather", 3, settings.OnWeatherClick, out _);

        SceneUi.Button("Privacy Button", box, Middle, new Vector2(0f, -330f), new Vector2(560f, 110f), "Privacy policy")
            .OnClick.AddListener(settings.PrivacyPolicy);
        var address = SceneUi.Rect("Privacy Address", box, Middle, new Vector2(0f, -228f), new Vector2(780f, 96f));
        settings.privacyAddress = SceneUi.Label("Text", address, "", 34f);
        settings.privacyAddress.GameObject.SetActive(false);
        SceneUi.Button("Close Button", box, Middle, new Vector2(-200f, -480f), new Vector2(360f, 120f), "Close")
            .OnClick.AddListener(settings.CloseSettings);
        var more = MoreSettingsBuilder.Build(panel);
        SceneUi.Button("More Button", box, Middle, new Vector2(200f, -480f), new Vector2(360f, 120f), "More")
            .OnClick.AddListener(more.Open);

        panel.GameObject.SetActive(false);
        return settings;
    }

    /// <summary>A row with its name on the left and a tappable on/off picture on the right.</summary>
    internal static Image Toggle(RectTransform box, string caption, int row, Action onClick, out Button button)
    {
        var y = 380f - (row * 165f);
        var name = SceneUi.Rect(caption + " Label", box, Middle, new Vector2(-130f, y), new Vector2(460f, 130f));
        var label = SceneUi.Label("Text", name, caption, 60f);
        label.Alignment = TextAlignment.MiddleLeft;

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
