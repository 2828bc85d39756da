using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>Shortcuts for building screen canvases in the window tests (1080 × 1920 reference units).</summary>
internal static class UiScene
{
    public static Canvas Canvas() => TestWorld.ScreenCanvas("canvas");

    /// <summary>A rectangle placed by its lower-left corner in its parent (anchors and pivot at 0).</summary>
    public static RectTransform Box(Shoal.Transform parent, float x, float y, float width, float height) =>
        UIBlocks.Box("box", parent, x, y, width, height);

    public static Shoal.Image Image(RectTransform rect, Shoal.Color color)
    {
        var image = rect.GameObject.AddComponent<Shoal.Image>();
        image.Color = color;
        return image;
    }

    public static TextLabel Label(RectTransform rect, string text, float fontSize, TextAlignment alignment)
    {
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = alignment;
        label.WordWrap = false;
        return label;
    }
}
