using System.Collections;

namespace Shoal;

internal sealed partial class SceneManagerCore
{
    // The scene being built over frames, its steps, and the request it answers; null when none is.
    private StagedBuild? _staged;

    /// <summary>The scene being built in steps, between its steps; null when none is.</summary>
    internal Scene? SceneInSteps => _staged?.Scene;

    /// <summary>Builds a scene at once: a scene built in steps takes them all now.</summary>
    private void Build(SceneDescription description, int buildIndex, LoadSceneMode mode)
    {
        var scene = BeginScene(description, buildIndex, mode);
        _loaded.Add(scene);
        RunBuild(scene, description, () => description.Build(scene));
        FinishScene(scene, mode);
    }

    // Objects made while the old scenes are torn down (by their OnDestroy calls) belong to the new
    // scene, like those of the build itself, rather than to a scene on its way out.
    private Scene BeginScene(SceneDescription description, int buildIndex, LoadSceneMode mode)
    {
        var scene = new Scene(description.Name, description.Path, buildIndex);
        RunBuild(scene, description, () =>
        {
            if (mode == LoadSceneMode.Single)
            {
                for (var i = _loaded.Count - 1; i >= 0; i--)
                {
                    UnloadNow(_loaded[i], handOverActive: false);
                }
            }
        });
        return scene;
    }

    /// <summary>
    /// Starts a build in steps: the first step now, one more at the end of each later frame. Between
    /// steps the scene is not among the loaded ones, so other code's searches do not find its
    /// objects, and they wait unseen and asleep, as in any build; after the last they wake together.
    /// False while steps are left.
    /// </summary>
    private bool BeginStagedBuild(SceneRequest request, Func<Scene, IEnumerable> steps)
    {
        var description = request.Load!;
        var scene = BeginScene(description, request.LoadBuildIndex, request.Mode);
        IEnumerator? enumerator = null;
        RunStep(scene, description, () => enumerator = steps(scene).GetEnumerator());
        if (enumerator is null)
        {
            FinishStaged(scene, request);
            return true;
        }

        _staged = new StagedBuild(scene, enumerator, request);
        return ContinueStagedBuild();
    }

    /// <summary>Takes the next step of the build in steps, if one is running; true once none is left.</summary>
    private bool ContinueStagedBuild() => _staged is null || TakeStep(_staged);

    // Apart from the check above, which runs every frame: its closure would be garbage every frame.
    private bool TakeStep(StagedBuild staged)
    {
        var more = false;
        RunStep(staged.Scene, staged.Request.Load!, () => more = staged.Steps.MoveNext());
        if (more)
        {
            return false;
        }

        _staged = null;
        FinishStaged(staged.Scene, staged.Request);
        return true;
    }

    private void FinishStaged(Scene scene, SceneRequest request)
    {
        _loaded.Add(scene);
        FinishScene(scene, request.Mode);
        request.Operation.Complete();
    }

    /// <summary>Drops a build in steps with its objects (every scene is going).</summary>
    private void DropStagedBuild()
    {
        if (_staged is { } staged)
        {
            _staged = null;
            DestroyScene(staged.Scene);
        }
    }

    // A step sees its scene among the loaded ones, as a build at once does; other code between steps does not.
    private void RunStep(Scene scene, SceneDescription description, Action step)
    {
        _loaded.Add(scene);
        try
        {
            RunBuild(scene, description, step);
        }
        finally
        {
            _loaded.Remove(scene);
        }
    }

    /// <summary>Runs part of a build with new objects going into <paramref name="scene"/>; a failure is logged and the scene loads with what it has.</summary>
    private void RunBuild(Scene scene, SceneDescription description, Action part)
    {
        var previousBuilding = _building;
        _building = scene;
        try
        {
            part();
        }
        catch (Exception exception)
        {
            Log.Error($"Scene '{description.Name}' failed to build: {exception.Message}");
            Log.Exception(exception);
        }
        finally
        {
            _building = previousBuilding;
        }
    }

    private void FinishScene(Scene scene, LoadSceneMode mode)
    {
        scene.IsLoaded = true;
        if (mode == LoadSceneMode.Single || _active is null)
        {
            ChangeActive(scene);
        }

        Activate(scene);
        Raise(SceneLoaded, scene, mode);
    }

    private void Activate(Scene scene)
    {
        scene.IsActivated = true;
        var roots = new List<GameObject>(scene.Roots);
        roots.AddRange(_keptWhileBuilding);
        _keptWhileBuilding.Clear();
        Lifecycle.RefreshActive(roots);
    }

    private sealed record StagedBuild(Scene Scene, IEnumerator Steps, SceneRequest Request);
}
