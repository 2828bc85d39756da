using Shoal;

namespace ReefRush.Tests.Toolkit;

/// <summary>
/// A test world with one host object, stepped at 1/60 s. Disposing it unloads everything (so every
/// singleton slot reads empty again) and deletes the folder.
/// </summary>
public sealed class ToolkitEngine : IDisposable
{
    public const float Frame = TestWorld.Frame;

    public ToolkitEngine()
    {
        World = new TestWorld();
        Host = new GameObject("Host").AddComponent<Host>();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    public Host Host { get; }

    public string DataFolder => World.DataFolder;

    public void Step(int frames = 1) => World.Step(frames);

    /// <summary>Runs frames one at a time, calling <paramref name="afterEach"/> after every frame.</summary>
    public void Step(int frames, Action afterEach)
    {
        for (var i = 0; i < frames; i++)
        {
            Driver.Step();
            afterEach();
        }
    }

    public void Dispose() => World.Dispose();
}
