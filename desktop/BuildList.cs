using ReefRush.Desktop.Demo;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>The scenes the host gives the engine; build index 0 is the main scene.</summary>
internal static class BuildList
{
    // The game's scenes are registered here, main scene first. While the list is empty the engine
    // runs an empty scene and the window shows only the backdrop.
    public static IReadOnlyList<SceneDescription> Create() => Array.Empty<SceneDescription>();

    /// <summary>The scenes to run: the demo scene alone with --demo, else the game's.</summary>
    public static IReadOnlyList<SceneDescription> For(HostOptions options) => options.Demo ? [DemoScene.Description] : Create();
}
