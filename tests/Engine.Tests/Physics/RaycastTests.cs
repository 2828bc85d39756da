/*
 * Casts rays into small scenes and checks which collider is hit, where, with what normal and at
 * what distance. Most tests share a ray that starts at y = 10 and points straight down, so a
 * surface at height y is hit at distance 10 - y. Shapes places the colliders in a TestWorld, and
 * no test steps the engine before casting, so a cast has to see objects just as they were last
 * created, moved or disabled.
 */
using System.Numerics;
using Raycasts = Shoal.Physics;

namespace Shoal.Tests.Physics;

public sealed class RaycastTests
{
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Fact]
    public void TheNearestColliderIsHitTriggersIncluded()
    {
        using var test = new TestWorld();
        Shapes.Box("Floor", Vector3.Zero, new Vector3(10f, 1f, 10f), Quaternion.Identity, trigger: false);
        // A unit cube centred at y = 2 has its top at 2.5, which gives the distance 10 - 2.5 =
        // 7.5.
        var cell = Shapes.Box("Cell", new Vector3(0f, 2f, 0f), 1f, trigger: true);
        Shapes.Sphere("Far", new Vector3(0f, -5f, 0f));

        Assert.True(Raycasts.Raycast(Down, out var hit));
        Assert.Same(cell, hit.Collider);
        Assert.Same(cell.Transform, hit.Transform);
        AssertClose(new Vector3(0f, 2.5f, 0f), hit.Point);
        AssertClose(Vector3.UnitY, hit.Normal);
        Assert.Equal(7.5f, hit.Distance, 4);

        // The hits come sorted by distance, 7.5, 9.5 and 14.5, and not in order of creation, where
        // the floor is first.
        var all = Raycasts.RaycastAll(Down);
        Assert.Equal(new[] { "Cell", "Floor", "Far" }, all.Select(h => h.Collider.Name));
    }

    /// <summary>
    /// The cell's top lies exactly 7.5 away, so the limit is inclusive. A negative or NaN limit
    /// gives no hit and no exception.
    /// </summary>
    [Theory]
    [InlineData(7.4f, false)]
    [InlineData(7.5f, true)]
    [InlineData(-1f, false)]
    [InlineData(float.NaN, false)]
    public void AHitBeyondTheMaximumDistanceIsNoHit(float maxDistance, bool expected)
    {
        using var test = new TestWorld();
        Shapes.Box("Cell", new Vector3(0f, 2f, 0f));

        Assert.Equal(expected, Raycasts.Raycast(Down, out _, maxDistance));
    }

    [Fact]
    public void CollidersThatDoNotTakePartAreNotHit()
    {
        using var test = new TestWorld();
        Shapes.Box("Hidden", new Vector3(0f, 4f, 0f)).GameObject.SetActive(false);
        Shapes.Box("Off", new Vector3(0f, 3f, 0f)).Enabled = false;
        var gone = Shapes.Box("Gone", new Vector3(0f, 2f, 0f));
        // Destroy would wait for the end of a frame, and no frame runs here, so the object has to
        // go at once.
        EngineObject.DestroyImmediate(gone.GameObject);
        // The box spans y from 10.5 to 11.5, above the ray's start, and the sphere below reaches
        // no nearer to the ray than x = 1.5.
        Shapes.Box("Behind", new Vector3(0f, 11f, 0f));
        Shapes.Sphere("Aside", new Vector3(2f, 0f, 0f));

        Assert.False(Raycasts.Raycast(Down, out _));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ARayStartingInsideAColliderHitsItAtDistanceZero(bool sphere)
    {
        using var test = new TestWorld();
        Collider shape = sphere ? Shapes.Sphere("Inside", new Vector3(0f, 10f, 0f), 2f) : Shapes.Box("Inside", new Vector3(0f, 10f, 0f), 3f);
        // The floor lies further along the ray, so a cast that skipped the collider around its
        // origin would return this one.
        Shapes.Box("Floor", Vector3.Zero);

        Assert.True(Raycasts.Raycast(Down, out var hit));
        Assert.Same(shape, hit.Collider);
        Assert.Equal(0f, hit.Distance);
        Assert.Equal(Down.Origin, hit.Point);
    }

    [Fact]
    public void TurnedAndScaledShapesAreHitOnTheirSurface()
    {
        using var test = new TestWorld();
        // Turned by 45 degrees, the unit box has its top corner at y = 0.7071. The ray at x = 0.1
        // misses that corner, where the normal would be unclear, and meets the face at 0.6071, a
        // distance of 9.3929.
        var box = Shapes.Box("Diamond", Vector3.Zero, Vector3.One, Rotations.Euler(0f, 0f, 45f));
        var ball = Shapes.Sphere("Ball", new Vector3(5f, 0f, 0f));
        // A sphere stays a sphere under uneven scale and takes the largest axis: 0.5 * 4 = 2.
        // Along z, where the scale is 1, the surface is therefore still at -2, which is 8 from the
        // ray's start at -10.
        ball.Transform.LocalScale = new Vector3(1f, 4f, 1f);

        Assert.True(Raycasts.Raycast(new Ray(new Vector3(0.1f, 10f, 0f), -Vector3.UnitY), out var boxHit));
        Assert.Same(box, boxHit.Collider);
        Assert.Equal(10f - (MathF.Sqrt(0.5f) - 0.1f), boxHit.Distance, 4);
        AssertClose(Vector3.Normalize(new Vector3(1f, 1f, 0f)), boxHit.Normal);

        var side = new Ray(new Vector3(5f, 0f, -10f), Vector3.UnitZ);
        Assert.True(Raycasts.Raycast(side, out var ballHit));
        Assert.Same(ball, ballHit.Collider);
        Assert.Equal(8f, ballHit.Distance, 4);
        AssertClose(-Vector3.UnitZ, ballHit.Normal);
    }

    [Fact]
    public void ARayNeedsADirection()
    {
        var error = Assert.Throws<ArgumentException>(() => new Ray(Vector3.Zero, Vector3.Zero));
        Assert.Contains("direction", error.Message);
        Assert.Equal(1f, new Ray(Vector3.Zero, new Vector3(0f, 0f, 3f)).Direction.Length(), 5);
    }

    /// <summary>
    /// A NaN in either vector fails the check, because its comparison with the tolerance is false.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
