using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>Small makers for the UI pieces the scenes put together: panels, labels and buttons in the game's look.</summary>
internal static class SceneUi
{
    public static readonly Color Ink = Color.FromHex("#10233F");
    public static readonly Color Paper = Color.FromHex("#FFFFFF");
    public static readonly Color Panel = Color.FromHex("#0E2A4A").WithAlpha(0.92f);
    public static readonly Color ButtonFace = Color.FromHex("#FFB830");

    // How far a caption keeps from each end of its button, as a share of the button's height.
    private const float CaptionInset = 0.16f;

    /// <summary>A rectangle under <paramref name="parent"/> anchored at <paramref name="anchor"/> (also its pivot).</summary>
    public static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = UIObject.RectOf(UIObject.Create(name, parent));
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that fills its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = UIObject.RectOf(UIObject.Create(name, parent));
        rect.Stretch();
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, float cornerRadius = 0f, bool takesPointer = true)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.RaycastTarget = takesPointer;
        return image;
    }

    /// <summary>Bold text with a dark outline, filling <paramref name="parent"/>; it never takes the pointer.</summary>
    public static TextLabel Label(string name, Transform parent, string text, float fontSize, Color? color = null)
    {
        var label = Fill(name, parent).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Bold = true;
        label.Color = color ?? Paper;
        label.OutlineColor = Ink;
        label.OutlineWidth = fontSize * 0.08f;
        label.WordWrap = false;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A rounded button with its caption and the click sound.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var face = Image(rect, ButtonFace, size.Y * 0.3f);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = face;
        ButtonSound.AddTo(button);
        Caption(rect, caption, size.Y * 0.45f, size.Y);
        return button;
    }

    /// <summary>
    /// A button's caption, kept clear of the rounded ends of a face <paramref name="height"/> high so a
    /// larger text size never runs into the edge; it shrinks, down to 60 %, for a word too long for the face.
    /// </summary>
    public static TextLabel Caption(RectTransform button, string caption, float fontSize, float height)
    {
        var label = Label("Caption", button, caption, fontSize);
        var inset = height * CaptionInset;
        label.RectTransform!.Stretch(left: inset, right: inset);
        label.FontSizeMax = fontSize;
        label.FontSizeMin = fontSize * 0.6f;
        label.AutoSize = true;
        return label;
    }
}
