/*
 * Replays one kept moment of a level for up to a given number of frames and times each one. The
 * window must already be open, since the replay takes its size from it, and it is closed here at
 * the end. Each frame draws either the replay or a scene built from its recorded world. Timings
 * leave as one JSON line on standard output, while progress goes to standard error.
 */
using Raylib_cs;
using ReefRush.Desktop.Rendering;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// The timed loop of a <see cref="LevelReplay"/>, or of its <see cref="NaiveScene"/>, in the same steps
/// as the game's frame: update (nothing), draw, present.
/// </summary>
internal static class LevelFrames
{
    public static int Run(int level, int runFrame, int frames, string? screenshot, bool naive)
    {
        var replay = LevelReplay.Play(level, runFrame);
        Console.Error.WriteLine($"Level {level}, run frame {runFrame}: {replay.MeshCount} meshes, {replay.QuadCount} UI quads.");
        var scene = naive ? new NaiveScene(level, replay.World) : null;

        // The replay smooths its frame where the game's window does.
        var smoothing = naive || Antialiasing.Multisampled ? null : FrameSmoothing.TryLoad();
        if (scene is not null)
        {
            Console.Error.WriteLine($"Drawn the straightforward way: {scene.MeshCount} meshes, {scene.LabelCount} labels.");
        }

        // This count sizes the timing arrays, so the loop must not pass it. With 60 frames or
        // fewer, all are warm-up and the JSON gives null for allocations.
        var stats = new FrameStats(frames);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            stats.BeginFrame();
            stats.BeginDraw();
            Raylib.BeginDrawing();
            if (scene is null)
            {
                var smoothed = smoothing?.Begin(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) == true;
                replay.DrawWorld();
                if (smoothed)
                {
                    smoothing!.End(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                }

                replay.DrawUi();
            }
            else
            {
                scene.Draw();
            }

            // Raylib batches its draw calls; flushing here charges their submission to drawing,
            // not to the present.
            Rlgl.DrawRenderBatchActive();
            stats.EndDraw();
            // Runs before EndDrawing swaps the buffers; a window closed early leaves no
            // screenshot.
            if (screenshot is not null && frame == frames - 1)
            {
                ReefRush.Desktop.ScreenshotFile.TrySave(screenshot, out _);
            }

            stats.BeginPresent();
            Raylib.EndDrawing();
            stats.EndFrame();
        }

        // Graphics resources must go before CloseWindow destroys their context.
        scene?.Dispose();
        smoothing?.Dispose();
        replay.Dispose();
        Raylib.CloseWindow();
        Console.Out.WriteLine(stats.ToJson());
        return 0;
    }
}
