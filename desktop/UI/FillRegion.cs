using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Which part of an image's rectangle shows, as convex pieces (Raylib coordinates, y down). A
/// radial fill sweeps its angle in the rectangle's own proportions, so a quarter always ends at the
/// middle of an edge, whatever the rectangle's shape.
/// </summary>
internal static class FillRegion
{
    /// <summary>A sweep is cut into pieces of at most half a turn, each convex.</summary>
    public const int MaxPieces = 2;

    /// <summary>Writes the pieces to <paramref name="pieces"/> and returns their count: 0 shows nothing.</summary>
    public static int Build(Shoal.Image image, Rectangle rect, Span<FillPiece> pieces) =>
        Build(image.Type, image.FillMethod, image.FillOrigin, image.FillAmount, image.FillClockwise, rect, pieces);

    public static int Build(ImageType type, FillMethod method, FillOrigin origin, float amount, bool clockwise, Rectangle rect, Span<FillPiece> pieces)
    {
        if (type != ImageType.Filled || amount >= 1f)
        {
            pieces[0] = FillPiece.Whole;
            return 1;
        }

        if (!(amount > 0f))
        {
            return 0;
        }

        switch (method)
        {
            case FillMethod.Horizontal:
                pieces[0] = FillPiece.Cut(origin == FillOrigin.Right
                    ? new HalfPlane(new Vector2(rect.X + (rect.Width * (1f - amount)), 0f), Vector2.UnitX)
                    : new HalfPlane(new Vector2(rect.X + (rect.Width * amount), 0f), -Vector2.UnitX));
                return 1;
            case FillMethod.Vertical:
                pieces[0] = FillPiece.Cut(origin == FillOrigin.Top
                    ? new HalfPlane(new Vector2(0f, rect.Y + (rect.Height * amount)), -Vector2.UnitY)
                    : new HalfPlane(new Vector2(0f, rect.Y + (rect.Height * (1f - amount))), Vector2.UnitY));
                return 1;
            default:
                return Radial(origin, amount, clockwise, rect, pieces);
        }
    }

    private static int Radial(FillOrigin origin, float amount, bool clockwise, Rectangle rect, Span<FillPiece> pieces)
    {
        // Degrees on the screen with y down, so a growing angle turns clockwise.
        var start = origin switch
        {
            FillOrigin.Right => 0f,
            FillOrigin.Bottom => 90f,
            FillOrigin.Left => 180f,
            _ => 270f,
        };
        var sweep = amount * 360f;
        if (!clockwise)
        {
            start -= sweep;
        }

        var center = new Vector2(rect.X + (rect.Width * 0.5f), rect.Y + (rect.Height * 0.5f));
        var halfSize = new Vector2(rect.Width * 0.5f, rect.Height * 0.5f);
        var count = sweep > 180f ? 2 : 1;
        var step = sweep / count;
        for (var i = 0; i < count; i++)
        {
            var from = Direction(start + (step * i), halfSize);
            var to = Direction(start + (step * (i + 1)), halfSize);

            // Inside the wedge: clockwise of its first edge and anticlockwise of its last.
            pieces[i] = FillPiece.Wedge(
                new HalfPlane(center, new Vector2(-from.Y, from.X)),
                new HalfPlane(center, new Vector2(to.Y, -to.X)));
        }

        return count;
    }

    private static Vector2 Direction(float degrees, Vector2 halfSize)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Cos(radians) * halfSize.X, MathF.Sin(radians) * halfSize.Y);
    }
}
