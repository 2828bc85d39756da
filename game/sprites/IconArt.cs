/*
 * Draws each icon as a few overlapping shapes on a SpritePictureBuilder and builds it into a
 * picture under the caller's name. The paired on and off icons start from a common body, laid down
 * by Speaker or Phone, and then add their own marks to the builder that helper returns. Order
 * matters wherever erasing is used, because it cuts only what is already drawn.
 */
using Shoal;

namespace ReefRush;

/// <summary>The flat icons (sound, vibration, arrow, check mark, cross): white, so the image's colour tints them.</summary>
internal static class IconArt
{
    private static readonly Color White = Color.White;

    public static SpritePicture SoundOn(string name)
    {
        var pen = Speaker(new SpritePictureBuilder(name), 0f);
        pen.Arc(300, 256, 88, 34, -48, 48, White);
        pen.Arc(300, 256, 158, 34, -48, 48, White);
        return pen.Build(White);
    }

    public static SpritePicture SoundOff(string name)
    {
        // Moving the body 36 left puts the cone's edge stroke at x = 256 instead of 292, which
        // leaves room for the cross starting at x = 336.
        var pen = Speaker(new SpritePictureBuilder(name), -36f);
        pen.Stroke(336, 200, 448, 312, 40, White);
        pen.Stroke(448, 200, 336, 312, 40, White);
        return pen.Build(White);
    }

    public static SpritePicture VibrationOn(string name)
    {
        var pen = Phone(new SpritePictureBuilder(name));
        // The bars mirror each other about x = 256: 112 and 400 lie 144 away, 50 and 462 lie 206
        // away.
        pen.Stroke(112, 176, 112, 336, 30, White);
        pen.Stroke(50, 210, 50, 302, 30, White);
        pen.Stroke(400, 176, 400, 336, 30, White);
        pen.Stroke(462, 210, 462, 302, 30, White);
        return pen.Build(White);
    }

    public static SpritePicture VibrationOff(string name)
    {
        var pen = Phone(new SpritePictureBuilder(name));
        // Cuts an 84-wide band through the finished phone before the 38-wide slash goes in,
        // leaving about 23 clear units on either side; without it the white slash would merge into
        // the white body.
        pen.BeginErasing();
        pen.Stroke(84, 84, 428, 428, 84, White);
        pen.EndErasing();
        pen.Stroke(96, 96, 416, 416, 38, White);
        return pen.Build(White);
    }

    /// <summary>Points right; the image's rotation turns it.</summary>
    public static SpritePicture Arrow(string name) =>
        new SpritePictureBuilder(name)
            .Stroke(86, 256, 300, 256, 100, White)
            .Polygon([262, 82, 456, 256, 262, 430], White)
            .Stroke(262, 82, 456, 256, 24, White)
            .Stroke(456, 256, 262, 430, 24, White)
            .Stroke(262, 430, 262, 82, 24, White)
            .Build(White);

    public static SpritePicture Check(string name) =>
        new SpritePictureBuilder(name)
            .Stroke(100, 272, 208, 380, 88, White)
            .Stroke(208, 380, 412, 140, 88, White)
            .Build(White);

    public static SpritePicture Cross(string name) =>
        new SpritePictureBuilder(name)
            .Stroke(132, 132, 380, 380, 88, White)
            .Stroke(380, 132, 132, 380, 88, White)
            .Build(White);

    /// <summary>
    /// The box ends at x = 180 and the cone begins at 150, both before shift, so they overlap
    /// without a seam.
    /// </summary>
    private static SpritePictureBuilder Speaker(SpritePictureBuilder pen, float shift) =>
        pen.Box(70 + shift, 190, 110, 132, 18, White)
            .Polygon([150 + shift, 190, 292 + shift, 86, 292 + shift, 426, 150 + shift, 322], White)
            .Stroke(292 + shift, 104, 292 + shift, 408, 36, White);

    /// <summary>
    /// Erasing ends before the builder is returned, so the caller's next strokes paint again.
    /// </summary>
    private static SpritePictureBuilder Phone(SpritePictureBuilder pen) =>
        pen.Box(166, 60, 180, 392, 44, White)
            .BeginErasing()
            .Box(196, 108, 120, 280, 12, White)
            .Disc(256, 422, 14, White)
            .Stroke(232, 84, 280, 84, 10, White)
            .EndErasing();
}
