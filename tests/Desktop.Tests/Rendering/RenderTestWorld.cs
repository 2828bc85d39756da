using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>A test world with an empty scene on a 540 × 960 screen, for building small scenes to draw.</summary>
public sealed class RenderTestWorld : IDisposable
{
    public const int Width = 540;
    public const int Height = 960;

    public TestWorld World { get; } = new(new TestWorldOptions { ScreenWidth = Width, ScreenHeight = Height });

    public Engine Engine => World.Engine;

    public static Camera CameraAt(Vector3 position, Quaternion rotation)
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = position;
        camera.Transform.Rotation = rotation;
        return camera.AddComponent<Camera>();
    }

    public static MeshRenderer Draw(string name, Mesh mesh, Shoal.Color color, Vector3 position)
    {
        var item = new GameObject(name);
        item.Transform.Position = position;
        var renderer = item.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(color);
        return renderer;
    }

    /// <summary>A square of side 2 in the x-y plane facing −z, wound as the engine winds front faces.</summary>
    public static Mesh QuadFacingMinusZ()
    {
        var mesh = new Mesh { Name = "Quad" };
        mesh.SetGeometry(
            [new(-1, -1, 0), new(-1, 1, 0), new(1, 1, 0), new(1, -1, 0)],
            [0, 1, 2, 0, 2, 3],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ]);
        return mesh;
    }

    public void Dispose() => World.Dispose();
}
