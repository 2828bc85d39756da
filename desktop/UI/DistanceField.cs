namespace ReefRush.Desktop.UI;

/// <summary>
/// Signed distances to the edge of a coverage image (positive inside, in pixels), by the exact
/// two-pass squared-distance transform, so outlines of any width can be cut from one field.
/// </summary>
internal static class DistanceField
{
    private const float Far = 1e9f;

    /// <summary>
    /// The field of <paramref name="coverage"/> (<paramref name="width"/> × <paramref name="height"/>, 0–255,
    /// ink from 128) into <paramref name="distances"/>; pixels past the image count as empty.
    /// </summary>
    public static void Compute(ReadOnlySpan<byte> coverage, int width, int height, Span<float> distances)
    {
        if (coverage.Length < width * height || distances.Length < width * height)
        {
            throw new ArgumentException("The buffers are smaller than the image.");
        }

        var outside = new float[width * height];
        var inside = new float[width * height];
        for (var i = 0; i < width * height; i++)
        {
            var ink = coverage[i] >= 128;
            outside[i] = ink ? 0f : Far;
            inside[i] = ink ? Far : 0f;
        }

        Transform(outside, width, height);
        Transform(inside, width, height);
        for (var i = 0; i < width * height; i++)
        {
            // The edge lies half a pixel between an inked pixel and an empty one.
            distances[i] = coverage[i] >= 128 ? MathF.Sqrt(inside[i]) - 0.5f : 0.5f - MathF.Sqrt(outside[i]);
        }
    }

    private static void Transform(float[] grid, int width, int height)
    {
        var size = Math.Max(width, height);
        var line = new float[size];
        var result = new float[size];
        var hulls = new int[size];
        var bounds = new float[size + 1];
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                line[y] = grid[(y * width) + x];
            }

            Transform1D(line, height, result, hulls, bounds);
            for (var y = 0; y < height; y++)
            {
                grid[(y * width) + x] = result[y];
            }
        }

        for (var y = 0; y < height; y++)
        {
            grid.AsSpan(y * width, width).CopyTo(line);
            Transform1D(line, width, result, hulls, bounds);
            result.AsSpan(0, width).CopyTo(grid.AsSpan(y * width, width));
        }
    }

    /// <summary>The lower envelope of the parabolas rooted at each sample.</summary>
    private static void Transform1D(float[] f, int n, float[] d, int[] v, float[] z)
    {
        var k = 0;
        v[0] = 0;
        z[0] = float.NegativeInfinity;
        z[1] = float.PositiveInfinity;
        for (var q = 1; q < n; q++)
        {
            var s = Meet(f, q, v[k]);
            while (s <= z[k])
            {
                k--;
                s = Meet(f, q, v[k]);
            }

            k++;
            v[k] = q;
            z[k] = s;
            z[k + 1] = float.PositiveInfinity;
        }

        k = 0;
        for (var q = 0; q < n; q++)
        {
            while (z[k + 1] < q)
            {
                k++;
            }

            float dq = q - v[k];
            d[q] = (dq * dq) + f[v[k]];
        }
    }

    private static float Meet(float[] f, int q, int p) => ((f[q] + (q * q)) - (f[p] + (p * p))) / (2f * (q - p));
}
