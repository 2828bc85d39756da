/*
 * Times a frozen level moment for up to the requested number of frames and prints the statistics
 * as JSON. The window must be open on entry; Run closes it.
 */
using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>The timed loop of a <see cref="LevelReplay"/>, in the same steps as the game's frame: update (nothing), draw, present.</summary>
internal static class LevelFrames
{
    public static int Run(int level, int frames, string? screenshot)
    {
        var replay = LevelReplay.Play(level);
        // Goes to standard error, leaving only the JSON on standard output.
        Console.Error.WriteLine($"Level {level}, {LevelReplay.MidRunFrames} frames in: {replay.MeshCount} meshes, {replay.QuadCount} UI quads.");
        var stats = new FrameStats(frames);
        for (var frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
        {
            stats.BeginFrame();
            stats.BeginDraw();
            Raylib.BeginDrawing();
            replay.Draw();
            // Flushes batched quads now, so their cost counts as drawing rather than present.
            Rlgl.DrawRenderBatchActive();
            stats.EndDraw();
            if (screenshot is not null && frame == frames - 1)
            {
                ReefRush.Desktop.ScreenshotFile.TrySave(screenshot, out _);
            }

            stats.BeginPresent();
            Raylib.EndDrawing();
            stats.EndFrame();
        }

        // Releases GPU objects while the window's graphics context still exists.
        replay.Dispose();
        Raylib.CloseWindow();
        Console.Out.WriteLine(stats.ToJson());
        return 0;
    }
}
