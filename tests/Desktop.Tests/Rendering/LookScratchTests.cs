/*
 * Builds one scene with basic mesh shapes, a see-through sphere, an unlit sphere and a
 * vertex-coloured box, then draws it to a picture called "look". It asserts nothing about the
 * pixels, so it fails only if building or drawing throws. The picture itself is written out only
 * when REEF_RUSH_TEST_IMAGES names a folder. The world is a field, so it exists before the first
 * object is made and outlives the drawing.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class LookScratchTests : IDisposable
{
    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [WindowFact]
    public void Look()
    {
        var camera = RenderTestWorld.CameraAt(new Vector3(0f, 4f, -8f), Rotations.Euler(22f, 0f, 0f));
        camera.BackgroundGradientTop = Shoal.Color.FromBytes(6, 28, 84);
        camera.BackgroundGradientBottom = Shoal.Color.FromBytes(38, 196, 212);
        var sun = new GameObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(50f, 30f, 0f);
        sun.AddComponent<Light>();

        var sand = RenderTestWorld.Draw("Sand", Mesh.Plane(8f, 40f), Shoal.Color.FromHex("#F2D59B"), new Vector3(0f, 0f, 10f));
        RenderTestWorld.Draw("Box", Mesh.Box(Vector3.One), Shoal.Color.FromHex("#FF7A59"), new Vector3(-2f, 0.5f, 2f)).Transform.Rotation = Rotations.Euler(0f, 30f, 0f);
        RenderTestWorld.Draw("Sphere", Mesh.Sphere(0.7f), Shoal.Color.FromHex("#FFB833"), new Vector3(0f, 0.7f, 2f));
        RenderTestWorld.Draw("Cylinder", Mesh.Cylinder(0.4f, 1.6f), Shoal.Color.FromHex("#B266FF"), new Vector3(2f, 0.8f, 2f));
        RenderTestWorld.Draw("Cone", Mesh.Cone(0.5f, 1.2f), Shoal.Color.FromHex("#FF5C9E"), new Vector3(-2f, 0.6f, 6f));
        RenderTestWorld.Draw("Capsule", Mesh.Capsule(0.4f, 1.6f), Shoal.Color.FromHex("#4CD964"), new Vector3(2f, 0.8f, 6f));
        var glass = RenderTestWorld.Draw("Glass", Mesh.Sphere(0.8f), new Shoal.Color(0.4f, 0.8f, 1f, 0.45f), new Vector3(0.6f, 1.2f, 0.5f));
        glass.Material!.Transparent = true;
        var glow = RenderTestWorld.Draw("Glow", Mesh.Sphere(0.3f), Shoal.Color.FromHex("#FFFFFF"), new Vector3(0f, 2.5f, 6f));
        glow.Material!.Unlit = true;
        var painted = Mesh.Box(new Vector3(1.5f, 0.5f, 0.5f));
        var colours = new Shoal.Color[painted.VertexCount];
        // One colour per vertex, picked by the side of the box's own x axis it lies on: a corner
        // at x = 0.75 turns blue, one at -0.75 yellow.
        for (var i = 0; i < colours.Length; i++)
        {
            colours[i] = painted.Vertices[i].X > 0 ? Shoal.Color.FromHex("#33CCFF") : Shoal.Color.FromHex("#FFEE55");
        }

        painted.Colors = colours;
        RenderTestWorld.Draw("Painted", painted, Shoal.Color.White, new Vector3(0f, 0.25f, 9f));
        for (var i = 0; i < 12; i++)
        {
            // Even rocks go left and odd ones right, each 2 units deeper than the last: rock 0 at
            // z = 1, rock 11 at z = 23.
            RenderTestWorld.Draw("Rock" + i, Mesh.Sphere(0.35f, 10), Shoal.Color.FromHex("#8C7B6B"), new Vector3(i % 2 == 0 ? -3.5f : 3.5f, 0.2f, 1f + (i * 2f)));
        }

        using var window = new RenderWindow();
        window.Draw(_world.Engine, "look");
    }
}
