using System.Collections;
using Shoal;

namespace ReefRush;

/// <summary>
/// Loads levels as scenes: level n is the scene with build index n, loaded additively beside the
/// main scene after every other scene has been unloaded.
/// </summary>
public sealed class SceneLevelsProvider : Component, ILevelProvider
{
    /// <summary>Make the newly loaded level scene the active scene (a scene value).</summary>
    public bool activateNewScene;

    // Build index of the level scene loaded last; -1 before the first load.
    internal int currentScene = -1;

    public event Action? OnLevelLoaded;

    /// <summary>Every scene of the build list but the main scene.</summary>
    public int LevelsCount => SceneManager.SceneCountInBuildList - 1;

    public void LoadLevel(int number) => StartCoroutine(LoadLevelRoutine(number));

    public void Reload() => StartCoroutine(ReloadRoutine());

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

    private IEnumerator LoadLevelRoutine(int number)
    {
        yield return UnloadScenesRoutine(1);
        currentScene = number;
        yield return StartCoroutine(LoadSceneRoutine());
        yield return null;
        EventRaiser.Raise(OnLevelLoaded, this);
    }

    private IEnumerator ReloadRoutine()
    {
        yield return StartCoroutine(UnloadCurrentRoutine());
        yield return StartCoroutine(LoadSceneRoutine());
        yield return null;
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
