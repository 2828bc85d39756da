/*
 * Loads a level and collects the buttons, inactive ones included, that carry no ButtonSound
 * component. The failure message lists their hierarchy paths, so the button at fault can be found.
 */
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Sound;

public sealed class EveryButtonSoundsTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void EveryButtonOfTheMainSceneAndALevelSceneHasTheClickSound(int level)
    {
        using var run = new GameRun(autoplay: false, level: level);
        run.RunUntilLevelLoaded(level);

        var silent = EngineObject.FindObjectsOfType<Button>(includeInactive: true)
            .Where(button => button.GetComponent<ButtonSound>() is null)
            .Select(button => PathOf(button.Transform))
            .ToList();

        Assert.True(silent.Count == 0, "Buttons without the click sound:\n" + string.Join("\n", silent));
    }

    /// <summary>
    /// Recursion puts ancestors first: Play under a root Canvas gives "Canvas/Play".
    /// </summary>
    private static string PathOf(Transform transform) =>
        transform.Parent is null ? transform.GameObject.Name : PathOf(transform.Parent) + "/" + transform.GameObject.Name;
}
