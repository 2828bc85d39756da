/*
 * Loads a level and checks that each enemy's body holds just two mesh renderers, which belong to
 * the skin for its own level, and that enemies of one level share a single mesh. The same checks
 * run on levels 1 and 10.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class EnemySkinTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void EachEnemyBuildsOnlyTheSkinOfItsLevelFromMeshesSharedByItsKind(int levelNumber)
    {
        using var run = new GameRun(autoplay: false, level: levelNumber);
        run.RunUntilLevelLoaded(levelNumber);
        run.Step();

        var enemies = EngineObject.FindObjectOfType<EnemiesController>()!.enemiesFish;
        Assert.NotEmpty(enemies);
        // Holds the body mesh seen for each enemy level, keyed by state. A later enemy of that
        // level must have the very same object, not an equal copy.
        var bodies = new Dictionary<int, Mesh>();
        foreach (var enemy in enemies)
        {
            // Every part of the body, shown or not: only the shown skin's body and tail exist.
            var parts = enemy.objectToScale!.GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
            Assert.Equal(2, parts.Count);
            var shown = enemy.fishStates[enemy.state].fishSkinObject!;
            Assert.True(shown.ActiveSelf);
            var body = shown.GetComponentInChildren<MeshRenderer>()!.Mesh!;
            Assert.Same(FishArt.BodyMesh(FishShapes.ForLevel(enemy.state)), body);
            if (bodies.TryGetValue(enemy.state, out var other))
            {
                Assert.Same(other, body);
            }

            bodies[enemy.state] = body;
        }
    }
}
