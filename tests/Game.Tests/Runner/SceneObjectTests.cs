/*
 * Checks what a small fish does when something touches it, and what clearing an enemy layout
 * removes. Each test builds its own stage first and then adds its objects well apart along z, so
 * the only contact is the one the test makes by moving an object and stepping a frame. Results are
 * read from the objects themselves and from the stage's fish and mover.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Runner;

public sealed class SceneObjectTests
{
    private static FishiFish SmallFish(Vector3 position)
    {
        var gameObject = new GameObject("FishiFish");
        gameObject.Transform.Position = position;
        var trigger = gameObject.AddComponent<SphereCollider>();
        trigger.Radius = 0.3f;
        trigger.IsTrigger = true;
        return gameObject.AddComponent<FishiFish>();
    }

    [Fact]
    public void ThePlayersTouchKnocksASmallFishUpAndAwayAndNothingElseChanges()
    {
        using var stage = new RunnerStage();
        var small = SmallFish(new Vector3(0f, 0f, 50f));
        stage.Step();

        stage.Touch(small);
        stage.StepSeconds(0.25f);
        Assert.True(small.Transform.Position.Y > 0.5f, "it leaps along the world's up axis");
        stage.StepSeconds(0.6f);

        // The variable still holds its reference, so a true result means the engine's equality
        // treats a destroyed object as null. The steps cover about 0.85 s, past the 0.7 s of jump
        // and shrink.
        Assert.True(small == null, "jump 0.5 s, shrink 0.2 s, then gone");
        Assert.Equal((1, 0), (stage.Fish.state, stage.Fish.fishCounts));
    }

    [Fact]
    public void OnlyThePlayerKnocksASmallFishOut()
    {
        using var stage = new RunnerStage();
        var small = SmallFish(new Vector3(0f, 0f, 50f));
        var enemy = stage.SpawnEnemy(level: 1, position: new Vector3(0f, 0f, 80f));
        var at = small.Transform.Position;

        enemy.Transform.Position = at;
        // Sixty frames outlast the whole knock-out, so a late reaction would show too.
        stage.Step(60);

        Assert.True(small != null);
        Assert.Equal(at, small.Transform.Position);
    }

    [Fact]
    public void ClearingTheLayoutDestroysTheEnemiesAndTheirContainerAtOnce()
    {
        using var stage = new RunnerStage();
        var container = new GameObject("Laid out");
        var layout = new GameObject("Layout").AddComponent<EnemiesController>();
        layout.parent = container.Transform;
        var enemies = new[] { stage.SpawnEnemy(1), stage.SpawnEnemy(2) };
        layout.enemiesFish.AddRange(enemies);

        layout.DestroyFishes();

        // No frame is stepped after the call, so removal deferred to the end of a frame would fail
        // here.
        Assert.All(enemies, enemy => Assert.True(enemy == null));
        Assert.True(container == null);
        Assert.Empty(layout.enemiesFish);
        Assert.Empty(stage.Mover.enemies);
    }
}
