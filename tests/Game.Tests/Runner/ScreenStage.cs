using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>An engine on a screen of the given size and density over a fresh temporary folder, with one camera built by the caller.</summary>
public sealed class ScreenStage : IDisposable
{
    public ScreenStage(int width, int height, float dpi, Action<GameObject> buildCamera)
    {
        Log.WriteToConsole = false;
        LogLines = Log.Capture();
        DataFolder = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions
        {
            DataFolder = DataFolder,
            Seed = 1,
            ScreenWidth = width,
            ScreenHeight = height,
            ScreenDpi = dpi,
            Scenes = [new SceneDescription("Cameras", _ =>
            {
                var gameObject = new GameObject("Camera");
                Camera = gameObject.AddComponent<Camera>();
                buildCamera(gameObject);
            })],
        });
        Driver = new HeadlessDriver(Engine);
        Engine.Start();
        Driver.Step();
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public string DataFolder { get; }

    public LogCapture LogLines { get; }

    public Camera Camera { get; private set; } = null!;

    public void Dispose()
    {
        Engine.Dispose();
        LogLines.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is no reason to fail a test.
        }
    }
}
