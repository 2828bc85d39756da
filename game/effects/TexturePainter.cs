using System.Numerics;
using Shoal;

namespace ReefRush;

/// <summary>
/// Helpers for painting effect textures as data: a normal-mapped bump is kept as (0.5 + x/2, 0.5 + y/2)
/// in red and green, its coverage in blue, something of the painter's own in alpha.
/// </summary>
internal static class TexturePainter
{
    public static ImageData Flat(int width, int height, Color color)
    {
        var image = new ImageData(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, color);
            }
        }

        return image;
    }

    /// <summary>
    /// A round bump at (cx, cy) in pixels with radius r, its normal leaning away from the middle, wrapping
    /// round the edges so that the texture tiles; where bumps overlap the stronger one wins.
    /// </summary>
    public static void Bump(ImageData image, float cx, float cy, float radius, float alpha, float stretchY = 1f)
    {
        var reachY = radius * stretchY;
        for (var dy = (int)-MathF.Ceiling(reachY); dy <= MathF.Ceiling(reachY); dy++)
        {
            for (var dx = (int)-MathF.Ceiling(radius); dx <= MathF.Ceiling(radius); dx++)
            {
                var px = (int)cx + dx;
                var py = (int)cy + dy;
                var offset = new Vector2((px + 0.5f - cx) / radius, (py + 0.5f - cy) / reachY);
                var d = offset.Length();
                if (d >= 1f)
                {
                    continue;
                }

                var x = Wrap(px, image.Width);
                var y = Wrap(py, image.Height);
                var coverage = 1f - (d * d * d * d);
                if (image.GetPixel(x, y).B >= coverage)
                {
                    continue;
                }

                // A half-sphere's slope: flat in the middle, steep at the rim.
                var normal = offset * MathF.Sqrt(d) * 0.9f;
                image.SetPixel(x, y, new Color(0.5f + (normal.X * 0.5f), 0.5f + (normal.Y * 0.5f), coverage, alpha));
            }
        }
    }

    public static int Wrap(int value, int size) => ((value % size) + size) % size;

    /// <summary>A random number from 0 to 1 that depends only on its inputs, so the textures are the same every run.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            var h = (uint)((x * 374761393) + (y * 668265263) + (seed * 1442695041));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / 16777216f;
        }
    }
}
