namespace Shoal;

/// <summary>Loads and unloads the scenes of the build list; the first entry, index 0, is the main scene.</summary>
public static class SceneManager
{
    private static SceneManagerCore Core => Engine.Current.Scenes;

    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Core.SceneLoaded += value;
        remove => Core.SceneLoaded -= value;
    }

    public static event Action<Scene>? SceneUnloaded
    {
        add => Core.SceneUnloaded += value;
        remove => Core.SceneUnloaded -= value;
    }

    public static event Action<Scene?, Scene>? ActiveSceneChanged
    {
        add => Core.ActiveSceneChanged += value;
        remove => Core.ActiveSceneChanged -= value;
    }

    /// <summary>Loaded scenes, not counting the scene of objects kept across loads.</summary>
    public static int SceneCount => Core.SceneCount;

    public static int SceneCountInBuildList => Core.BuildListCount;

    public static Scene GetActiveScene() => Core.SceneForNewObjects;

    /// <summary>
    /// The scene being built in steps, asleep and not yet among the loaded ones; null when none is.
    /// For the host, which may prepare what the scene will draw; nothing of it may be called.
    /// </summary>
    internal static Scene? SceneInSteps => Core.SceneInSteps;

    public static bool SetActiveScene(Scene scene) => Core.SetActiveScene(scene);

    public static Scene GetSceneAt(int index) => Core.GetSceneAt(index);

    public static Scene? GetSceneByBuildIndex(int buildIndex) => Core.GetSceneByBuildIndex(buildIndex);

    public static Scene? GetSceneByName(string name) => Core.GetSceneByName(name);

    public static Scene? GetSceneByPath(string path) => Core.GetSceneByPath(path);

    /// <summary>The name of the scene at a build index, or null when the list has none there.</summary>
    public static string? GetNameByBuildIndex(int buildIndex) => Core.GetDescription(buildIndex)?.Name;

    public static string? GetPathByBuildIndex(int buildIndex) => Core.GetDescription(buildIndex)?.Path;

    /// <summary>Loads at the end of this frame.</summary>
    public static void LoadScene(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Core.RequestLoad(buildIndex, mode, asynchronous: false);

    /// <summary>Loads by scene name or build-list path at the end of this frame.</summary>
    public static void LoadScene(string nameOrPath, LoadSceneMode mode = LoadSceneMode.Single) =>
        Core.RequestLoad(nameOrPath, mode, asynchronous: false);

    /// <summary>Loads over frames: the operation is done at the end of the next frame at the earliest.</summary>
    public static AsyncOperation LoadSceneAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) =>
        Core.RequestLoad(buildIndex, mode, asynchronous: true);

    public static AsyncOperation LoadSceneAsync(string nameOrPath, LoadSceneMode mode = LoadSceneMode.Single) =>
        Core.RequestLoad(nameOrPath, mode, asynchronous: true);

    /// <summary>Unloads over frames; null (with a warning) when the scene is not loaded.</summary>
    public static AsyncOperation? UnloadSceneAsync(Scene scene) => Core.RequestUnload(scene);

    public static AsyncOperation? UnloadSceneAsync(int buildIndex) => Core.RequestUnload(Core.GetSceneByBuildIndex(buildIndex));

    public static AsyncOperation? UnloadSceneAsync(string nameOrPath) =>
        Core.RequestUnload(Core.GetSceneByName(nameOrPath) ?? Core.GetSceneByPath(nameOrPath));
}
