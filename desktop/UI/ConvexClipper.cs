using System.Numerics;

namespace ReefRush.Desktop.UI;

/// <summary>Cuts convex polygons by half-planes (Sutherland–Hodgman); the result stays convex.</summary>
internal static class ConvexClipper
{
    /// <summary>
    /// Writes the part of <paramref name="input"/> on the kept side of <paramref name="plane"/> to
    /// <paramref name="output"/>, which needs room for one point more than the input; returns its count.
    /// </summary>
    public static int Clip(ReadOnlySpan<Vector2> input, Span<Vector2> output, in HalfPlane plane)
    {
        var count = 0;
        if (input.Length == 0)
        {
            return 0;
        }

        var previous = input[^1];
        var previousDistance = plane.Distance(previous);
        for (var i = 0; i < input.Length; i++)
        {
            var current = input[i];
            var distance = plane.Distance(current);
            if ((distance >= 0f) != (previousDistance >= 0f))
            {
                var t = previousDistance / (previousDistance - distance);
                output[count++] = Vector2.Lerp(previous, current, t);
            }

            if (distance >= 0f)
            {
                output[count++] = current;
            }

            previous = current;
            previousDistance = distance;
        }

        return count;
    }

    /// <summary>
    /// Clips by every plane of <paramref name="piece"/>, using <paramref name="scratch"/> (same size as
    /// <paramref name="result"/>) between passes; returns the count written to <paramref name="result"/>.
    /// </summary>
    public static int Clip(ReadOnlySpan<Vector2> input, in FillPiece piece, Span<Vector2> scratch, Span<Vector2> result)
    {
        switch (piece.PlaneCount)
        {
            case 0:
                input.CopyTo(result);
                return input.Length;
            case 1:
                return Clip(input, result, piece.First);
            default:
                var first = Clip(input, scratch, piece.First);
                return Clip(scratch[..first], result, piece.Second);
        }
    }
}
