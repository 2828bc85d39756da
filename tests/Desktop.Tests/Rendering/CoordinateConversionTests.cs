/*
 * Checks that the matrices and triangle order made by CoordinateConversion suit OpenGL while
 * agreeing with the engine's own camera. ToNdc takes a world point through view and projection to
 * normalised device coordinates, and the tests compare the result with expected screen halves,
 * with WorldToViewportPoint, with the depth range and with the facing of box triangles.
 */
using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class CoordinateConversionTests : IDisposable
{
    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f, 0f, 5f, true)]
    [InlineData(-1f, 0f, 5f, false)]
    [InlineData(0.2f, 3f, 40f, true)]
    public void APointRightOfACameraLookingAlongZIsOnTheRightHalfOfTheScreen(float x, float y, float z, bool right)
    {
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);

        var ndc = ToNdc(camera, new Vector3(x, y, z));

        Assert.Equal(right, ndc.X > 0f);
        // Where y is 0 the point must not land above the middle.
        Assert.Equal(y > 0f, ndc.Y > 0f);
    }

    /// <summary>
    /// Orthographic flag, then pitch, yaw and roll as passed to Rotations.Euler.
    /// </summary>
    public static TheoryData<bool, float, float, float> Poses => new()
    {
        { false, 0f, 0f, 0f },
        { false, 20f, 35f, 0f },
        { false, -10f, 200f, 15f },
        { true, 0f, 0f, 0f },
        { true, 30f, -60f, 10f },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void TheDrawnPictureMatchesTheEnginesOwnCameraMaths(bool orthographic, float pitch, float yaw, float roll)
    {
        // Picking, labels over fish and the UI all use the engine's camera maths; the drawing must agree.
        var camera = RenderTestWorld.CameraAt(new Vector3(2f, 1f, -3f), Rotations.Euler(pitch, yaw, roll));
        camera.Orthographic = orthographic;
        camera.FieldOfView = 50f;
        // Offsets in the camera's own space, with positive z in front of it, so the same points
        // stay in view whatever the pose.
        Vector3[] local = [new(0.5f, -0.25f, 6f), new(-2f, 1.5f, 12f), new(0f, 0f, 3f)];

        foreach (var offset in local)
        {
            var world = camera.Transform.TransformPoint(offset);
            var ndc = ToNdc(camera, world);
            var viewport = camera.WorldToViewportPoint(world);

            // Viewport coordinates run from 0 to 1 and device coordinates from -1 to 1, so 0.5
            // maps to 0 and 1 maps to 1.
            Assert.Equal((viewport.X * 2f) - 1f, ndc.X, 4);
            Assert.Equal((viewport.Y * 2f) - 1f, ndc.Y, 4);
            Assert.InRange(ndc.Z, -1f, 1f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheNearAndFarPlanesBoundOpenGlsDepthRange(bool orthographic)
    {
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.Orthographic = orthographic;
        camera.NearClipPlane = 0.5f;
        camera.FarClipPlane = 80f;

        // The points lie exactly on the near and far planes, which must map to the two ends of the
        // depth range.
        Assert.Equal(-1f, ToNdc(camera, new Vector3(0.1f, 0.1f, 0.5f)).Z, 3);
        Assert.Equal(1f, ToNdc(camera, new Vector3(0.1f, 0.1f, 80f)).Z, 3);
    }

    [Fact]
    public void FacesTowardsTheCameraAreAnticlockwiseOnScreenAndFacesAwayAreNot()
    {
        // OpenGL keeps anticlockwise triangles and culls the rest; every box face must be kept exactly
        // when its outward normal points at the camera.
        var camera = RenderTestWorld.CameraAt(new Vector3(2f, 1.5f, -6f), Rotations.Euler(10f, -15f, 0f));
        var box = Mesh.Box(Vector3.One);
        var kept = 0;
        Span<int> order = stackalloc int[3];
        for (var t = 0; t < box.Triangles.Length; t += 3)
        {
            // The vertex order under test is the one written for drawing, not the order stored in
            // the mesh.
            CoordinateConversion.WriteTriangle(order, box.Triangles[t], box.Triangles[t + 1], box.Triangles[t + 2]);
            var a = ToNdc(camera, box.Vertices[order[0]]);
            var b = ToNdc(camera, box.Vertices[order[1]]);
            var c = ToNdc(camera, box.Vertices[order[2]]);
            // Twice the signed area of the screen triangle, positive when anticlockwise with y up:
            // (0,0), (1,0), (0,1) gives 1 * 1 - 0 * 0 = 1.
            var anticlockwise = ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X)) > 0f;

            var normal = box.Normals[box.Triangles[t]];
            // The expected answer comes from the mesh alone: the normal must make an acute angle
            // with the line from the face to the camera. The projection plays no part in it.
            var facesCamera = Vector3.Dot(normal, camera.Transform.Position - box.Vertices[box.Triangles[t]]) > 0f;
            Assert.Equal(facesCamera, anticlockwise);
            kept += anticlockwise ? 1 : 0;
        }

        // From this spot three faces of the box show: six triangles.
        Assert.Equal(6, kept);
    }

    private static Vector3 ToNdc(Camera camera, Vector3 world)
    {
        // Vector4.Transform treats the point as a row vector, so view comes before projection in
        // the product.
        var clip = Vector4.Transform(new Vector4(world, 1f), CoordinateConversion.ViewMatrix(camera) * CoordinateConversion.ProjectionMatrix(camera, camera.Aspect));
        // Dividing by W applies the perspective; without it, points at different depths could not
        // be compared with the viewport.
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
