using System.Numerics;

namespace ReefRush.Desktop.UI;

/// <summary>
/// What the label shader needs besides the glyphs: widths in font sizes, colours unfaded (the vertex
/// alpha carries the fade) and the shadow's shift in atlas coordinates and in font sizes. Widths are rounded to a
/// 128th of the font size, so labels that differ invisibly share a style and a batch.
/// </summary>
internal readonly record struct LabelStyle(float FillAlpha, float Bold, float Outline, float ShadowReach, Vector4 OutlineColor, Vector4 ShadowColor, Vector2 ShadowShift, Vector2 ShadowOffset)
{
    private const float Step = 1f / 128f;

    public static LabelStyle Plain => new(1f, 0f, 0f, 0f, Vector4.Zero, Vector4.Zero, Vector2.Zero, Vector2.Zero);

    /// <summary>A width in pixels as a rounded fraction of <paramref name="fontPixels"/>.</summary>
    public static float InFontSizes(float pixels, float fontPixels) => MathF.Round(pixels / fontPixels / Step) * Step;
}
