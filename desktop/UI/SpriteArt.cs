using Raylib_cs;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The art of each named sprite, painted with Raylib shapes into a square. Icons are white so the
/// element's colour tints them; the hand and the coin carry their own colours and outline.
/// </summary>
internal static class SpriteArt
{
    private static readonly RaylibColor White = new(255, 255, 255, 255);
    private static readonly RaylibColor Ink = new(38, 34, 64, 255);
    private static readonly RaylibColor Knuckle = new(226, 232, 244, 255);
    private static readonly RaylibColor Cuff = new(150, 206, 255, 255);
    private static readonly RaylibColor CoinRim = new(196, 116, 18, 255);
    private static readonly RaylibColor CoinFace = new(255, 198, 46, 255);
    private static readonly RaylibColor CoinGroove = new(228, 150, 26, 255);
    private static readonly RaylibColor CoinShine = new(255, 240, 176, 255);

    public static bool CanPaint(string name) => name switch
    {
        "hand" or "circle" or "coin" or "sound_on" or "sound_off" or "vibration_on" or "vibration_off" or "arrow" or "check" or "cross" => true,
        _ => false,
    };

    /// <summary>The colour at the sprite's outer edge.</summary>
    public static RaylibColor EdgeColor(string name) => name switch
    {
        "hand" => Ink,
        "coin" => CoinRim,
        _ => White,
    };

    public static void Paint(string name, int size)
    {
        ArtPen.Frame(size);
        switch (name)
        {
            case "hand":
                // The hand's outline reaches past the square; shrinking keeps a clear border.
                ArtPen.Frame(size, 0.92f);
                Hand();
                break;
            case "circle":
                ArtPen.Disc(256, 256, 254, White);
                break;
            case "coin":
                Coin();
                break;
            default:
                IconArt.Paint(name, White);
                break;
        }
    }

    /// <summary>A pointing hand, fingertip at the top, for tap and drag hints.</summary>
    private static void Hand()
    {
        const float line = 18f;
        Part(176, 424, 214, 76, 18, Cuff, line);
        Part(146, 226, 262, 214, 72, White, line);
        ArtPen.Stroke(182, 356, 100, 262, 84 + (2 * line), Ink);
        ArtPen.Stroke(182, 356, 100, 262, 84, White);
        Part(384, 252, 64, 90, 32, Knuckle, line);
        Part(326, 222, 72, 100, 36, Knuckle, line);
        Part(258, 200, 82, 110, 40, Knuckle, line);
        Part(168, 36, 94, 300, 47, White, line);

        // The palm covers the lower ends of the fingers and of the thumb.
        ArtPen.Box(180, 318, 216, 104, 44, White);
    }

    private static void Part(float x, float y, float width, float height, float radius, RaylibColor fill, float line)
    {
        ArtPen.Box(x, y, width, height, radius, Ink, line);
        ArtPen.Box(x, y, width, height, radius, fill);
    }

    private static void Coin()
    {
        ArtPen.Disc(256, 256, 250, CoinRim);
        ArtPen.Disc(256, 256, 214, CoinFace);
        ArtPen.Arc(256, 256, 172, 18, 0, 360, CoinGroove);
        Star(256, 262, 112, 48, CoinGroove);
        ArtPen.Arc(256, 256, 194, 16, 196, 252, CoinShine);
    }

    private static void Star(float x, float y, float outer, float inner, RaylibColor color)
    {
        Span<float> points = stackalloc float[24];
        points[0] = x;
        points[1] = y;
        for (var i = 0; i <= 10; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            var angle = (-90f + (36f * i)) * (MathF.PI / 180f);
            points[2 + (2 * i)] = x + (radius * MathF.Cos(angle));
            points[3 + (2 * i)] = y + (radius * MathF.Sin(angle));
        }

        ArtPen.Polygon(points, color);
    }
}
