/*
 * Checks which part of a rectangle FillRegion.Build leaves visible for each fill method, origin,
 * amount and direction. The pieces it returns are sets of clipping planes, so the tests do not
 * compare them directly: Polygons clips the rectangle by each piece with ConvexClipper, and Covers
 * and CoveredArea then ask whether a point lies in any resulting polygon and how much area they
 * add up to. Probing points catches a sweep that goes the wrong way, while the area catches gaps
 * and overlaps.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class FillRegionTests
{
    // Raylib coordinates: y grows downwards, so "top" quadrants have the smaller y.
    private static readonly Rectangle Square = new(0f, 0f, 100f, 100f);
    private static readonly Vector2 TopLeft = new(25f, 25f);
    private static readonly Vector2 TopRight = new(75f, 25f);
    private static readonly Vector2 BottomRight = new(75f, 75f);
    private static readonly Vector2 BottomLeft = new(25f, 75f);

    /// <summary>
    /// Each row gives origin, amount, direction and the quadrants that must be covered. Bottom at
    /// 0.5 clockwise, for example, starts at the middle of the bottom edge and turns left and up,
    /// so it covers bottom-left and then top-left.
    /// </summary>
    public static TheoryData<FillOrigin, float, bool, string> RadialCases => new()
    {
        { FillOrigin.Top, 0.25f, true, "top-right" },
        { FillOrigin.Top, 0.25f, false, "top-left" },
        { FillOrigin.Top, 0.5f, true, "top-right bottom-right" },
        { FillOrigin.Top, 0.75f, true, "top-right bottom-right bottom-left" },
        { FillOrigin.Right, 0.25f, true, "bottom-right" },
        { FillOrigin.Bottom, 0.5f, true, "bottom-left top-left" },
        { FillOrigin.Left, 0.25f, false, "bottom-left" },
        { FillOrigin.Left, 0.75f, false, "bottom-left bottom-right top-right" },
    };

    [Theory]
    [MemberData(nameof(RadialCases))]
    public void ARadialFillSweepsFromTheMiddleOfItsOriginEdge(FillOrigin origin, float amount, bool clockwise, string covered)
    {
        var pieces = Build(FillMethod.Radial360, origin, amount, clockwise, Square);

        // No quadrant's name is contained in another's, so a substring test is enough. All four
        // are compared both ways, so a quadrant covered by mistake fails as well as a missing one.
        Assert.Equal(covered.Contains("top-left"), Covers(pieces, Square, TopLeft));
        Assert.Equal(covered.Contains("top-right"), Covers(pieces, Square, TopRight));
        Assert.Equal(covered.Contains("bottom-right"), Covers(pieces, Square, BottomRight));
        Assert.Equal(covered.Contains("bottom-left"), Covers(pieces, Square, BottomLeft));
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.25f)]
    [InlineData(0.375f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    public void EachEighthOfARadialFillCoversAnEighthOfTheSquare(float amount)
    {
        // Every eighth ends at a corner or the middle of an edge, where area and angle agree.
        var pieces = Build(FillMethod.Radial360, FillOrigin.Top, amount, clockwise: true, Square);

        // The last argument is the number of decimals compared. An amount of 0.125 must give 1250
        // of the 10000 square pixels.
        Assert.Equal(amount * 100f * 100f, CoveredArea(pieces, Square), 1);
    }

    [Fact]
    public void ARadialFillOfAWideRectangleSweepsInTheRectanglesProportions()
    {
        var wide = new Rectangle(0f, 0f, 400f, 100f);

        var pieces = Build(FillMethod.Radial360, FillOrigin.Top, 0.125f, clockwise: true, wide);

        // An eighth reaches the top-right corner, not 45° on the screen.
        Assert.True(Covers(pieces, wide, new Vector2(380f, 2f)));
        // The sweep's edge runs from the centre (200, 50) to the corner (400, 0). At x 380 it is
        // at y 5, so (380, 2) is inside; at x 390 it is at y 2.5, so (390, 20) is outside.
        Assert.False(Covers(pieces, wide, new Vector2(390f, 20f)));
        Assert.Equal(400f * 100f / 8f, CoveredArea(pieces, wide), 1);
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, FillOrigin.Left, 29f, 50f, 31f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Right, 71f, 50f, 69f, 50f)]
    [InlineData(FillMethod.Horizontal, FillOrigin.Top, 29f, 50f, 31f, 50f)] // reads as left
    [InlineData(FillMethod.Vertical, FillOrigin.Bottom, 50f, 71f, 50f, 69f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Top, 50f, 29f, 50f, 31f)]
    [InlineData(FillMethod.Vertical, FillOrigin.Left, 50f, 71f, 50f, 69f)] // reads as bottom
    public void ALinearFillShowsTheGivenShareFromItsOrigin(FillMethod method, FillOrigin origin, float inX, float inY, float outX, float outY)
    {
        // With 0.3 of a 100-pixel side the boundary lies at 30 from the left or top, or at 70 when
        // filling from the right or bottom. The two probe points sit one pixel either side of it.
        var pieces = Build(method, origin, 0.3f, clockwise: true, Square);

        Assert.True(Covers(pieces, Square, new Vector2(inX, inY)));
        Assert.False(Covers(pieces, Square, new Vector2(outX, outY)));
        Assert.Equal(3000f, CoveredArea(pieces, Square), 1);
    }

    [Theory]
    [InlineData(FillMethod.Radial360)]
    [InlineData(FillMethod.Horizontal)]
    public void NothingShowsAtZeroAndEverythingAtOne(FillMethod method)
    {
        Assert.Empty(Build(method, FillOrigin.Top, 0f, clockwise: true, Square));

        // A full fill is one piece without planes, which leaves the rectangle unclipped.
        var whole = Assert.Single(Build(method, FillOrigin.Top, 1f, clockwise: true, Square));
        Assert.Equal(0, whole.PlaneCount);
    }

    [Fact]
    public void AnImageThatIsNotFilledShowsWholeWhateverItsAmount()
    {
        var pieces = new FillPiece[FillRegion.MaxPieces];

        var count = FillRegion.Build(ImageType.Simple, FillMethod.Radial360, FillOrigin.Top, 0.1f, true, Square, pieces);

        Assert.Equal(1, count);
        Assert.Equal(0, pieces[0].PlaneCount);
    }

    private static FillPiece[] Build(FillMethod method, FillOrigin origin, float amount, bool clockwise, Rectangle rect)
    {
        // FillRegion.Build writes into the caller's buffer and returns how many pieces it used;
        // the slice drops the unused entries, which would otherwise count as planeless pieces
        // covering everything.
        var pieces = new FillPiece[FillRegion.MaxPieces];
        var count = FillRegion.Build(ImageType.Filled, method, origin, amount, clockwise, rect, pieces);
        return pieces[..count];
    }

    /// <summary>
    /// The corners go round the rectangle in order, since clipping, Inside and Area all treat
    /// neighbouring entries as edges.
    /// </summary>
    private static Vector2[] Corners(Rectangle rect) =>
    [
        new(rect.X, rect.Y), new(rect.X + rect.Width, rect.Y), new(rect.X + rect.Width, rect.Y + rect.Height), new(rect.X, rect.Y + rect.Height),
    ];

    /// <summary>The polygons actually drawn: the rectangle clipped by each piece.</summary>
    private static IEnumerable<Vector2[]> Polygons(FillPiece[] pieces, Rectangle rect)
    {
        foreach (var piece in pieces)
        {
            // Cutting a convex polygon with one plane adds at most one corner, so eight entries
            // hold a rectangle cut by up to four planes.
            var scratch = new Vector2[8];
            var result = new Vector2[8];
            var count = ConvexClipper.Clip(Corners(rect), piece, scratch, result);
            yield return result[..count];
        }
    }

    private static bool Covers(FillPiece[] pieces, Rectangle rect, Vector2 point) =>
        Polygons(pieces, rect).Any(polygon => Inside(polygon, point));

    /// <summary>
    /// Areas are added piece by piece, so pieces that overlapped would be counted twice and push
    /// the sum over the expected share.
    /// </summary>
    private static float CoveredArea(FillPiece[] pieces, Rectangle rect) =>
        Polygons(pieces, rect).Sum(Area);

    private static bool Inside(Vector2[] polygon, Vector2 point)
    {
        // A piece clipped away entirely leaves no edges to test, and the loop below would then
        // report every point as inside.
        if (polygon.Length < 3)
        {
            return false;
        }

        // Convex and wound one way: inside when on the same side of every edge.
        var sign = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            // The sign tells which side of the edge a to b the point is on: from (0, 0) to (100,
            // 0), the point (25, 25) gives +2500.
            var cross = ((b.X - a.X) * (point.Y - a.Y)) - ((b.Y - a.Y) * (point.X - a.X));
            // A point on the edge's line, or an edge of no length, says nothing about the side, so
            // it is left to the other edges.
            if (MathF.Abs(cross) < 1e-3f)
            {
                continue;
            }

            if (sign == 0f)
            {
                // The first clear side sets the sign the rest must share, so either winding works.
                sign = MathF.Sign(cross);
            }
            else if (MathF.Sign(cross) != sign)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Uses the shoelace formula. For the eighth with corners (50, 50), (50, 0) and (100, 0) the
    /// terms are -2500, 0 and 5000, so the area is 1250. Taking the absolute value makes the
    /// winding irrelevant.
    /// </summary>
    private static float Area(Vector2[] polygon)
    {
        var twice = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            twice += (a.X * b.Y) - (b.X * a.Y);
        }

        return MathF.Abs(twice) * 0.5f;
    }
}
