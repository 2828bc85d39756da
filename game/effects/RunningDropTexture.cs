using Shoal;

namespace ReefRush;

/// <summary>A running drop (round at the bottom, drawn out above) and the trail of beads it leaves on the glass.</summary>
internal static class RunningDropTexture
{
    public static ImageData MakeDrop()
    {
        const int size = 128;
        var image = TexturePainter.Flat(size, size, new Color(0.5f, 0.5f, 0f, 0f));
        TexturePainter.Bump(image, 64f, 44f, 30f, 1f, 1.1f);
        TexturePainter.Bump(image, 64f, 72f, 18f, 1f, 1.6f);
        TexturePainter.Bump(image, 64f, 98f, 9f, 1f, 1.8f);
        return image;
    }

    /// <summary>One column, bottom to top: a wet streak in alpha and beads left behind in the bump channels.</summary>
    public static ImageData MakeTrail()
    {
        const int width = 64;
        const int height = 256;
        var image = new ImageData(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var across = MathF.Abs((x + 0.5f - (width * 0.5f)) / (width * 0.5f));
                var wet = MathF.Max(0f, 1f - (across * across * 6f));
                image.SetPixel(x, y, new Color(0.5f, 0.5f, 0f, wet * 0.6f));
            }
        }

        for (var i = 0; i < 9; i++)
        {
            var y = 14f + (i * 27f) + (TexturePainter.Hash(i, 0, 5) * 10f);
            var radius = 3f + (TexturePainter.Hash(i, 1, 5) * 5f);
            TexturePainter.Bump(image, 32f + ((TexturePainter.Hash(i, 2, 5) - 0.5f) * 8f), y, radius, 0.6f);
        }

        return image;
    }
}
