namespace Shoal;

/// <summary>
/// The loaded scenes of one engine: the build list, loads and unloads (carried out when a frame
/// ends), the active scene, and the scene of objects that survive scene loads.
/// </summary>
internal sealed partial class SceneManagerCore
{
    private readonly List<SceneDescription> _buildList;
    private readonly List<Scene> _loaded = new();
    private readonly List<SceneRequest> _requests = new();
    /// <summary>
    /// Roots moved to the survivors' scene before their own scene was activated; the next Activate
    /// wakes them and empties the list.
    /// </summary>
    private readonly List<GameObject> _keptWhileBuilding = new();
    private Scene? _active;
    private Scene? _building;
    /// <summary>
    /// Created by the first DontDestroyOnLoad and held outside _loaded, so a Single load does not
    /// tear it down and SceneCount leaves it out.
    /// </summary>
    private Scene? _survivors;

    public SceneManagerCore(IReadOnlyList<SceneDescription> buildList) => _buildList = buildList.ToList();

    public event Action<Scene, LoadSceneMode>? SceneLoaded;

    public event Action<Scene>? SceneUnloaded;

    public event Action<Scene?, Scene>? ActiveSceneChanged;

    public int SceneCount => _loaded.Count;

    public int BuildListCount => _buildList.Count;

    /// <summary>Objects made with no parent go into the scene being built, else the active scene.</summary>
    public Scene SceneForNewObjects => _building ?? _active ?? CreateUntitledScene();

    public Scene GetSceneAt(int index) => _loaded[index];

    public Scene? GetSceneByBuildIndex(int buildIndex) => _loaded.Find(s => s.BuildIndex == buildIndex);

    public Scene? GetSceneByName(string name) => _loaded.Find(s => s.Name == name);

    public Scene? GetSceneByPath(string path) => _loaded.Find(s => s.Path == path);

    public SceneDescription? GetDescription(int buildIndex) =>
        buildIndex >= 0 && buildIndex < _buildList.Count ? _buildList[buildIndex] : null;

    /// <summary>
    /// The first match in build order wins; no match gives -1, which GetDescription turns into
    /// null.
    /// </summary>
    public int BuildIndexOf(string nameOrPath) =>
        _buildList.FindIndex(d => d.Name == nameOrPath || d.Path == nameOrPath);

    /// <summary>Every loaded scene, the survivors' scene last, for searches over all live objects.</summary>
    public IEnumerable<Scene> ScenesForSearch()
    {
        // Runs lazily over the live list, so a load or unload during the enumeration makes it
        // throw; ForEachLoadedScene walks by index and also reaches scenes its action appends.
        foreach (var scene in _loaded)
        {
            yield return scene;
        }

        if (_survivors is not null)
        {
            yield return _survivors;
        }
    }

    internal void ForEachLoadedScene(Action<Scene> action)
    {
        for (var i = 0; i < _loaded.Count; i++)
        {
            action(_loaded[i]);
        }

        if (_survivors is not null)
        {
            action(_survivors);
        }
    }

    /// <summary>Builds the start-up scene at once, before the first frame.</summary>
    public void LoadImmediately(int buildIndex)
    {
        var description = GetDescription(buildIndex)
            ?? throw new InvalidOperationException($"The build list has no scene at index {buildIndex}.");
        Build(description, buildIndex, LoadSceneMode.Single);
    }

    public AsyncOperation RequestLoad(int buildIndex, LoadSceneMode mode, bool asynchronous)
    {
        var description = GetDescription(buildIndex);
        if (description is null)
        {
            Log.Error($"Scene with build index {buildIndex} cannot be loaded: the build list has {_buildList.Count} scenes.");
        }

        return Enqueue(description, buildIndex, mode, asynchronous);
    }

    public AsyncOperation RequestLoad(string nameOrPath, LoadSceneMode mode, bool asynchronous)
    {
        var index = BuildIndexOf(nameOrPath);
        if (index < 0)
        {
            Log.Error($"Scene '{nameOrPath}' cannot be loaded: it is not in the build list.");
        }

        return Enqueue(GetDescription(index), index, mode, asynchronous);
    }

    public AsyncOperation? RequestUnload(Scene? scene)
    {
        // Both checks count: a scene being built is listed but not yet IsLoaded, while one being
        // unloaded has left the list but stays IsLoaded until its roots are destroyed.
        if (scene is null || !scene.IsLoaded || !_loaded.Contains(scene))
        {
            Log.Warning($"Scene '{scene?.Name}' cannot be unloaded: it is not loaded.");
            return null;
        }

        var operation = new AsyncOperation();
        _requests.Add(new SceneRequest(operation, Time.FrameCount) { Unload = scene });
        return operation;
    }

    public bool SetActiveScene(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            Log.Warning($"Scene '{scene.Name}' cannot be made active: it is not loaded.");
            return false;
        }

