/*
 * Checks the exact overlap test for spheres and boxes at distances just inside and just outside
 * contact. Each test places two shapes and asks Overlaps, which refreshes both world shapes before
 * Overlap.Test compares them, so no frame has to run. The turned boxes are cases where the bounds
 * overlap but the shapes do not.
 */
using System.Numerics;

namespace Shoal.Tests.Physics;

public sealed class OverlapTests
{
    /// <summary>
    /// Both radii are 0.5, so the spheres touch at 1.00, and touching counts as overlap.
    /// </summary>
    [Theory]
    [InlineData(0.99f, true)]
    [InlineData(1.00f, true)]
    [InlineData(1.01f, false)]
    public void SpheresOverlapUpToTouching(float distance, bool expected)
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero);
        var b = Shapes.Sphere("B", new Vector3(distance, 0f, 0f));

        Assert.Equal(expected, Overlaps(a, b));
    }

    [Theory]
    [InlineData(1.5f, true)]
    [InlineData(1.7f, false)]
    public void ASphereGrowsWithItsLargestScale(float distance, bool expected)
    {
        using var test = new TestWorld();
        var a = Shapes.Sphere("A", Vector3.Zero);
        // The sign of the scale is ignored: 0.5 * 3 = 1.5, plus the other radius of 0.1, puts the
        // limit at 1.6.
        a.Transform.LocalScale = new Vector3(1f, -3f, 1f);
        var b = Shapes.Sphere("B", new Vector3(distance, 0f, 0f), 0.1f);

        Assert.Equal(expected, Overlaps(a, b));
    }

    // A unit box turned 45° about z reaches 0.707 along x but only 0.5 across its faces, which face the diagonals.
    [Theory]
    [InlineData(0.75f, 0f, true)]
    [InlineData(0.6f, 0.6f, false)]
    [InlineData(0.3f, 0.3f, true)]
    [InlineData(0.5f, 0.5f, false)]
    public void ASphereMeetsATurnedBoxOnlyWhereTheBoxIs(float x, float y, bool expected)
    {
        // At (0.5, 0.5) the ball's center is 0.707 along the diagonal, 0.207 beyond the face and
        // out of reach of its 0.1 radius, though it lies within the box's bounds.
        using var test = new TestWorld();
        var box = Shapes.Box("Box", Vector3.Zero, Vector3.One, Rotations.Euler(0f, 0f, 45f));
        var sphere = Shapes.Sphere("Ball", new Vector3(x, y, 0f), 0.1f);

        Assert.Equal(expected, Overlaps(box, sphere));
        Assert.Equal(expected, Overlaps(sphere, box));
    }

    [Theory]
    [InlineData(0.8f, false)]
    [InlineData(0.6f, true)]
    public void TurnedBoxesApartAlongTheirFacesDoNotOverlapThoughTheirBoundsDo(float offset, bool expected)
    {
        // An offset of 0.8 on both axes is 1.131 along the face normal, more than the two half
        // widths of 0.5 together; 0.6 gives 0.849, which is less.
        using var test = new TestWorld();
        var turn = Rotations.Euler(0f, 0f, 45f);
        var a = Shapes.Box("A", Vector3.Zero, Vector3.One, turn);
        var b = Shapes.Box("B", new Vector3(offset, offset, 0f), Vector3.One, turn);

        Assert.True(a.Bounds.Intersects(b.Bounds));
        Assert.Equal(expected, Overlaps(a, b));
    }

    // Two diamonds with crossed edges: between 1.414 and 1.915 apart only the axis across both edges separates them.
    [Theory]
    [InlineData(1.3f, true)]
    [InlineData(1.6f, false)]
    [InlineData(2.0f, false)]
    public void CrossedBoxEdgesAreSeparatedByTheEdgeAxis(float gap, bool expected)
    {
        // A shows an edge along z at its top and B one along x at its bottom, each 0.707 from its
        // center. At 1.6 only their cross axis, y, finds the gap; at 2.0 the face axes find it
        // too.
        using var test = new TestWorld();
        var a = Shapes.Box("A", Vector3.Zero, Vector3.One, Rotations.Euler(0f, 0f, 45f));
        var b = Shapes.Box("B", new Vector3(0f, gap, 0f), Vector3.One, Rotations.Euler(45f, 0f, 0f));

        Assert.Equal(expected, Overlaps(a, b));
    }

    [Fact]
    public void AShapeInsideAnotherOverlapsIt()
    {
        // No surfaces meet here, so a test that only looked for crossing faces would miss both
        // pairs.
        using var test = new TestWorld();
        var big = Shapes.Box("Big", Vector3.Zero, 10f);
        var ball = Shapes.Sphere("Ball", new Vector3(1f, 2f, 3f), 0.1f);
        var small = Shapes.Box("Small", new Vector3(-2f, 0f, 1f), 0.5f);

        Assert.True(Overlaps(big, ball));
        Assert.True(Overlaps(big, small));
    }

    /// <summary>
    /// Refreshing first makes the test see the current transforms, including a scale set after the
    /// shape was made.
    /// </summary>
    private static bool Overlaps(Collider a, Collider b)
    {
        a.RefreshWorldShape();
        b.RefreshWorldShape();
        return Overlap.Test(a, b);
    }
}
