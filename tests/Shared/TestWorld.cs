using System.Numerics;
using Shoal;

namespace ReefRush.Testing;

/// <summary>
/// An engine for one test: a fresh temporary data folder (deleted on dispose), a log capture opened
/// before the engine starts, a seeded random, a headless driver stepped by frames or by seconds, and
/// the screen stage (the screen size of the options and canvases to put UI on).
/// </summary>
public sealed class TestWorld : IDisposable
{
    public const float Frame = 1f / 60f;

    private readonly TempFolder? _folder;

    public TestWorld(params SceneDescription[] scenes)
        : this(new TestWorldOptions { Scenes = scenes })
    {
    }

    public TestWorld(TestWorldOptions options)
    {
        Options = options;
        Log.WriteToConsole = false;
        LogLines = Log.Capture();
        _folder = options.DataFolder is null ? new TempFolder() : null;
        DataFolder = options.DataFolder ?? _folder!.Path;
        try
        {
            Engine = new Engine(new EngineOptions
            {
                DataFolder = DataFolder,
                Scenes = options.Scenes,
                Seed = options.Seed,
                ScreenWidth = options.ScreenWidth,
                ScreenHeight = options.ScreenHeight,
                ScreenDpi = options.ScreenDpi,
                MaximumDeltaTime = options.MaximumDeltaTime,
                Headless = options.Headless,
                Sprites = options.Sprites,
            });
        }
        catch
        {
            LogLines.Dispose();
            _folder?.Dispose();
            throw;
        }

        Driver = new HeadlessDriver(Engine, options.FrameSeconds);
        if (options.Start)
        {
            Engine.Start();
        }
    }

    public TestWorldOptions Options { get; }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public string DataFolder { get; }

    /// <summary>Every log line written on the test's thread since the world was made.</summary>
    public LogCapture LogLines { get; }

    public InputFeed Input => Engine.Input;

    /// <summary>Loads the main scene, when the options held the start back.</summary>
    public void Start() => Engine.Start();

    public void Step(int frames = 1) => Driver.Run(frames);

    /// <summary>Runs the frames that cover <paramref name="seconds"/> of the driver's frame time.</summary>
    public void StepSeconds(float seconds) => Driver.RunSeconds(seconds);

    /// <summary>Runs frames until the condition holds after one; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames) => Driver.RunUntil(condition, maxFrames);

    /// <summary>A screen-space canvas on the world's screen, to put UI on.</summary>
    public static Canvas ScreenCanvas(string name = "Canvas", int sortOrder = 0) =>
        UIObject.CreateCanvas(name, CanvasRenderMode.ScreenSpaceOverlay, sortOrder);

    /// <summary>A press and release at a screen point, seen by the next frame.</summary>
    public void Tap(Vector2 screenPoint) => Driver.Tap(screenPoint);

    public void Press(Vector2 screenPoint)
    {
        Input.PointerDown(screenPoint);
        Driver.Step();
    }

    public void MoveTo(Vector2 screenPoint)
    {
        Input.PointerMoved(screenPoint);
        Driver.Step();
    }

    public void Release(Vector2 screenPoint)
    {
        Input.PointerUp(screenPoint);
        Driver.Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        LogLines.Dispose();
        _folder?.Dispose();
    }
}
