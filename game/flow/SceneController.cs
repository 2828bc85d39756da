using System.Collections;
using Framework;
using Shoal;

namespace ReefRush;

/// <summary>
/// A scene utility for buttons in scenes: loads scenes by name (replacing or additively), reloads
/// the active scene and names it. Levels do not go through it.
/// </summary>
public sealed class SceneController : SingletonComponent<SceneController>
{
    /// <summary>Loads the named scene over frames, replacing every loaded scene.</summary>
    public void LoadScene(string sceneName) => StartCoroutine(LoadSceneAsync(sceneName));

    /// <summary>Loads the named scene over frames beside the loaded scenes.</summary>
    public void LoadSceneAdditive(string sceneName) => StartCoroutine(LoadSceneAsync(sceneName, LoadSceneMode.Additive));

    /// <summary>Loads the active scene again, replacing every loaded scene, at the end of this frame.</summary>
    public void ReloadCurrentScene() => SceneManager.LoadScene(GetCurrentScene());

    public string GetCurrentScene() => SceneManager.GetActiveScene().Name;

    /// <summary>The routine of <see cref="LoadScene"/>, not started.</summary>
    public IEnumerator LoadSceneAsync(string sceneName) => LoadSceneAsync(sceneName, LoadSceneMode.Single);

    /// <summary>The routine of <see cref="LoadSceneAdditive"/> with the load mode given, not started.</summary>
    public IEnumerator LoadSceneAsync(string sceneName, LoadSceneMode mode)
    {
        var operation = SceneManager.LoadSceneAsync(sceneName, mode);
        while (!operation.IsDone)
        {
            yield return null;
        }
    }
}
