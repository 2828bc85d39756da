using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The one place where the engine's screen space (origin bottom-left, y up) becomes Raylib's
/// (origin top-left, y down).
/// </summary>
internal static class UiCoordinates
{
    public static Rectangle ToRaylib(Rect rect, float screenHeight) =>
        new(rect.X, screenHeight - rect.Y - rect.Height, rect.Width, rect.Height);

    /// <summary>The point a rectangle turns about, from the engine's pivot (a fraction of the size, y up).</summary>
    public static Vector2 PivotPoint(Rectangle rect, Vector2 pivot) =>
        new(rect.X + (pivot.X * rect.Width), rect.Y + ((1f - pivot.Y) * rect.Height));

    /// <summary>Degrees as Raylib turns them (clockwise on the screen) from the engine's anticlockwise degrees.</summary>
    public static float ToRaylibDegrees(float engineDegrees) => -engineDegrees;
}
