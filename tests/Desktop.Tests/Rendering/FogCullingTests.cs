using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>Meshes wholly past the fog's full distance are the water's colour, so they are not sent at all.</summary>
public sealed class FogCullingTests : IDisposable
{
    private static readonly Bounds TwoUnitBox = new(Vector3.Zero, new Vector3(2f));

    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)] // inside: no distance at all
    [InlineData(0.5f, -0.9f, 0.2f, 0f)] // still inside, off the centre
    [InlineData(0f, 0f, 11f, 10f)] // straight out from a face
    [InlineData(4f, 5f, 1f, 5f)] // past an edge: the distance to the edge, not to a face's plane
    [InlineData(4f, 5f, 13f, 13f)] // past a corner: 3, 4 and 12 make 13
    public void ABoxIsAsFarAsItsNearestPoint(float x, float y, float z, float expected)
    {
        var box = WorldBox.Of(TwoUnitBox, Matrix4x4.Identity);

        Assert.Equal(expected, box.DistanceTo(new Vector3(x, y, z)), 3);
    }

    [Fact]
    public void APlacedBoxReachesAsFarAsItsScaleAndTurnTakeIt()
    {
        // A 2 × 2 × 40 strip turned to lie along x and moved 100 along z: its end is 20 from x = 0.
        var strip = new Bounds(Vector3.Zero, new Vector3(2f, 2f, 40f));
        var placed = Matrix4x4.CreateRotationY(MathF.PI / 2f) * Matrix4x4.CreateTranslation(0f, 0f, 100f);
        var box = WorldBox.Of(strip, placed);

        Assert.Equal(0f, box.DistanceTo(new Vector3(19.5f, 0f, 100f)), 3);
        Assert.Equal(5f, box.DistanceTo(new Vector3(25f, 0f, 100f)), 3);
        Assert.Equal(99f, box.DistanceTo(Vector3.Zero), 3);
    }

    [WindowFact]
    public void OnlyMeshesReachingInsideTheFogsFullDistanceAreSent()
    {
        var end = SceneFog.EndDistance;
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.FieldOfView = 60f;
        RenderTestWorld.Draw("Near ball", Shoal.Mesh.Sphere(1f, 12), Shoal.Color.Green, new Vector3(0f, 0f, 20f));
        RenderTestWorld.Draw("Ball at the edge", Shoal.Mesh.Sphere(1f, 12), Shoal.Color.Green, new Vector3(0f, 0f, end + 0.5f));
        RenderTestWorld.Draw("Ball in the water", Shoal.Mesh.Sphere(1f, 12), Shoal.Color.Green, new Vector3(0f, 0f, end + 1.5f));

        // A long strip whose middle is far out but whose near end comes close.
        RenderTestWorld.Draw("Strip", Shoal.Mesh.Box(new Vector3(1f, 1f, 200f)), Shoal.Color.White, new Vector3(0f, -3f, end + 50f));

        var draws = TestDisplay.Run(RenderTestWorld.Width, RenderTestWorld.Height, () =>
        {
            using var renderer = new FrameRenderer();
            using var recording = new WorldRecording();
            _world.Engine.Frame(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Recording = recording;
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            renderer.Recording = null;
            Raylib.EndDrawing();
            return recording.Draws.Count;
        });

        // All but the ball wholly in the water, though the far plane is farther still.
        Assert.True(end + 2.5f < ViewDistance.FarPlane);
        Assert.Equal(3, draws);
    }
}
