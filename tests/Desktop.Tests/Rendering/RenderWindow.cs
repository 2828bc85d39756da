using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>
/// Draws the running engine's scene with a fresh frame renderer in the shared test window and hands
/// back the pixels of the last frame. Set REEF_RUSH_TEST_IMAGES to a folder to keep each picture there.
/// </summary>
public static class RenderWindow
{
    /// <summary>Runs and draws <paramref name="frames"/> engine frames and returns the last one's picture.</summary>
    public static Picture Draw(Engine engine, string name, int frames = 2, bool smoothEdges = false, bool effectsSmooth = true) =>
        DrawAt(engine, name, RenderTestWorld.Width, RenderTestWorld.Height, frames, smoothEdges, effectsSmooth);

    /// <summary>As <see cref="Draw"/>, in a window of <paramref name="width"/> × <paramref name="height"/>.</summary>
    public static Picture DrawAt(Engine engine, string name, int width, int height, int frames = 2, bool smoothEdges = false, bool effectsSmooth = true) =>
        TestDisplay.Run(width, height, () =>
        {
            using var renderer = new FrameRenderer(smoothEdges: smoothEdges, effectsSmooth: effectsSmooth);
            Picture? picture = null;
            for (var i = 0; i < frames; i++)
            {
                engine.Frame(1f / 60f);
                Raylib.BeginDrawing();
                renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                Rlgl.DrawRenderBatchActive();
                if (i == frames - 1)
                {
                    picture = Picture.FromScreen(name);
                }

                Raylib.EndDrawing();
            }

            return picture!;
        });
}
