using Raylib_cs;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>What a rendered frame shows, read back by pixel (top-left origin, as on the screen).</summary>
internal sealed class ScreenPixels : IDisposable
{
    private readonly Raylib_cs.Image _image;

    public ScreenPixels(Raylib_cs.Image image)
    {
        _image = image;
    }

    public int Width => _image.Width;

    public int Height => _image.Height;

    public Raylib_cs.Color At(int x, int y) => Raylib.GetImageColor(_image, x, y);

    public bool IsRed(int x, int y) => At(x, y) is { R: > 200, G: < 60, B: < 60 };

    public bool IsInk(int x, int y) => At(x, y) is { R: > 100, G: > 100, B: > 100 };

    /// <summary>The leftmost and rightmost columns with light ink in a band of rows, or (-1, -1).</summary>
    public (int Left, int Right) InkColumns(int top, int bottom)
    {
        int left = -1, right = -1;
        for (var x = 0; x < Width; x++)
        {
            for (var y = top; y < bottom; y++)
            {
                if (IsInk(x, y))
                {
                    left = left < 0 ? x : left;
                    right = x;
                    break;
                }
            }
        }

        return (left, right);
    }

    /// <summary>Writes the frame as a PNG file.</summary>
    public void Save(string path) => Assert.True(Raylib.ExportImage(_image, path), $"Could not write {path}.");

    public void Dispose() => Raylib.UnloadImage(_image);
}
