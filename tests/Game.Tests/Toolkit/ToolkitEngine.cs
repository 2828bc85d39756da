using Shoal;

namespace ReefRush.Tests.Toolkit;

/// <summary>
/// A started engine over a fresh temporary data folder with one host object, stepped at 1/60 s.
/// Disposing it unloads everything (so every singleton slot reads empty again) and deletes the folder.
/// </summary>
public sealed class ToolkitEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    public ToolkitEngine()
    {
        Log.WriteToConsole = false;
        DataFolder = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions { DataFolder = DataFolder, Seed = 1 });
        Engine.Start();
        Driver = new HeadlessDriver(Engine, Frame);
        Host = new GameObject("Host").AddComponent<Host>();
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public Host Host { get; }

    public string DataFolder { get; }

    public void Step(int frames = 1) => Driver.Run(frames);

    /// <summary>Runs frames one at a time, calling <paramref name="afterEach"/> after every frame.</summary>
    public void Step(int frames, Action afterEach)
    {
        for (var i = 0; i < frames; i++)
        {
            Driver.Step();
            afterEach();
        }
    }

    public void Dispose()
    {
        Engine.Dispose();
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
