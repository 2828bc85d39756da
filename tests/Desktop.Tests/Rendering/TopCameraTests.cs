using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>Every camera clears the whole image, so only the one of highest depth is drawn.</summary>
public sealed class TopCameraTests : IDisposable
{
    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [WindowTheory]
    [InlineData(true, 1, 10, 30, 90)]
    [InlineData(false, 2, 200, 40, 40)]
    public void OnlyTheTopCameraIsDrawnAndTheOneBelowShowsWhenItIsOff(bool topOn, int drawsExpected, int r, int g, int b)
    {
        // Below: the track camera, looking at two balls on a red background.
        var below = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        below.BackgroundColor = Shoal.Color.FromBytes(200, 40, 40);
        RenderTestWorld.Draw("Ball", Shoal.Mesh.Sphere(1f, 12), Shoal.Color.Green, new Vector3(-1f, 0f, 6f));
        RenderTestWorld.Draw("Other ball", Shoal.Mesh.Sphere(1f, 12), Shoal.Color.Green, new Vector3(1f, 0f, 6f));

        // Above: a start view looking the other way at one box on a blue background.
        var above = RenderTestWorld.CameraAt(Vector3.Zero, Rotations.Euler(0f, 180f, 0f));
        above.Depth = 1f;
        above.BackgroundColor = Shoal.Color.FromBytes(10, 30, 90);
        RenderTestWorld.Draw("Box", Shoal.Mesh.Box(Vector3.One), Shoal.Color.White, new Vector3(0f, 0f, -6f));
        above.Enabled = topOn;

        var (corner, draws) = TestDisplay.Run(RenderTestWorld.Width, RenderTestWorld.Height, () =>
        {
            using var renderer = new FrameRenderer();
            using var recording = new WorldRecording();
            _world.Engine.Frame(1f / 60f);
            Raylib.BeginDrawing();
            renderer.Recording = recording;
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            renderer.Recording = null;
            Rlgl.DrawRenderBatchActive();
            var picture = Picture.FromScreen("top-camera");
            Raylib.EndDrawing();
            return (picture[5, 5], recording.Draws.Count);
        });

        Assert.Equal(drawsExpected, draws);
        Assert.True(Picture.IsClose(corner, new Raylib_cs.Color((byte)r, (byte)g, (byte)b, (byte)255), 6), $"corner {corner}");
    }
}
