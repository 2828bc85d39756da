using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class EnemyLabelTests
{
    // How far ahead of the player's fish an enemy swims -> its label's alpha and size (share of full size).
    [Theory]
    [InlineData(3f, 1f, 1f)]
    [InlineData(20f, 0.675f, 0.8f)]
    [InlineData(31f, 0.38f, 0.62f)]
    [InlineData(45f, 0f, 0.6f)]
    public void ALabelGrowsFainterAndSmallerWithDistanceAndIsHiddenFarAhead(float ahead, float alpha, float size)
    {
        using var run = new GameRun(autoplay: false);
        var (fish, enemies) = Clear(run, 1);

        Place(enemies[0], fish, new Vector3(0f, 0f, ahead));
        run.Step();

        Assert.Equal(alpha, EnemyLabels.AlphaOf(enemies[0]), 0.03f);
        Assert.Equal(size * LevelLook.LabelScale, enemies[0].canvasTransform!.LocalScale.X, 0.0005f);
    }

    // The second fish's place next to the first, 6 units ahead -> whether its label still shows.
    [Theory]
    [InlineData(0f, 1.2f, false)]
    [InlineData(0.4f, 0.6f, false)]
    [InlineData(3f, 0f, true)]
    [InlineData(0f, 9f, true)]
    public void ALabelThatWouldCoverTheLabelOfANearerFishGivesWay(float sideways, float behind, bool shown)
    {
        using var run = new GameRun(autoplay: false);
        var (fish, enemies) = Clear(run, 2);

        Place(enemies[0], fish, new Vector3(0f, 0f, 6f));
        Place(enemies[1], fish, new Vector3(sideways, 0f, 6f + behind));
        run.Step();

        Assert.Equal(1f, EnemyLabels.AlphaOf(enemies[0]), 0.01f);
        Assert.Equal(shown, EnemyLabels.AlphaOf(enemies[1]) > 0f);
    }

    // Level 1 with all but the first `keep` enemies sent far behind the fish, where their labels go.
    private static (Transform Fish, List<EnemyFish> Enemies) Clear(GameRun run, int keep)
    {
        run.RunUntilLevelLoaded(1);
        var enemies = EngineObject.FindObjectOfType<FishesMover>()!.enemies;
        for (var i = keep; i < enemies.Count; i++)
        {
            enemies[i].Transform.Position = new Vector3(0f, 0f, -200f - i);
        }

        run.Step();
        return (run.Fish!.Transform, enemies.GetRange(0, keep));
    }

    private static void Place(EnemyFish enemy, Transform fish, Vector3 offset) => enemy.Transform.Position = fish.Position + offset;
}
