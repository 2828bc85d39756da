/*
 * Turns an icon's name into a few overlapping ArtPen shapes, with coordinates laid out around the
 * centre (256, 256). Paint picks the icon, and the on and off variants share Speaker or Phone so
 * that they match. Holes and gaps depend on order: erasing removes only what is already painted,
 * and must end before further ink is added.
 */
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>The flat icons (sound, vibration, arrow, check mark, cross), painted in one colour.</summary>
internal static class IconArt
{
    /// <summary>
    /// The match is exact and case-sensitive; a name without a case paints nothing and raises no
    /// error.
    /// </summary>
    public static void Paint(string name, RaylibColor color)
    {
        switch (name)
        {
            case "sound_on":
                Speaker(0f, color);
                ArtPen.Arc(300, 256, 88, 34, -48, 48, color);
                ArtPen.Arc(300, 256, 158, 34, -48, 48, color);
                break;
            case "sound_off":
                // Moving the speaker 36 left takes its front edge from 310 to 274, clear of the
                // cross that starts near 316.
                Speaker(-36f, color);
                ArtPen.Stroke(336, 200, 448, 312, 40, color);
                ArtPen.Stroke(448, 200, 336, 312, 40, color);
                break;
            case "vibration_on":
                Phone(color);
                Buzz(color);
                break;
            case "vibration_off":
                Phone(color);
                // The erased slash is 84 wide and the painted one 38, leaving a 23-wide gap on
                // both sides.
                ArtPen.BeginErasing();
                ArtPen.Stroke(84, 84, 428, 428, 84, color);
                ArtPen.EndErasing();
                ArtPen.Stroke(96, 96, 416, 416, 38, color);
                break;
            case "arrow":
                // Points right; the element's rotation turns it.
                ArtPen.Stroke(86, 256, 300, 256, 100, color);
                ArtPen.Polygon([262, 82, 456, 256, 262, 430], color);
                // Strokes along the head's three edges thicken it by 12 all round.
                ArtPen.Stroke(262, 82, 456, 256, 24, color);
                ArtPen.Stroke(456, 256, 262, 430, 24, color);
                ArtPen.Stroke(262, 430, 262, 82, 24, color);
                break;
            case "check":
                ArtPen.Stroke(100, 272, 208, 380, 88, color);
                ArtPen.Stroke(208, 380, 412, 140, 88, color);
                break;
            case "cross":
                ArtPen.Stroke(132, 132, 380, 380, 88, color);
                ArtPen.Stroke(380, 132, 132, 380, 88, color);
                break;
        }
    }

    private static void Speaker(float shift, RaylibColor color)
    {
        ArtPen.Box(70 + shift, 190, 110, 132, 18, color);
        // Starts at 150, inside the box that ends at 180, so no seam shows.
        ArtPen.Polygon([150 + shift, 190, 292 + shift, 86, 292 + shift, 426, 150 + shift, 322], color);
        ArtPen.Stroke(292 + shift, 104, 292 + shift, 408, 36, color);
    }

    private static void Phone(RaylibColor color)
    {
        ArtPen.Box(166, 60, 180, 392, 44, color);
        ArtPen.BeginErasing();
        ArtPen.Box(196, 108, 120, 280, 12, color);
        ArtPen.Disc(256, 422, 14, color);
        ArtPen.Stroke(232, 84, 280, 84, 10, color);
        ArtPen.EndErasing();
    }

    private static void Buzz(RaylibColor color)
    {
        // The bars mirror about x = 256: 112 pairs with 400, 50 with 462.
        ArtPen.Stroke(112, 176, 112, 336, 30, color);
        ArtPen.Stroke(50, 210, 50, 302, 30, color);
        ArtPen.Stroke(400, 176, 400, 336, 30, color);
        ArtPen.Stroke(462, 210, 462, 302, 30, color);
    }
}
