using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>
/// A real window with an engine whose one scene is built by the test, and the UI renderer: renders
/// a frame and hands back what the screen shows.
/// </summary>
internal sealed class UiWindow : IDisposable
{
    private readonly TempFolder _folder = new();

    public UiWindow(int width, int height, Action build, string? fontPath = null)
    {
        Log.WriteToConsole = false;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Reef Rush UI test");
        Assert.True(Raylib.IsWindowReady(), "The test window did not open.");
        Engine = new Engine(new EngineOptions
        {
            DataFolder = _folder.Path,
            Seed = 1,
            Headless = false,
            ScreenWidth = width,
            ScreenHeight = height,
            Scenes = [new SceneDescription("ui", _ => build())],
        });
        Engine.Start();
        Renderer = fontPath is null ? new UiRenderer() : new UiRenderer(fontPath);
    }

    public Engine Engine { get; }

    public UiRenderer Renderer { get; }

    /// <summary>Runs one engine frame, draws the UI over <paramref name="background"/> and returns the screen (unload it after use).</summary>
    public Raylib_cs.Image Render(Raylib_cs.Color background)
    {
        Engine.Frame(1f / 60f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(background);
        Renderer.Draw();
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        return image;
    }

    public void Dispose()
    {
        Renderer.Dispose();
        Engine.Dispose();
        Raylib.CloseWindow();
        _folder.Dispose();
    }
}