        ChangeActive(scene);
        return true;
    }

    public void DontDestroyOnLoad(GameObject gameObject)
    {
        // The whole hierarchy moves, even when the call names a child, because scenes hold root
        // objects only.
        var root = gameObject.Transform.Root.GameObject;
        if (root._scene is null)
        {
            Log.Warning($"{root.Name} is a template and cannot be kept across scene loads.", root);
            return;
        }

        var survivors = _survivors ??= CreateSurvivorsScene();
        if (ReferenceEquals(root._scene, survivors))
        {
            return;
        }

        // Read before the move, since SetSceneRecursive puts the root in the survivors' scene,
        // which is always activated.
        var wasBuilding = !root._scene.IsActivated;
        root._scene.RemoveRoot(root);
        root.SetSceneRecursive(survivors);
        survivors.AddRoot(root);
        if (wasBuilding)
        {
            // Kept from inside a scene's build: it still wakes with the rest of that scene.
            _keptWhileBuilding.Add(root);
        }
    }

    /// <summary>
    /// Carries out the requests that are due; requests made meanwhile wait for a later frame. A scene
    /// built in steps takes one step a frame, and the requests after it wait until it is loaded.
    /// </summary>
    public void ProcessRequests()
    {
        if (!ContinueStagedBuild())
        {
            return;
        }

        var count = _requests.Count;
        var index = 0;
        while (index < count)
        {
            var request = _requests[index];
            if (request.DueAfterFrame >= Time.FrameCount)
            {
                index++;
                continue;
            }

            _requests.RemoveAt(index);
            count--;
            if (!Carry(request))
            {
                return;
            }
        }
    }

    public void UnloadEverything()
    {
        DropStagedBuild();
        for (var i = _loaded.Count - 1; i >= 0; i--)
        {
            DestroyScene(_loaded[i]);
        }

        if (_survivors is not null)
        {
            DestroyScene(_survivors);
        }
    }

    /// <summary>A request for an unknown scene still completes, so that nothing waits on it forever.</summary>
    private AsyncOperation Enqueue(SceneDescription? description, int buildIndex, LoadSceneMode mode, bool asynchronous)
    {
        var operation = new AsyncOperation();

        // A plain load happens at the end of this frame; an asynchronous one at the end of the next.
        var due = asynchronous ? Time.FrameCount : int.MinValue;
        _requests.Add(new SceneRequest(operation, due) { Load = description, LoadBuildIndex = buildIndex, Mode = mode, Asynchronous = asynchronous });
        return operation;
    }

    /// <summary>Carries out one request; false when it is a build left to go on in later frames.</summary>
    private bool Carry(SceneRequest request)
    {
        if (request.Unload is not null)
        {
            if (request.Unload.IsLoaded)
            {
                UnloadNow(request.Unload);
            }
        }
        else if (request.Load is not null)
        {
            if (request.Asynchronous && request.Mode == LoadSceneMode.Additive && request.Load.BuildSteps is { } steps)
            {
                return BeginStagedBuild(request, steps);
            }

            Build(request.Load, request.LoadBuildIndex, request.Mode);
        }

        request.Operation.Complete();
        return true;
    }

    private void UnloadNow(Scene scene, bool handOverActive = true)
    {
        // The scene leaves the loaded list first, so that nothing made during its teardown joins it.
        _loaded.Remove(scene);
        if (handOverActive && ReferenceEquals(_active, scene))
        {
            // Cleared first, so ActiveSceneChanged reports null as the previous scene here. With
            // no scene left, _active stays null until a load or SceneForNewObjects supplies one.
            _active = null;
            if (_loaded.Count > 0)
            {
                ChangeActive(_loaded[0]);
            }
        }

        DestroyScene(scene);
        try
        {
            SceneUnloaded?.Invoke(scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void DestroyScene(Scene scene)
    {
        // A copy, so the loop holds even if destroying a root changes the scene's own list.
        var roots = scene.Roots.ToArray();
        foreach (var root in roots)
        {
            Lifecycle.DestroyObjectNow(root);
        }

        scene.IsLoaded = false;
    }

    private void ChangeActive(Scene scene)
    {
        var previous = _active;
        if (ReferenceEquals(previous, scene))
        {
            return;
        }

        // Set before the event, so a handler that asks for the active scene gets the new one.
        _active = scene;
        try
        {
            ActiveSceneChanged?.Invoke(previous, scene);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static void Raise(Action<Scene, LoadSceneMode>? handlers, Scene scene, LoadSceneMode mode)
    {
        try
        {
            handlers?.Invoke(scene, mode);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private Scene CreateUntitledScene()
    {
        // Already loaded and activated, as no build will follow to do it; it becomes active
        // without raising SceneLoaded or ActiveSceneChanged.
        var scene = new Scene("Untitled", "", -1) { IsLoaded = true, IsActivated = true };
        _loaded.Add(scene);
        _active = scene;
        return scene;
    }

    private static Scene CreateSurvivorsScene() =>
        new("DontDestroyOnLoad", "", -1) { IsLoaded = true, IsActivated = true };
}
