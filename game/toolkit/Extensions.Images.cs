using System.Numerics;
using Shoal;

namespace ReefRush;

public static partial class Extensions
{
    /// <summary>A new readable image holding the sprite's rectangle (width and height truncated), whatever the texture's readable flag.</summary>
    public static ImageData CreateReadableTexture(this Sprite sprite)
    {
        ArgumentNullException.ThrowIfNull(sprite);
        var rect = sprite.Rect;
        var copy = new ImageData((int)rect.Width, (int)rect.Height, isReadable: true);
        ImageData.Blit(sprite.Texture, (int)rect.X, (int)rect.Y, copy.Width, copy.Height, copy);
        return copy;
    }

    /// <summary>
    /// A new image of newWidth × newHeight: the largest centred part of the source with the new
    /// aspect ratio, scaled with nearest-pixel sampling. The source is left as it is.
    /// </summary>
    public static ImageData MyResize(this ImageData sourceTexture, int newWidth, int newHeight)
    {
        ArgumentNullException.ThrowIfNull(sourceTexture);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(newHeight);
        var w = sourceTexture.Width;
        var h = sourceTexture.Height;
        var ratio = newWidth / (float)newHeight;
        int cropX, cropY, cropWidth, cropHeight;
        if (ratio * h < w)
        {
            cropWidth = (int)(ratio * h);
            cropHeight = h;
            cropX = (w - cropWidth) / 2;
            cropY = 0;
        }
        else
        {
            cropWidth = w;
            cropHeight = (int)(w / ratio);
            cropX = 0;
            cropY = (h - cropHeight) / 2;
        }

        var result = new ImageData(newWidth, newHeight, isReadable: true);
        ImageData.Blit(sourceTexture, cropX, cropY, cropWidth, cropHeight, result);
        return result;
    }

    /// <summary>
    /// A debug line <paramref name="width"/> pixels thick on screen, drawn as ceil(width) parallel
    /// lines spread across the width; 0 or 1 draws one plain line. Thick lines need the main camera.
    /// </summary>
    public static void DrawLine(Vector3 from, Vector3 to, float width = 0f)
    {
        var count = (int)MathF.Ceiling(width);
        if (count == 0)
        {
            return;
        }

        if (count == 1)
        {
            DebugLines.Add(from, to);
            return;
        }

        var camera = Camera.Main;
        if (camera is null)
        {
            Log.Error("Camera.current is null");
            return;
        }

        var start = camera.WorldToScreenPoint(from);
        var end = camera.WorldToScreenPoint(to);
        var along = end - start;
        var length = along.Length();
        var direction = length > 1e-5f ? along / length : Vector3.Zero;
        var across = new Vector3(direction.Y, -direction.X, 0f);
        for (var i = 0; i < count; i++)
        {
            var offset = across * (0.99f * width * ((i / (float)(count - 1)) - 0.5f));
            DebugLines.Add(camera.ScreenToWorldPoint(start + offset), camera.ScreenToWorldPoint(end + offset));
        }
    }
}
