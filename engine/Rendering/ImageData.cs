namespace Shoal;

/// <summary>
/// An image in memory: width × height pixels of 8-bit RGBA, row 0 at the bottom (y up, as screen
/// points). As with textures on a graphics device, single pixels can be read and written only
/// when the image is readable, while <see cref="Blit"/> copies between any two images.
/// </summary>
public sealed class ImageData
{
    private const int BytesPerPixel = 4;

    private readonly byte[] _pixels;

    /// <summary>A transparent black image.</summary>
    public ImageData(int width, int height, bool isReadable = true)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(width);
        ArgumentOutOfRangeException.ThrowIfNegative(height);
        Width = width;
        Height = height;
        IsReadable = isReadable;
        _pixels = new byte[checked(width * height * BytesPerPixel)];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whether <see cref="GetPixel"/> and <see cref="SetPixel"/> are allowed.</summary>
    public bool IsReadable { get; set; }

    /// <summary>The raw pixels, row by row from the bottom, for a host that uploads or draws the image.</summary>
    public ReadOnlySpan<byte> Pixels => _pixels;

    public Color GetPixel(int x, int y)
    {
        var i = IndexOf(x, y);
        return Color.FromBytes(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
    }

    /// <summary>Stores the colour with each channel clamped to 0..1 and rounded to 8 bits.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        var i = IndexOf(x, y);
        _pixels[i] = ToByte(color.R);
        _pixels[i + 1] = ToByte(color.G);
        _pixels[i + 2] = ToByte(color.B);
        _pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>
    /// Draws the source rectangle (in source pixels) over the whole destination, scaled with
    /// nearest-pixel sampling, as the graphics device does: neither image needs to be readable.
    /// </summary>
    public static void Blit(ImageData source, int sourceX, int sourceY, int sourceWidth, int sourceHeight, ImageData destination)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(destination);
        if (sourceWidth <= 0 || sourceHeight <= 0 || sourceX < 0 || sourceY < 0
            || sourceX > source.Width - sourceWidth || sourceY > source.Height - sourceHeight)
        {
            throw new ArgumentOutOfRangeException(
                nameof(sourceWidth),
                $"The source rectangle ({sourceX}, {sourceY}, {sourceWidth} × {sourceHeight}) is empty or lies outside the {source.Width} × {source.Height} image.");
        }

        var target = destination._pixels;
        var from = source._pixels;
        for (var y = 0; y < destination.Height; y++)
        {
            // Sample at the centre of each destination pixel.
            var sy = sourceY + (int)((y + 0.5) * sourceHeight / destination.Height);
            for (var x = 0; x < destination.Width; x++)
            {
                var sx = sourceX + (int)((x + 0.5) * sourceWidth / destination.Width);
                Array.Copy(from, ((sy * source.Width) + sx) * BytesPerPixel, target, ((y * destination.Width) + x) * BytesPerPixel, BytesPerPixel);
            }
        }
    }

    private static byte ToByte(float channel) =>
        float.IsNaN(channel) ? (byte)0 : (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);

    private int IndexOf(int x, int y)
    {
        if (!IsReadable)
        {
            throw new InvalidOperationException($"The {Width} × {Height} image is not readable; copy it into a readable one first.");
        }

        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            throw new ArgumentOutOfRangeException(nameof(x), $"Pixel ({x}, {y}) lies outside the {Width} × {Height} image.");
        }

        return ((y * Width) + x) * BytesPerPixel;
    }
}
