using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>Engine colours (float channels) as Raylib's byte colours.</summary>
internal static class UiColors
{
    public static RaylibColor ToRaylib(Color color) =>
        new(Channel(color.R), Channel(color.G), Channel(color.B), Channel(color.A));

    /// <summary>A colour the canvas groups fade along with the element (outlines and shadows).</summary>
    public static RaylibColor Faded(Color color, float groupAlpha) => ToRaylib(color with { A = color.A * groupAlpha });

    private static byte Channel(float value) =>
        float.IsNaN(value) ? (byte)0 : (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
