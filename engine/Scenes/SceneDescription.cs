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

    public string Name { get; }

    public string Path { get; }

    /// <summary>Creates the scene's objects; they are created in the scene and wake once it returns.</summary>
    public Action<Scene> Build { get; }
}
