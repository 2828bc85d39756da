using System.Numerics;

namespace Shoal;

/// <summary>
/// How a screen canvas's reference area maps onto the screen: scaled to fit inside the screen (the
/// smaller of the two ratios) and centred, so the whole layout is always visible and keeps its
/// shape; a screen of another shape leaves bars on two sides, which only what fills the canvas
/// covers (the rule is on <see cref="Canvas"/>).
/// </summary>
internal readonly record struct CanvasScaling(float Scale, Vector2 Offset)
{
    public static CanvasScaling Default => For(Canvas.DefaultReferenceResolution);

    /// <summary>How far the screen reaches past the reference area on each side, in reference units (zero on a screen of its shape).</summary>
    public Vector2 Bleed => Offset / Scale;

    public static CanvasScaling For(Vector2 referenceResolution)
    {
        var width = (float)Screen.Width;
        var height = (float)Screen.Height;
        var scale = MathF.Min(width / referenceResolution.X, height / referenceResolution.Y);
        var offset = new Vector2((width - (referenceResolution.X * scale)) * 0.5f, (height - (referenceResolution.Y * scale)) * 0.5f);
        return new CanvasScaling(scale, offset);
    }

    public Vector2 ToScreen(Vector2 canvasPoint) => Offset + (canvasPoint * Scale);

    public Vector2 ToCanvas(Vector2 screenPoint) => (screenPoint - Offset) / Scale;

    public Rect ToScreen(Rect canvasRect) =>
        new(Offset.X + (canvasRect.X * Scale), Offset.Y + (canvasRect.Y * Scale), canvasRect.Width * Scale, canvasRect.Height * Scale);
}
