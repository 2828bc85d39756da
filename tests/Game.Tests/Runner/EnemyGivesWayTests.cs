/*
 * Checks how an enemy gets out of the way: sideways from the player's lane after pushing the fish
 * back, and upwards past the finish until it is destroyed near its ceiling.
 */
using System.Numerics;

namespace ReefRush.Tests.Runner;

public sealed class EnemyGivesWayTests
{
    // The player's lane x -> the bigger fish ends clear of it, on the track, and the push-back stays 5 units.
    [Theory]
    [InlineData(0f)]
    [InlineData(1.2f)]
    [InlineData(-2.9f)]
    [InlineData(3f)]
    public void ABiggerFishThatPushedThePlayerBackSwimsOutOfItsLane(float laneX)
    {
        using var stage = new RunnerStage(new StageOptions { FishLevel = 1 });
        stage.StartLevel();
        var enemy = stage.SpawnEnemy(5);
        // Limits the enemy to x from -3 to 3. With the player at 3 it can only get clear towards
        // the middle.
        enemy.laneClampX = 3f;
        stage.Fish.Transform.Position = new Vector3(laneX, 0f, 20f);

        stage.Touch(enemy);
        // One second of push-back and half a second of swimming on, hence the half forwardSpeed in
        // the expected Z.
        stage.StepSeconds(1.5f);

        var clearance = 0.5f + enemy.GetComponent<Shoal.SphereCollider>()!.Radius;
        Assert.True(MathF.Abs(enemy.Transform.Position.X - laneX) >= clearance, $"the enemy at x {enemy.Transform.Position.X} still blocks the lane at {laneX}");
        Assert.InRange(enemy.Transform.Position.X, -3f, 3f);
        Assert.Equal(20f - 5f + (stage.Fish.forwardSpeed * 0.5f), stage.Fish.Transform.Position.Z, 0.5f);
    }

    [Fact]
    public void AFishThatDriftsUpPastTheFinishLeavesBeforeItReachesTheSky()
    {
        using var stage = new RunnerStage();
        stage.StartLevel();
        var enemy = stage.SpawnEnemy(2);
        enemy.ceilingY = 3f;
        // Called directly, this starts the upward drift without a trip to the line.
        enemy.Fihish();

        var highest = 0f;
        var gone = stage.World.RunUntil(
            () =>
            {
                if (enemy != null)
                {
                    highest = MathF.Max(highest, enemy.Transform.Position.Y);
                }

                return enemy == null;
            },
            120);

        Assert.True(gone, $"the fish still swims at height {highest}");
        // The fish rises in whole steps of yVal, so it may pass the ceiling by one step before it
        // goes.
        Assert.True(highest <= 3f + enemy.yVal, $"the fish rose to {highest}");
        Assert.DoesNotContain(enemy, stage.Mover.enemies);
    }
}
