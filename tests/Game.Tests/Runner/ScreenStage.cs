/*
 * Hosts a scene with one camera for tests that depend on screen size and density. The scene
 * callback, not the constructor body, fills in the camera, and the constructor then runs one frame
 * before handing the stage over.
 */
using Shoal;

namespace ReefRush.Tests.Runner;

/// <summary>A test world on a screen of the given size and density, with one camera built by the caller.</summary>
public sealed class ScreenStage : IDisposable
{
    public ScreenStage(int width, int height, float dpi, Action<GameObject> buildCamera)
    {
        World = new TestWorld(new TestWorldOptions
        {
            ScreenWidth = width,
            ScreenHeight = height,
            ScreenDpi = dpi,
            Scenes = [new SceneDescription("Cameras", _ =>
            {
                var gameObject = new GameObject("Camera");
                Camera = gameObject.AddComponent<Camera>();
                // The camera component is already attached here, so the caller's callback can
                // fetch and configure it.
                buildCamera(gameObject);
            })],
        });
        Driver.Step();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    public string DataFolder => World.DataFolder;

    public LogCapture LogLines => World.LogLines;

    public Camera Camera { get; private set; } = null!;

    public void Dispose() => World.Dispose();
}
