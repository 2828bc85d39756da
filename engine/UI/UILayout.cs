using System.Numerics;

namespace Shoal;

/// <summary>Rectangle maths shared by hit tests, screen rectangles and the draw list.</summary>
internal static class UILayout
{
    /// <summary>
    /// The rectangle mapped by <paramref name="frame"/> (local to canvas) with its turn taken out:
    /// same pivot point and scaled size, and the turn returned in degrees, anticlockwise.
    /// </summary>
    public static Rect Unturned(in Matrix3x2 frame, in Rect rect, out float rotationDegrees, out Vector2 scale)
    {
        scale = new Vector2(
            MathF.Sqrt((frame.M11 * frame.M11) + (frame.M12 * frame.M12)),
            MathF.Sqrt((frame.M21 * frame.M21) + (frame.M22 * frame.M22)));
        rotationDegrees = frame.M12 == 0f ? 0f : MathF.Atan2(frame.M12, frame.M11) * (180f / MathF.PI);
        var pivot = frame.Translation;
        return new Rect(pivot.X + (rect.X * scale.X), pivot.Y + (rect.Y * scale.Y), rect.Width * scale.X, rect.Height * scale.Y);
    }

    /// <summary>
    /// Where an element is drawn and hit: its rectangle grown by its bleed on every side. Text stays in
    /// its rectangle; it is content, not a surface.
    /// </summary>
    public static Rect Covered(Graphic? graphic, in Rect rect, Vector2 bleed) =>
        bleed == Vector2.Zero || graphic is TextGraphic
            ? rect
            : new Rect(rect.X - bleed.X, rect.Y - bleed.Y, rect.Width + (2f * bleed.X), rect.Height + (2f * bleed.Y));

    public static bool Contains(in Matrix3x2 frame, in Rect rect, Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(frame, out var inverse))
        {
            return false;
        }

        return rect.Contains(Vector2.Transform(canvasPoint, inverse));
    }
}
