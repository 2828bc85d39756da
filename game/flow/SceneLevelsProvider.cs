using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Loads levels as scenes: level n is the scene with build index n, loaded additively beside the
/// main scene after every other scene has been unloaded. One load runs at a time: a request that
/// arrives meanwhile waits for it (the same level again is already on its way), so at most one
/// level scene is ever loaded.
/// </summary>
public sealed class SceneLevelsProvider : Component, ILevelProvider
{
    /// <summary>Make the newly loaded level scene the active scene (a scene value).</summary>
    public bool activateNewScene;

    // Build index of the level scene loaded last; -1 before the first load.
    internal int currentScene = -1;

    private const int NoRequest = int.MinValue;

    private bool _loading;
    private int _requested = NoRequest;
    private bool _requestReloads;
    private int _loadingNumber = NoRequest;

    public event Action? OnLevelLoaded;

    /// <summary>Every scene of the build list but the main scene.</summary>
    public int LevelsCount => SceneManager.SceneCountInBuildList - 1;

    public void LoadLevel(int number)
    {
        // A second tap's request for the level being loaded would only build it twice.
        if (_loading && number == _loadingNumber && _requested == NoRequest)
        {
            return;
        }

        Request(number, reload: false);
    }

    public void Reload() => Request(currentScene, reload: true);

    // Not started by the game: reloads the first level scene after unloading any scenes beyond it.
    internal IEnumerator LoadTestSceneRoutine()
    {
        yield return UnloadScenesRoutine(2);
        yield return ReloadTestSceneRoutine();
    }

    internal IEnumerator ReloadTestSceneRoutine()
    {
        if (SceneManager.SceneCount < 2)
        {
            yield break;
        }

        var path = SceneManager.GetSceneAt(1).Path;
        var unload = SceneManager.UnloadSceneAsync(SceneManager.GetSceneAt(1));
        if (unload is not null)
        {
            yield return unload;
        }

        yield return SceneManager.LoadSceneAsync(path, LoadSceneMode.Additive);
        ActivateLoadedLevel();
        yield return null;
    }

    private void Request(int number, bool reload)
    {
        _requested = number;
        _requestReloads = reload;
        if (!_loading)
        {
            StartCoroutine(LoadRoutine());
        }
    }

    private IEnumerator LoadRoutine()
    {
        _loading = true;
        while (_requested != NoRequest)
        {
            var number = _requested;
            var reload = _requestReloads;
            _requested = NoRequest;
            _loadingNumber = number;
            if (reload)
            {
                yield return StartCoroutine(UnloadCurrentRoutine());
            }
            else
            {
                yield return UnloadScenesRoutine(1);
            }

            currentScene = number;
            yield return StartCoroutine(LoadSceneRoutine());
            yield return null;
        }

        _loading = false;
        _loadingNumber = NoRequest;
        EventRaiser.Raise(OnLevelLoaded, this);
    }

    private IEnumerator LoadSceneRoutine()
    {
        yield return SceneManager.LoadSceneAsync(currentScene, LoadSceneMode.Additive);
        ActivateLoadedLevel();
    }

    private IEnumerator UnloadCurrentRoutine()
    {
        if (currentScene <= 0)
        {
            yield break;
        }

        var unload = SceneManager.UnloadSceneAsync(currentScene);
        if (unload is not null)
        {
            yield return unload;
        }
    }

    private static IEnumerator UnloadScenesRoutine(int startFrom)
    {
        while (SceneManager.SceneCount > startFrom)
        {
            var unload = SceneManager.UnloadSceneAsync(SceneManager.GetSceneAt(startFrom));
            if (unload is null)
            {
                // The scene manager refused (and said why); waiting would loop forever.
                yield break;
            }

            yield return unload;
        }
    }

    private void ActivateLoadedLevel()
    {
        // A build index that names no scene loads nothing, leaving no level scene to activate.
        if (activateNewScene && SceneManager.SceneCount > 1)
        {
            SceneManager.SetActiveScene(SceneManager.GetSceneAt(1));
        }
    }
}
