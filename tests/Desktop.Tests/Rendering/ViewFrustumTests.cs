using System.Numerics;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class ViewFrustumTests : IDisposable
{
    private static readonly Bounds UnitBox = new(Vector3.Zero, Vector3.One);

    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 0f, 10f, 1f, true)] // straight ahead
    [InlineData(0f, 0f, -10f, 1f, false)] // behind the eye
    [InlineData(40f, 0f, 10f, 1f, false)] // far off to the right
    [InlineData(-40f, 0f, 10f, 1f, false)] // far off to the left
    [InlineData(0f, 40f, 10f, 1f, false)] // far above
    [InlineData(0f, 0f, ViewDistance.FarPlane + 5f, 1f, false)] // past the far plane
    [InlineData(0f, 0f, ViewDistance.FarPlane - 0.2f, 1f, true)] // just inside it
    [InlineData(3.6f, 0f, 10f, 1f, true)] // its centre is outside, one corner is in
    [InlineData(0f, 0f, -10f, 30f, true)] // behind the eye but big enough to reach past it
    public void AnObjectIsDrawnOnlyWhenItsBoundsReachIntoTheView(float x, float y, float z, float scale, bool drawn)
    {
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 60f;
        var frustum = FrustumOf(camera);
        var placed = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(x, y, z);

        Assert.Equal(drawn, frustum.MayShow(UnitBox, placed));
    }

    [Fact]
    public void ATurnedObjectIsTestedByWhereItsCornersGo()
    {
        // A long thin box beside the view reaches into it only once it is turned across.
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 60f;
        var frustum = FrustumOf(camera);
        var longBox = new Bounds(Vector3.Zero, new Vector3(0.2f, 0.2f, 20f));
        var beside = Matrix4x4.CreateTranslation(12f, 0f, 10f);
        var across = Matrix4x4.CreateRotationY(MathF.PI / 2f) * beside;

        Assert.False(frustum.MayShow(longBox, beside));
        Assert.True(frustum.MayShow(longBox, across));
    }

    private static ViewFrustum FrustumOf(Camera camera) =>
        new(CoordinateConversion.ViewMatrix(camera) * CoordinateConversion.ProjectionMatrix(camera, 9f / 16f, ViewDistance.FarPlane));
}
