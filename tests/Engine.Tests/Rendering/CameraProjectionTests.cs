/*
 * Checks Camera's conversions between world, viewport and screen space, its rays, its matrices and
 * its setting limits. The expected numbers assume a 1080 by 1920 screen with y growing upwards,
 * and the z of a screen or viewport point is depth along the camera's Forward. Most theories run
 * over Poses, and MakeCamera places the camera away from the origin with a scaled transform, so
 * position, rotation or scale errors show up.
 */
using System.Numerics;

namespace Shoal.Tests.Rendering;

public sealed class CameraProjectionTests
{
    /// <summary>
    /// Columns are orthographic, pitch, yaw and roll in degrees; each projection gets one unrotated
    /// and one tilted pose.
    /// </summary>
    public static TheoryData<bool, float, float, float> Poses => new()
    {
        { false, 0f, 0f, 0f },
        { false, 30f, 45f, 10f },
        { true, 0f, 0f, 0f },
        { true, -20f, 200f, 5f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void APointStraightAheadIsAtTheScreenCentreAtItsDistance(bool orthographic, float pitch, float yaw, float roll)
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic, pitch, yaw, roll);
        var ahead = camera.Transform.Position + (camera.Transform.Forward * 7f);

        // Tolerances follow the units: a hundredth of a pixel here, and a much smaller figure for
        // the viewport's 0 to 1 range.
        AssertClose(new Vector3(540f, 960f, 7f), camera.WorldToScreenPoint(ahead), 1e-2f);
        AssertClose(new Vector3(0.5f, 0.5f, 7f), camera.WorldToViewportPoint(ahead), 1e-5f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void ScreenToWorldAndBackIsTheSamePoint(bool orthographic, float pitch, float yaw, float roll)
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic, pitch, yaw, roll);
        // Two opposite corners, an inner point and one off the screen; the last shows that
        // conversions do not clamp.
        foreach (var screen in new[] { new Vector3(0f, 0f, 1f), new Vector3(1080f, 1920f, 50f), new Vector3(200f, 1500f, 12.5f), new Vector3(-100f, 3000f, 3f) })
        {
            var world = camera.ScreenToWorldPoint(screen);

            AssertClose(screen, camera.WorldToScreenPoint(world), 1e-2f);
            // Depth is measured along Forward, not as the straight distance to the point, which is
            // longer away from the centre. The final 3 is decimal places.
            Assert.Equal(screen.Z, Vector3.Dot(world - camera.Transform.Position, camera.Transform.Forward), 3);
        }
    }

    [Fact]
    public void AnOrthographicViewIsTwiceItsSizeHighAndAspectTimesThatWide()
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic: true, 0f, 0f, 0f);
        camera.Transform.Position = Vector3.Zero;
        camera.OrthographicSize = 8f;
        // 8 * 1080 / 1920 = 4.5, so (4.5, -8) is the bottom right corner. The two points differ in
        // depth, 3 and 40, because depth must not move them on screen.
        var halfWidth = 8f * 1080f / 1920f;

        AssertClose(new Vector3(540f, 1920f, 3f), camera.WorldToScreenPoint(new Vector3(0f, 8f, 3f)), 1e-2f);
        AssertClose(new Vector3(1080f, 0f, 40f), camera.WorldToScreenPoint(new Vector3(halfWidth, -8f, 40f)), 1e-2f);
    }

    [Fact]
    public void APerspectiveViewSpansItsVerticalFieldOfViewAndPutsRightOnTheRight()
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic: false, 0f, 0f, 0f);
        camera.Transform.Position = Vector3.Zero;
        camera.FieldOfView = 90f;
        camera.Aspect = 2f;

        // At depth 10 a 90° view is 20 high and, at aspect 2, 40 wide.
        AssertClose(new Vector3(0.5f, 1f, 10f), camera.WorldToViewportPoint(new Vector3(0f, 10f, 10f)), 1e-5f);
        AssertClose(new Vector3(1f, 0.5f, 10f), camera.WorldToViewportPoint(new Vector3(20f, 0f, 10f)), 1e-5f);
        // The centre stays at pixel 540 although the aspect was overridden, as the screen size is
        // unchanged.
        Assert.True(camera.WorldToScreenPoint(new Vector3(1f, 0f, 10f)).X > 540f);

        // Drops the assigned 2 and goes back to the screen's own ratio, 0.5625.
        camera.ResetAspect();
        Assert.Equal(1080f / 1920f, camera.Aspect, 5);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void ARayThroughAPixelPassesThroughEveryWorldPointUnderIt(bool orthographic, float pitch, float yaw, float roll)
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic, pitch, yaw, roll);
        var pixel = new Vector2(300f, 1400f);
        var ray = camera.ScreenPointToRay(pixel);

        // Rays start on the near plane, not at the camera's position.
        AssertClose(camera.ScreenToWorldPoint(new Vector3(pixel, camera.NearClipPlane)), ray.Origin, 1e-3f);
        var deep = camera.ScreenToWorldPoint(new Vector3(pixel, 30f));
        // Projects the deep point onto the ray; GetPoint then gives back that same point only if
        // the ray passes through it.
        var along = Vector3.Dot(deep - ray.Origin, ray.Direction);
        AssertClose(deep, ray.GetPoint(along), 1e-2f);
        AssertClose(camera.Transform.Forward, camera.ScreenPointToRay(new Vector2(540f, 960f)).Direction, 1e-4f);
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheHostsMatricesAgreeWithTheConversions(bool orthographic, float pitch, float yaw, float roll)
    {
        using var test = new TestWorld();
        var camera = MakeCamera(orthographic, pitch, yaw, roll);
        var world = camera.ScreenToWorldPoint(new Vector3(700f, 400f, 25f));

        // System.Numerics treats vectors as rows, so the view matrix comes first and the
        // projection second.
        var clip = Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        // The perspective divide; an orthographic projection leaves W at 1, so it changes nothing
        // there.
        var ndc = new Vector3(clip.X, clip.Y, clip.Z) / clip.W;

        var viewport = camera.WorldToViewportPoint(world);
        // Viewport 0 to 1 maps to -1 to 1: pixel x 700 is viewport 0.648 and lands at 0.296.
        Assert.Equal((viewport.X * 2f) - 1f, ndc.X, 3);
        Assert.Equal((viewport.Y * 2f) - 1f, ndc.Y, 3);
        Assert.InRange(ndc.Z, 0f, 1f);
        var near = Vector4.Transform(new Vector4(camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, camera.NearClipPlane)), 1f), camera.WorldToCameraMatrix * camera.ProjectionMatrix);
        // Depth runs from 0 at the near plane to 1 at the far one, not from -1.
        Assert.Equal(0f, near.Z / near.W, 4);
    }

    [Fact]
    public void BadSettingsAreRefusedOrKeptInRange()
    {
        using var test = new TestWorld();
        var camera = MakeCamera(false, 0f, 0f, 0f);

        // NaN compares false with any limit, so it is refused, while the out-of-range 400 is
        // clamped to 179.
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.FieldOfView = float.NaN);
        camera.FieldOfView = 400f;
        Assert.Equal(179f, camera.FieldOfView);
        camera.OrthographicSize = -3f;
        Assert.True(camera.OrthographicSize > 0f);
    }

    private static Camera MakeCamera(bool orthographic, float pitch, float yaw, float roll)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = new Vector3(1f, 2f, -3f);
        go.Transform.Rotation = Rotations.Euler(pitch, yaw, roll);
        // A scale other than 1 reveals any conversion that lets the object's scale into the view.
        go.Transform.LocalScale = new Vector3(3f);
        var camera = go.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        return camera;
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
