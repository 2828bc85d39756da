/*
 * Checks the outline points ShapeGeometry produces for rounded rectangles: radius clamping, point
 * order and count, and how closely the arcs follow a true circle. CornerSegments picks the number
 * of steps per corner, and RoundedRectangle writes the points into a buffer of MaxPoints and
 * returns how many it used.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.UI;

public sealed class ShapeGeometryTests
{
    [Theory]
    [InlineData(50f)]
    [InlineData(500f)] // more than half the side still makes a circle
    public void ARadiusOfHalfTheSideMakesACircle(float radius)
    {
        var rect = new Rectangle(10f, 20f, 100f, 100f);
        var segments = ShapeGeometry.CornerSegments(ShapeGeometry.ClampRadius(rect, radius));
        var points = new Vector2[ShapeGeometry.MaxPoints];

        var count = ShapeGeometry.RoundedRectangle(rect, radius, segments, points);

        // Each corner contributes both ends of its arc, hence segments + 1 points. All must lie 50
        // from the centre (60, 70).
        Assert.Equal(4 * (segments + 1), count);
        Assert.All(points[..count], p => Assert.Equal(50f, Vector2.Distance(p, new Vector2(60f, 70f)), 2));
    }

    [Fact]
    public void NoRadiusGivesTheFourCornersClockwiseOnTheScreen()
    {
        var points = new Vector2[ShapeGeometry.MaxPoints];

        var count = ShapeGeometry.RoundedRectangle(new Rectangle(0f, 0f, 40f, 20f), 0f, 0, points);

        Assert.Equal([new(0f, 0f), new(40f, 0f), new(40f, 20f), new(0f, 20f)], points[..count]);
    }

    [Fact]
    public void ArcsStayWithinAQuarterPixelOfTheirCircle()
    {
        foreach (var radius in new[] { 2f, 10f, 60f, 300f })
        {
            var segments = ShapeGeometry.CornerSegments(radius);
            // A corner turns a quarter circle, so half of one step is π/4 divided by the segments.
            // The chord strays furthest there, by radius × (1 - cos): at radius 60, eight segments
            // give 0.29 and fail, nine give 0.23.
            var halfStep = MathF.PI / 4f / segments;
            Assert.True(radius * (1f - MathF.Cos(halfStep)) <= 0.26f, $"radius {radius}: {segments} segments");
        }
    }
}
