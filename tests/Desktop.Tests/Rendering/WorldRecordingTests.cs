/*
 * Checks that a WorldRecording replays a frame to nearly the same pixels the FrameRenderer drew.
 * The test builds a small scene, draws it once with the recording attached to the renderer,
 * replays the recording into a second frame, and compares the two pictures, each taken before its
 * frame ends.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

public sealed class WorldRecordingTests : IDisposable
{
    private readonly RenderTestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [WindowFact]
    public void AReplayedWorldShowsWhatTheRendererDrew()
    {
        var camera = RenderTestWorld.CameraAt(Vector3.Zero, Quaternion.Identity);
        camera.BackgroundGradientTop = Shoal.Color.FromBytes(10, 30, 90);
        camera.BackgroundGradientBottom = Shoal.Color.FromBytes(40, 190, 210);
        new GameObject("Sun").AddComponent<Light>().Transform.Rotation = Rotations.Euler(40f, -30f, 0f);
        RenderTestWorld.Draw("Ball", Shoal.Mesh.Sphere(1f, 24), Shoal.Color.Red, new Vector3(-1f, 0f, 6f));
        var mirrored = RenderTestWorld.Draw("Box", Shoal.Mesh.Box(Vector3.One), Shoal.Color.Green, new Vector3(1.2f, 1f, 7f));
        // The negative x scale reverses the winding, so the replay has to reproduce the culling
        // side as well.
        mirrored.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        var glass = RenderTestWorld.Draw("Glass", Shoal.Mesh.Box(Vector3.One), Shoal.Color.White.WithAlpha(0.5f), new Vector3(0f, -1f, 5f));
        glass.Material!.Transparent = true;

        var (drawn, replayed, count) = TestDisplay.Run(RenderTestWorld.Width, RenderTestWorld.Height, () =>
        {
            using var renderer = new FrameRenderer();
            using var recording = new WorldRecording();
            _world.Engine.Frame(1f / 60f);
            Raylib.BeginDrawing();
            // Attached only around Draw, so the recording holds this one pass.
            renderer.Recording = recording;
            renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            renderer.Recording = null;
            // Raylib batches draws; flushing the batch here puts them in the frame before its
            // pixels are read.
            Rlgl.DrawRenderBatchActive();
            var first = Picture.FromScreen("world-drawn");
            Raylib.EndDrawing();

            Raylib.BeginDrawing();
            recording.Replay();
            Rlgl.DrawRenderBatchActive();
            var second = Picture.FromScreen("world-replayed");
            Raylib.EndDrawing();

            return (first, second, recording.Draws.Count);
        });

        // One draw each for the ball, the mirrored box and the glass; the background is not
        // counted.
        Assert.Equal(3, count);
        var differing = 0;
        // Every second row and column is compared, a quarter of the pixels.
        for (var y = 0; y < drawn.Height; y += 2)
        {
            for (var x = 0; x < drawn.Width; x += 2)
            {
                differing += Picture.IsClose(drawn[x, y], replayed[x, y], 6) ? 0 : 1;
            }
        }

        Assert.Equal(0, differing);
    }
}
