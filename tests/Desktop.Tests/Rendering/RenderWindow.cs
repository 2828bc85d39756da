using Raylib_cs;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Desktop.Tests.Rendering;

/// <summary>
/// A real 540 × 960 window in the test process with the frame renderer on it: builds nothing itself,
/// draws whatever the running engine's scene holds and hands back the pixels of the last frame.
/// Set REEF_RUSH_TEST_IMAGES to a folder to keep each picture there for a look.
/// </summary>
public sealed class RenderWindow : IDisposable
{
    private readonly FrameRenderer _renderer;

    public RenderWindow()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(RenderTestWorld.Width, RenderTestWorld.Height, "render test");
        Assert.True(Raylib.IsWindowReady(), "The test window did not open.");
        _renderer = new FrameRenderer();
    }

    internal FrameRenderer Renderer => _renderer;

    /// <summary>Runs and draws <paramref name="frames"/> engine frames and returns the last one's picture.</summary>
    public Picture Draw(Engine engine, string name, int frames = 2)
    {
        Picture? picture = null;
        for (var i = 0; i < frames; i++)
        {
            engine.Frame(1f / 60f);
            Raylib.BeginDrawing();
            _renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            Rlgl.DrawRenderBatchActive();
            if (i == frames - 1)
            {
                picture = Picture.FromScreen(name);
            }

            Raylib.EndDrawing();
        }

        return picture!;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        Raylib.CloseWindow();
    }
}
