/*
 * Copies the screen into a managed array and offers colour checks with margins, so tests need not
 * match lit pixels exactly. FromScreen needs the window's thread and a finished drawing, with
 * Raylib's batch flushed and the frame not yet presented, as RenderWindow does it.
 */
using Raylib_cs;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>The pixels of a drawn frame, top row first, with checks that read like the test's words.</summary>
public sealed class Picture
{
    private readonly Color[] _pixels;

    private Picture(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        _pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Rows lie one after another: in a picture 540 wide, (2, 1) is index 542. Keep x below Width,
    /// as a larger one reads from a later row.
    /// </summary>
    public Color this[int x, int y] => _pixels[(y * Width) + x];

    public static Picture FromScreen(string name)
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
            {
                for (var x = 0; x < image.Width; x++)
                {
                    pixels[(y * image.Width) + x] = Raylib.GetImageColor(image, x, y);
                }
            }
            if (Environment.GetEnvironmentVariable("REEF_RUSH_TEST_IMAGES") is { Length: > 0 } folder)
            {
                Directory.CreateDirectory(folder);
                Raylib.ExportImage(image, Path.Combine(folder, name + ".png"));
            }

            return new Picture(image.Width, image.Height, pixels);
        }
        finally
        {
            // The image holds native memory that the garbage collector does not free, so it is
            // released even when the export throws.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>Red clearly above green and blue.</summary>
    public static bool IsReddish(Color c) => c.R > 120 && c.R > c.G + 60 && c.R > c.B + 60;

    public static bool IsGreenish(Color c) => c.G > 100 && c.G > c.R + 50 && c.G > c.B + 30;

    /// <summary>
    /// Alpha is not compared. A difference equal to the tolerance still counts as close.
    /// </summary>
    public static bool IsClose(Color a, Color b, int tolerance = 12) =>
        Math.Abs(a.R - b.R) <= tolerance && Math.Abs(a.G - b.G) <= tolerance && Math.Abs(a.B - b.B) <= tolerance;

    public static string Describe(Color c) => $"({c.R}, {c.G}, {c.B})";
}
