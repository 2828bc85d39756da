/*
 * Checks the world bounds that colliders report, the refusal of bad sizes, and the Bounds type on
 * its own. The collider tests set a transform and read Bounds directly, without running a frame.
 * Bounds is built from a center and a full size, while Extents are half sizes.
 */
using System.Numerics;

namespace Shoal.Tests.Physics;

public sealed class ColliderBoundsTests
{
    [Fact]
    public void ASphereBoundsFollowItsOffsetAndLargestScale()
    {
        using var test = new TestWorld();
        var sphere = Shapes.Sphere("Ball", new Vector3(1f, 0f, 0f));
        // The offset is scaled per axis, 1 * 3 = 3 up, but the radius grows by the largest scale
        // only: 0.5 * 3 = 1.5.
        sphere.Center = new Vector3(0f, 1f, 0f);
        sphere.Transform.LocalScale = new Vector3(2f, 3f, 1f);

        AssertClose(new Vector3(1f, 3f, 0f), sphere.Bounds.Center);
        AssertClose(new Vector3(1.5f), sphere.Bounds.Extents);
    }

    [Fact]
    public void ABoxBoundsFollowItsTurnAndItsParentsScale()
    {
        using var test = new TestWorld();
        var parent = new GameObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f);
        var box = Shapes.Box("Box", Vector3.Zero, new Vector3(2f, 1f, 1f), Rotations.Euler(0f, 90f, 0f));
        // Keeping the local values lets the parent's scale of 2 act on the box; keeping the world
        // pose would cancel it. The turn lays the long side along z, so the world size is (2,2,4).
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);

        AssertClose(new Vector3(1f, 1f, 2f), box.Bounds.Extents);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void ABadSizeIsRefusedClearly(float value)
    {
        using var test = new TestWorld();
        var sphere = Shapes.Sphere("Ball", Vector3.Zero);
        var box = Shapes.Box("Box", Vector3.Zero);

        // NaN fails every ordered comparison, so a plain test for negative values would let it
        // through.
        var radiusError = Assert.Throws<ArgumentOutOfRangeException>(() => sphere.Radius = value);
        Assert.Contains("radius", radiusError.Message);
        // One bad component refuses the whole vector, and the old size stays as it was.
        Assert.Throws<ArgumentOutOfRangeException>(() => box.Size = new Vector3(1f, value, 1f));
        Assert.Equal(0.5f, sphere.Radius);
        Assert.Equal(Vector3.One, box.Size);
    }

    /// <summary>
    /// A size of 2 reaches 1 from the center, and the surface itself counts as inside, corners
    /// included.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(1f, -1f, 1f, true)]
    [InlineData(1.01f, 0f, 0f, false)]
    [InlineData(0f, 0f, -1.5f, false)]
    public void BoundsContainPointsUpToTheirSurface(float x, float y, float z, bool expected) =>
        Assert.Equal(expected, new Bounds(Vector3.Zero, new Vector3(2f)).Contains(new Vector3(x, y, z)));

    /// <summary>
    /// Two boxes of size 2 touch at a distance of 2. A gap on one axis is enough to part them, as
    /// with y = 2.5 while x still overlaps.
    /// </summary>
    [Theory]
    [InlineData(2f, 0f, true)]
    [InlineData(2.01f, 0f, false)]
    [InlineData(0.2f, 0.2f, true)]
    [InlineData(1.5f, 1.5f, true)]
    [InlineData(1.5f, 2.5f, false)]
    public void BoundsIntersectUpToTouching(float x, float y, bool expected)
    {
        var a = new Bounds(Vector3.Zero, new Vector3(2f));
        var b = new Bounds(new Vector3(x, y, 0f), new Vector3(2f));

        Assert.Equal(expected, a.Intersects(b));
        Assert.Equal(expected, b.Intersects(a));
    }

    /// <summary>
    /// The larger corner is passed first here, so the corners have to be sorted per axis.
    /// </summary>
    [Fact]
    public void BoundsFromCornersInEitherOrderAreTheSame() =>
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2f)), Bounds.FromMinMax(new Vector3(1f), new Vector3(-1f)));

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
