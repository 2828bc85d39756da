using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>Outlines of rounded rectangles (circles and pills included) as convex polygons, clockwise on the screen.</summary>
internal static class ShapeGeometry
{
    public const int MaxCornerSegments = 32;

    /// <summary>Room for the largest outline, plus what clipping by two half-planes adds.</summary>
    public const int MaxPoints = (4 * (MaxCornerSegments + 1)) + 4;

    /// <summary>Enough segments per quarter circle that the chords stay within about a quarter of a pixel of the arc.</summary>
    public static int CornerSegments(float radiusPixels) =>
        radiusPixels < 0.5f ? 0 : Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(radiusPixels) * 1.2f), 2, MaxCornerSegments);

    /// <summary>The corner radius actually drawn: at most half the shorter side, never negative.</summary>
    public static float ClampRadius(Rectangle rect, float radius) =>
        Math.Clamp(radius, 0f, MathF.Max(0f, MathF.Min(rect.Width, rect.Height) * 0.5f));

    /// <summary>
    /// Writes the outline of <paramref name="rect"/> with corners of <paramref name="radius"/> and
    /// returns the point count, always 4 × (segments + 1): two outlines made with the same segment
    /// count match point for point, which the outline ring relies on.
    /// </summary>
    public static int RoundedRectangle(Rectangle rect, float radius, int segments, Span<Vector2> points)
    {
        radius = ClampRadius(rect, radius);
        var count = 0;
        var left = rect.X + radius;
        var right = rect.X + rect.Width - radius;
        var top = rect.Y + radius;
        var bottom = rect.Y + rect.Height - radius;
        count = Corner(new Vector2(left, top), 180f, radius, segments, points, count);
        count = Corner(new Vector2(right, top), 270f, radius, segments, points, count);
        count = Corner(new Vector2(right, bottom), 0f, radius, segments, points, count);
        return Corner(new Vector2(left, bottom), 90f, radius, segments, points, count);
    }

    public static Rectangle Inset(Rectangle rect, float by) =>
        new(rect.X + by, rect.Y + by, MathF.Max(0f, rect.Width - (2f * by)), MathF.Max(0f, rect.Height - (2f * by)));

    private static int Corner(Vector2 center, float startDegrees, float radius, int segments, Span<Vector2> points, int count)
    {
        for (var i = 0; i <= segments; i++)
        {
            var degrees = startDegrees + (segments == 0 ? 0f : 90f * i / segments);
            var radians = degrees * (MathF.PI / 180f);
            points[count++] = center + (radius * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
        }

        return count;
    }
}
