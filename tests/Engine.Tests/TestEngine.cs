namespace Shoal.Tests;

/// <summary>
/// A started engine over a fresh temporary data folder, stepped by a headless driver at 1/60 s;
/// disposing it disposes the engine and deletes the folder.
/// </summary>
public sealed class TestEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public TestEngine(params SceneDescription[] scenes)
        : this(scenes, 1f / 3f)
    {
    }

    public TestEngine(IReadOnlyList<SceneDescription> scenes, float maximumDeltaTime)
    {
        Log.WriteToConsole = false;
        Journal.Clear();
        DataFolder = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions
        {
            DataFolder = DataFolder,
            Scenes = scenes,
            Seed = 1,
            MaximumDeltaTime = maximumDeltaTime,
        });
        Driver = new HeadlessDriver(Engine, Frame);
        Engine.Start();
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public string DataFolder { get; }

    public InputFeed Input => Engine.Input;

    public void Step(int frames = 1) => Driver.Run(frames);

    public void Dispose()
    {
        Engine.Dispose();
        Journal.Clear();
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
