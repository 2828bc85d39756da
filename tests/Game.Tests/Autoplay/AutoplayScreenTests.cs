/*
 * Lets the built-in player run two levels of the real game and counts level starts and loads. One
 * start per level shows that it presses each start button once.
 */
using System.Numerics;
using ReefRush.Tests.Scenes;
using Shoal;

namespace ReefRush.Tests.Autoplay;

public sealed class AutoplayScreenTests
{
    [Fact]
    public void TheBuiltInPlayerFindsEachButtonWhereItIsAndPressesItOnce()
    {
        using var run = new GameRun(autoplay: true, levels: 2);
        var starts = 0;
        var loads = new List<int>();
        run.Game.OnLevelStart += () => starts++;
        run.Game.OnLevelStartLoading += loads.Add;
        run.RunUntilLevelLoaded(1);

        // Moved away from the middle of the screen: a tap at a fixed place would miss it.
        var play = (RectTransform)EngineObject.FindObjectOfType<GameCanvas>()!.startGame!.Transform;
        // Anchors and pivot share one corner, and the offset moves the button 20 units inwards
        // from both edges.
        play.AnchorMin = play.AnchorMax = play.Pivot = new Vector2(1f, 0f);
        play.AnchoredPosition = new Vector2(-20f, 20f);
        play.SizeDelta = new Vector2(300f, 140f);

        Assert.True(run.RunUntil(() => starts == 1, 600), "The built-in player did not start level 1.");
        // Allows 3600 frames, a minute of play at 60 frames per second.
        Assert.True(run.RunUntil(() => loads.Count == 2, 60 * 60), "Level 1 did not end in the next level's load.");
        run.RunUntilLevelLoaded(2);
        Assert.True(run.RunUntil(() => run.Session.IsOver, 60 * 60), "Level 2 did not end.");

        Assert.Equal(2, starts);
        // A repeated press that loaded a level again would add an entry here.
        Assert.Equal([1, 2], loads);
        Assert.Equal(2, run.Session.Stats.Won);
    }
}
