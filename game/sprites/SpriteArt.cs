using Shoal;

namespace ReefRush;

/// <summary>
/// The pictures of the sprites with colours of their own (the hand carries its outline, the coin its
/// gold) and of the plain disc, drawn in the 512-unit square of <see cref="SpritePicture"/>.
/// </summary>
internal static class SpriteArt
{
    private static readonly Color White = Color.White;
    private static readonly Color Ink = Color.FromBytes(38, 34, 64);
    private static readonly Color Knuckle = Color.FromBytes(226, 232, 244);
    private static readonly Color Cuff = Color.FromBytes(150, 206, 255);
    private static readonly Color CoinRim = Color.FromBytes(196, 116, 18);
    private static readonly Color CoinFace = Color.FromBytes(255, 198, 46);
    private static readonly Color CoinGroove = Color.FromBytes(228, 150, 26);
    private static readonly Color CoinShine = Color.FromBytes(255, 240, 176);

    public static SpritePicture Circle(string name) => new SpritePictureBuilder(name).Disc(256, 256, 254, White).Build(White);

    /// <summary>A pointing hand, fingertip at the top, for tap and drag hints.</summary>
    public static SpritePicture Hand(string name)
    {
        const float line = 18f;
        var pen = new SpritePictureBuilder(name);
        Part(pen, 176, 424, 214, 76, 18, Cuff, line);
        Part(pen, 146, 226, 262, 214, 72, White, line);
        pen.Stroke(182, 356, 100, 262, 84 + (2 * line), Ink);
        pen.Stroke(182, 356, 100, 262, 84, White);
        Part(pen, 384, 252, 64, 90, 32, Knuckle, line);
        Part(pen, 326, 222, 72, 100, 36, Knuckle, line);
        Part(pen, 258, 200, 82, 110, 40, Knuckle, line);
        Part(pen, 168, 36, 94, 300, 47, White, line);

        // The palm covers the lower ends of the fingers and of the thumb.
        pen.Box(180, 318, 216, 104, 44, White);

        // The hand's outline reaches past the square; shrinking keeps a clear border.
        return pen.Build(Ink, shrink: 0.92f);
    }

    public static SpritePicture Coin(string name)
    {
        var pen = new SpritePictureBuilder(name);
        pen.Disc(256, 256, 250, CoinRim);
        pen.Disc(256, 256, 214, CoinFace);
        pen.Arc(256, 256, 172, 18, 0, 360, CoinGroove);
        Star(pen, 256, 262, 112, 48, CoinGroove);
        pen.Arc(256, 256, 194, 16, 196, 252, CoinShine);
        return pen.Build(CoinRim);
    }

    private static void Part(SpritePictureBuilder pen, float x, float y, float width, float height, float radius, Color fill, float line)
    {
        pen.Box(x, y, width, height, radius, Ink, line);
        pen.Box(x, y, width, height, radius, fill);
    }

    private static void Star(SpritePictureBuilder pen, float x, float y, float outer, float inner, Color color)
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

        pen.Polygon(points, color);
    }
}
