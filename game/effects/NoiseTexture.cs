/*
 * Builds each pixel from three noise values of rising fineness. Octaves sums four layers of Value,
 * which blends the hashed corners of a grid cell; Corner wraps the grid, so opposite edges of the
 * image meet without a seam.
 */
using Shoal;

namespace ReefRush;

/// <summary>Soft tiling noise for drifting mist: two layers of different grain in red and green, a third in blue.</summary>
internal static class NoiseTexture
{
    private const int Size = 256;

    public static ImageData Make()
    {
        var image = new ImageData(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                image.SetPixel(x, y, new Color(Octaves(x, y, 4, 21), Octaves(x, y, 8, 22), Octaves(x, y, 16, 23), 1f));
            }
        }

        return image;
    }

    private static float Octaves(int x, int y, int cells, int seed)
    {
        // Each octave doubles the cells and halves the weight; dividing by the total, 0.9375,
        // keeps the result within the range of the corner values.
        var sum = 0f;
        var weight = 0.5f;
        var total = 0f;
        for (var octave = 0; octave < 4; octave++)
        {
            sum += Value(x, y, cells << octave, seed + octave) * weight;
            total += weight;
            weight *= 0.5f;
        }

        return sum / total;
    }

    // Value noise on a grid of cells × cells that wraps, smoothly blended.
    private static float Value(int x, int y, int cells, int seed)
    {
        // With 4 cells, x = 96 gives 1.5: cell 1, halfway across.
        var fx = (float)x * cells / Size;
        var fy = (float)y * cells / Size;
        var ix = (int)fx;
        var iy = (int)fy;
        var tx = Smooth(fx - ix);
        var ty = Smooth(fy - iy);
        var a = Corner(ix, iy, cells, seed);
        var b = Corner(ix + 1, iy, cells, seed);
        var c = Corner(ix, iy + 1, cells, seed);
        var d = Corner(ix + 1, iy + 1, cells, seed);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    /// <summary>
    /// In the last cell the next corner equals cells, and the remainder turns it into corner 0.
    /// </summary>
    private static float Corner(int x, int y, int cells, int seed) => TexturePainter.Hash(x % cells, y % cells, seed);

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
