/*
 * Supplies scene descriptions whose objects are made only when the engine runs the build callback,
 * and reads the loaded scenes back for comparison.
 */
namespace Shoal.Tests.Scenes;

/// <summary>A small build list: a main scene and two levels, each with one probed object named after it.</summary>
public static class SceneFixtures
{
    /// <summary>
    /// The position is the build index, so Level2 is 2. It alone gives a path; Level1, without one,
    /// is found under "Scenes/Level1".
    /// </summary>
    public static SceneDescription[] BuildList() => new[]
    {
        Probed("Main", "MainThing"),
        Probed("Level1", "Level1Thing"),
        new SceneDescription("Level2", _ => new GameObject("Level2Thing").AddComponent<Probe>(), "Levels/Second"),
    };

    public static SceneDescription Probed(string sceneName, string objectName) =>
        new(sceneName, _ => new GameObject(objectName).AddComponent<Probe>());

    /// <summary>
    /// Searches root objects only and throws when none matches, so a missing object fails at the
    /// lookup and not at a later null.
    /// </summary>
    public static GameObject Root(Scene scene, string name)
    {
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.Name == name)
            {
                return root;
            }
        }

        throw new InvalidOperationException($"{scene.Name} has no root named {name}.");
    }

    /// <summary>
    /// Keeps SceneManager's order, which the tests compare exactly.
    /// </summary>
    public static List<string> LoadedSceneNames()
    {
        var names = new List<string>();
        for (var i = 0; i < SceneManager.SceneCount; i++)
        {
            names.Add(SceneManager.GetSceneAt(i).Name);
        }

        return names;
    }
}
