using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Builds the second settings page over the settings box, closed, and the button that opens it.</summary>
public static class MoreSettingsBuilder
{
    public const string PageName = "More Settings Page";

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    public static MoreSettingsUI Build(RectTransform panel)
    {
        var box = Page(panel, "More Settings", PageName, TextKeys.MoreTitle, out MoreSettingsUI more);
        more.page = box.GameObject;

        more.music = Slider(box, "Music", TextKeys.MoreMusic, 0, SettingsData.MinVolume, SettingsData.MaxVolume, more.OnMusicChanged, out var first);
        first.FocusFirst = true;
        more.effects = Slider(box, "Effects", TextKeys.MoreEffects, 1, SettingsData.MinVolume, SettingsData.MaxVolume, more.OnEffectsChanged, out _);
        more.steering = Slider(box, "Steering", TextKeys.MoreSteering, 2, SettingsData.MinSensitivity, SettingsData.MaxSensitivity, more.OnSteeringChanged, out _);
        more.holdToBite = SettingsBuilder.Toggle(box, "Hold to bite", TextKeys.MoreHoldToBite, 3, more.OnHoldToBiteClick, out _);
        more.longerHints = SettingsBuilder.Toggle(box, "Longer hints", TextKeys.MoreLongerHints, 4, more.OnLongerHintsClick, out _);
        more.textSize = TextSizeRow(box, 5, more.OnTextSizeClick);

        SceneUi.Button("Back Button", box, Middle, new Vector2(200f, -610f), new Vector2(360f, 120f), "Back")
            .Localized(TextKeys.MoreBack)
            .OnClick.AddListener(more.Close);
        var keys = KeyRemapBuilder.Build(panel);
        SceneUi.Button("Keys Button", box, Middle, new Vector2(-200f, -610f), new Vector2(360f, 120f), "Keys")
            .Localized(TextKeys.MoreKeys)
            .OnClick.AddListener(keys.Open);
        box.GameObject.SetActive(false);
        return more;
    }

    /// <summary>
    /// A page of the settings with its component on an always-active holder (so it hears the panel
    /// closing) and a solid box the size of the settings box, titled.
    /// </summary>
    internal static RectTransform Page<T>(RectTransform panel, string holderName, string pageName, string titleKey, out T component)
        where T : Component, new()
    {
        var holder = SceneUi.Fill(holderName, panel);
        component = holder.GameObject.AddComponent<T>();
        var box = SceneUi.Rect(pageName, holder, Middle, Vector2.Zero, new Vector2(820f, 1400f));
        SceneUi.Image(box, SceneUi.Panel.WithAlpha(1f), 48f);
        var top = SceneUi.Rect("Title", box, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(700f, 120f));
        ScreenStyle.ShrinksToFit(SceneUi.Label("Text", top, Texts.Get(titleKey), 80f).Localized(titleKey), 80f);
        return box;
    }

    /// <summary>The Text size row: its name on the left, a button on the right that shows the size in use and steps to the next.</summary>
    private static TextLabel TextSizeRow(RectTransform box, int row, Action onClick)
    {
        var y = 380f - (row * 165f);
        var name = SceneUi.Rect("Text Size Label", box, Middle, new Vector2(-160f, y), new Vector2(400f, 130f));
        var label = SceneUi.Label("Text", name, "Text size", 60f).Localized(TextKeys.TextSizeCaption);
        label.Alignment = TextAlignment.MiddleLeft;
        ScreenStyle.ShrinksToFit(label, 60f);

        var button = SceneUi.Button("Text Size Button", box, Middle, new Vector2(220f, y), new Vector2(240f, 120f), "100 %");
        button.OnClick.AddListener(onClick);
        return button.GetComponentInChildren<TextLabel>(includeInactive: true)!;
    }

    /// <summary>
    /// A row with its name and value above a track between "−" and "+" buttons; the buttons are what
    /// the keyboard and pad focus, the track what the pointer drags.
    /// </summary>
    private static PercentSlider Slider(RectTransform box, string caption, string key, int row, int min, int max, Action<int> onChanged, out Button minus)
    {
        var y = 380f - (row * 165f);
        // The name and the value reach from the track up to just short of the row above, room a larger text size can use.
        var name = SceneUi.Rect(caption + " Label", box, Middle, new Vector2(-130f, y + 45f), new Vector2(460f, 84f));
        var label = SceneUi.Label("Text", name, caption, 54f).Localized(key);
        label.Alignment = TextAlignment.MiddleLeft;
        ScreenStyle.ShrinksToFit(label, 54f);
        var value = SceneUi.Rect(caption + " Value", box, Middle, new Vector2(250f, y + 45f), new Vector2(220f, 84f));
        var readout = SceneUi.Label("Text", value, "", 50f);
        readout.Alignment = TextAlignment.MiddleRight;

        var track = SceneUi.Rect(caption + " Slider", box, Middle, new Vector2(0f, y - 35f), new Vector2(480f, 70f));
        SceneUi.Image(track, SceneUi.Ink, 35f);
        var fill = SceneUi.Fill("Fill", track);
        SceneUi.Image(fill, SceneUi.ButtonFace, 35f, takesPointer: false);
        var slider = track.GameObject.AddComponent<PercentSlider>();
        slider.min = min;
        slider.max = max;
        slider.step = 10;
        slider.fill = fill;
        slider.readout = readout;
        slider.OnChanged += onChanged;

        minus = SceneUi.Button(caption + " Down", box, Middle, new Vector2(-320f, y - 35f), new Vector2(110f, 90f), "-");
        minus.OnClick.AddListener(slider.StepDown);
        var plus = SceneUi.Button(caption + " Up", box, Middle, new Vector2(320f, y - 35f), new Vector2(110f, 90f), "+");
        plus.OnClick.AddListener(slider.StepUp);

        // The signs are thin glyphs: larger than a word's caption, so they read at a glance.
        ScreenStyle.ShrinksToFit(minus.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!, 72f);
        ScreenStyle.ShrinksToFit(plus.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true)!, 72f);
        return slider;
    }
}
