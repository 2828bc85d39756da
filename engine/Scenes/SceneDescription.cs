using System.Collections;

namespace Shoal;

/// <summary>How to build one scene by code: its name, its path in the build list, and the builder.</summary>
public sealed class SceneDescription
{
    public SceneDescription(string name, Action<Scene> build, string? path = null)
    {
        Name = name;
        Build = build;
        Path = path ?? $"Scenes/{name}";
    }

    private SceneDescription(string name, Func<Scene, IEnumerable> buildSteps, string? path)
        : this(name, scene => BuildAll(buildSteps, scene), path)
    {
        BuildSteps = buildSteps;
    }

    public string Name { get; }

    public string Path { get; }

    /// <summary>Creates the scene's objects; they are created in the scene and wake once it returns.</summary>
    public Action<Scene> Build { get; }

    /// <summary>The steps of a scene built in steps; its objects wake once the last has run. Null for a scene built at once.</summary>
    public Func<Scene, IEnumerable>? BuildSteps { get; }

    /// <summary>
    /// A scene built in steps: each <c>yield return</c> of <paramref name="buildSteps"/> ends one. An
    /// asynchronous additive load takes one step at the end of each frame, so that no frame carries
    /// the whole build, and completes after the last; until then the scene is not loaded and its
    /// objects are neither found nor woken. A plain load, or one that replaces the loaded scenes,
    /// takes them all at once.
    /// </summary>
    public static SceneDescription InSteps(string name, Func<Scene, IEnumerable> buildSteps, string? path = null)
    {
        ArgumentNullException.ThrowIfNull(buildSteps);
        return new SceneDescription(name, buildSteps, path);
    }

    private static void BuildAll(Func<Scene, IEnumerable> buildSteps, Scene scene)
    {
        foreach (var unused in buildSteps(scene))
        {
        }
    }
}
