using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>The look of the screens: colours, and the big rounded buttons with a darker base that shows under the face.</summary>
internal static class ScreenStyle
{
    public static readonly Color Play = Color.FromHex("#FFB830");
    public static readonly Color PlayBase = Color.FromHex("#C7771A");
    public static readonly Color Go = Color.FromHex("#4CD964");
    public static readonly Color GoBase = Color.FromHex("#2A9A45");
    public static readonly Color Retry = Color.FromHex("#FF6B6B");
    public static readonly Color RetryBase = Color.FromHex("#C0393F");
    public static readonly Color Dim = Color.FromHex("#06203F").WithAlpha(0.72f);
    public static readonly Color Card = Color.FromHex("#FFFFFF");
    public static readonly Color CardEdge = Color.FromHex("#10233F");
    public static readonly Color Pill = Color.FromHex("#0E2A4A").WithAlpha(0.78f);
    public static readonly Color Gold = Color.FromHex("#FFD23F");
    public static readonly Color Plane = Color.FromHex("#0A4C9C");
    public static readonly Color BarBack = Color.FromHex("#0E2A4A").WithAlpha(0.7f);
    public static readonly Color BarFill = Color.FromHex("#7CF3FF");

    // How far the face sits above its base, and how far it sinks when pressed, in canvas units.
    private const float Lift = 14f;

    /// <summary>A large rounded button: a darker base, the face on it, the caption; the face darkens while pressed.</summary>
    public static Button BigButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color face, Color baseColor)
    {
        var rect = SceneUi.Rect(name, parent, anchor, position, size);
        var radius = size.Y * 0.42f;
        var under = SceneUi.Rect("Base", rect, new Vector2(0.5f, 0f), new Vector2(0f, -Lift), size);
        SceneUi.Image(under, baseColor, radius, takesPointer: false);
        var image = SceneUi.Image(rect, face, radius);
        image.OutlineColor = Color.White.WithAlpha(0.55f);
        image.OutlineWidth = 6f;
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.PressedColor = new Color(0.8f, 0.8f, 0.8f);
        button.DisabledColor = new Color(0.85f, 0.85f, 0.85f, 0.6f);
        ButtonSound.AddTo(button);
        var label = SceneUi.Caption(rect, caption, size.Y * 0.46f, size.Y);
        label.ShadowColor = SceneUi.Ink.WithAlpha(0.5f);
        label.ShadowOffset = new Vector2(0f, -5f);
        return button;
    }

    /// <summary>A big title in bold type with a heavy outline and a shadow.</summary>
    public static TextLabel Title(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string text, float fontSize, Color? color = null)
    {
        var rect = SceneUi.Rect(name, parent, anchor, position, size);
        var label = SceneUi.Label("Text", rect, text, fontSize, color);
        label.OutlineWidth = fontSize * 0.1f;
        label.ShadowColor = SceneUi.Ink.WithAlpha(0.55f);
        label.ShadowOffset = new Vector2(0f, -fontSize * 0.07f);
        ShrinksToFit(label, fontSize);
        return label;
    }

    /// <summary>
    /// Keeps <paramref name="fontSize"/> while the text fits its box and shrinks it, down to 60 %, when
    /// not: some languages need more letters for the same words.
    /// </summary>
    public static void ShrinksToFit(TextLabel label, float fontSize)
    {
        label.FontSizeMax = fontSize;
        label.FontSizeMin = fontSize * 0.6f;
        label.AutoSize = true;
    }

    public static Image Icon(string name, Transform parent, Vector2 anchor, Vector2 position, float size, string sprite)
    {
        var rect = SceneUi.Rect(name, parent, anchor, position, new Vector2(size));
        var image = SceneUi.Image(rect, Color.White, takesPointer: false);
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }
}
