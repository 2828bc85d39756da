using System.Collections;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Notes the first scene of the game that fails to build. The engine logs such a failure and goes on,
/// which for a scene of the game's own flow would leave a game without a scene that never ends: the
/// hosts stop on it instead, with one message, and exit with 1.
/// </summary>
internal sealed class SceneBuildWatch
{
    /// <summary>What failed, in words for the player; null while every scene built.</summary>
    public string? Failure { get; private set; }

    public IReadOnlyList<SceneDescription> Watch(IReadOnlyList<SceneDescription> scenes)
    {
        var watched = new SceneDescription[scenes.Count];
        for (var i = 0; i < scenes.Count; i++)
        {
            var scene = scenes[i];
            watched[i] = scene.BuildSteps is null
                ? new SceneDescription(scene.Name, built => Build(scene, built), scene.Path)
                : SceneDescription.InSteps(scene.Name, built => Steps(scene, built), scene.Path);
        }

        return watched;
    }

    private void Build(SceneDescription scene, Scene built)
    {
        try
        {
            scene.Build(built);
        }
        catch (Exception exception)
        {
            Note(scene, exception);
            throw;
        }
    }

    // A scene built in steps keeps its steps, each watched.
    private IEnumerable Steps(SceneDescription scene, Scene built)
    {
        IEnumerator? steps = null;
        while (Next(scene, ref steps, built))
        {
            yield return steps!.Current;
        }
    }

    private bool Next(SceneDescription scene, ref IEnumerator? steps, Scene built)
    {
        try
        {
            steps ??= scene.BuildSteps!(built).GetEnumerator();
            return steps.MoveNext();
        }
        catch (Exception exception)
        {
            Note(scene, exception);
            throw;
        }
    }

    private void Note(SceneDescription scene, Exception exception) =>
        Failure ??= $"Reef Rush stopped: the scene '{scene.Name}' could not be built ({exception.Message.TrimEnd('.')}). Reinstall the game, or correct what the log names, and start again.";
}
