using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>
/// The shared test window with a test world whose one scene is built by the test, and the UI renderer:
/// renders a frame and hands back what the screen shows. Its drawing runs on the test window's thread.
/// </summary>
internal sealed class UiWindow : IDisposable
{
    private readonly int _width;
    private readonly int _height;

    /// <summary>With the game's sprites unless <paramref name="sprites"/> are given.</summary>
    public UiWindow(int width, int height, Action build, string? fontPath = null, IReadOnlyList<SpritePicture>? sprites = null)
    {
        _width = width;
        _height = height;
        World = new TestWorld(new TestWorldOptions
        {
            Headless = false,
            ScreenWidth = width,
            ScreenHeight = height,
            Scenes = [new SceneDescription("ui", _ => build())],
            Start = false,
            Sprites = sprites ?? ReefRush.Sprites.All,
        });
        Renderer = TestDisplay.Run(width, height, () =>
        {
            World.Start();
            return fontPath is null ? new UiRenderer() : new UiRenderer(fontPath);
        });
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public UiRenderer Renderer { get; }

    /// <summary>Runs one engine frame, draws the UI over <paramref name="background"/> (keeping its quads in <paramref name="recording"/> when given) and returns the screen (unload it after use).</summary>
    public Raylib_cs.Image Render(Raylib_cs.Color background, UiRecording? recording = null) => TestDisplay.Run(_width, _height, () =>
    {
        Engine.Frame(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);

        Renderer.Recording = recording;
        try
        {
            Renderer.Draw();
        }
        finally
        {
            Renderer.Recording = null;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    });

    /// <summary>
    /// Runs one engine frame and draws the UI over <paramref name="background"/> as a frame with a world
    /// drawn first does: worked out by <see cref="UiRenderer.Prepare"/>, sent by <see cref="UiRenderer.Draw"/>
    /// (keeping its quads in <paramref name="recording"/> when given). Returns the screen and whether the
    /// quads were held between the two.
    /// </summary>
    public (Raylib_cs.Image Screen, bool Held) RenderPrepared(Raylib_cs.Color background, UiRecording? recording = null) => TestDisplay.Run(_width, _height, () =>
    {
        Engine.Frame(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Renderer.Recording = recording;
        bool held;
        try
        {
            Renderer.Prepare();
            held = Renderer.IsHeld;
            Renderer.Draw();
        }
        finally
        {
            Renderer.Recording = null;
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return (image, held);
    });

    /// <summary>Works the UI out and sends it once more without an engine frame, and returns the bytes that allocated.</summary>
    public long PrepareDrawAndCountAllocations() => TestDisplay.Run(_width, _height, () =>
    {
        Raylib.BeginDrawing();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Prepare();
        Renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
        return allocated;
    });

    /// <summary>Replays <paramref name="recording"/> over <paramref name="background"/> and returns the screen (unload it after use).</summary>
    public Raylib_cs.Image Replay(UiRecording recording, Raylib_cs.Color background) => TestDisplay.Run(_width, _height, () =>
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        recording.Replay(Renderer.LabelShader);
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    });

    /// <summary>Draws the UI once more without an engine frame and returns the bytes that drawing allocated.</summary>
    public long DrawAndCountAllocations() => TestDisplay.Run(_width, _height, () =>
    {
        Raylib.BeginDrawing();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Raylib.EndDrawing();
        return allocated;
    });

    public void Dispose()
    {
        TestDisplay.Run(_width, _height, Renderer.Dispose);
        World.Dispose();
    }
}
