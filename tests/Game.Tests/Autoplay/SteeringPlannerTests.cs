/*
 * Asks the steering planner for a sideways target with enemies placed by hand, and checks the x it
 * returns. Enemy builds each fish and adds it to the list that Choose passes on, so enemies have
 * to be placed before choosing.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Autoplay;

/// <summary>The built-in player's choice of lane, with enemies placed by hand on an empty scene.</summary>
public sealed class SteeringPlannerTests : IDisposable
{
    private const float Speed = 6f;
    private const float ClampX = 3f;
    private const float Radius = 0.45f;

    private readonly TestWorld _world = new();
    private readonly List<EnemyFish> _enemies = new();
    private readonly SteeringPlanner _planner = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void ABiggerFishStraightAheadIsSteeredAround()
    {
        Enemy(level: 3, x: 0f, z: 6f);

        var x = Choose(fishLevel: 2, fromX: 0f);

        // Two fish of radius 0.45 touch at 0.9 apart; the planner's margin comes on top, less 0.01
        // for rounding.
        Assert.True(MathF.Abs(x) >= (2f * Radius) + _planner.dangerMargin - 0.01f, $"Steers to {x}, too close to the bigger fish.");
    }

    [Fact]
    public void AnEdibleFishToTheSideIsSteeredForAndABiggerOneBesideItIsNot()
    {
        // Equal levels count as edible here: a level 1 fish may eat a level 1 enemy.
        Enemy(level: 1, x: 2f, z: 8f);
        Enemy(level: 3, x: -2f, z: 8f);

        var x = Choose(fishLevel: 1, fromX: 0f);

        Assert.True(MathF.Abs(x - 2f) < Radius, $"Steers to {x}, past the edible fish.");
    }

    [Fact]
    public void BetweenTwoBiggerFishTheMiddleOfTheGapWins()
    {
        Enemy(level: 3, x: -2.2f, z: 6f);
        Enemy(level: 3, x: 0.2f, z: 6f);
        Enemy(level: 3, x: 2.4f, z: 6f);

        // The gaps are centred on -1 and 1.3; the first is wider (2.4 against 2.2) and nearer to
        // the start at -2.2.
        Assert.Equal(-1f, Choose(fishLevel: 1, fromX: -2.2f), 0.3f);
    }

    [Fact]
    public void SlidingIntoABiggerFishAlongsideCountsAsTouchingIt()
    {
        // Level with the fish, just to its left, and an edible fish far to the left beyond it.
        Enemy(level: 3, x: -1.2f, z: 0.2f);
        Enemy(level: 1, x: -3f, z: 4f);

        // The limit is the touching distance: -1.2 + 0.9 = -0.3. Going further left for the edible
        // fish would hit the bigger one.
        Assert.True(Choose(fishLevel: 1, fromX: 0f) > -0.3f);
    }

    private float Choose(int fishLevel, float fromX) =>
        _planner.ChooseX(new SteeringSituation(fromX, 0f, fishLevel, Speed, ClampX, Radius), _enemies, fromX);

    private void Enemy(int level, float x, float z)
    {
        var gameObject = new GameObject("Enemy");
        gameObject.Transform.Position = new Vector3(x, 0f, z);
        gameObject.AddComponent<SphereCollider>().Radius = Radius;
        var enemy = gameObject.AddComponent<EnemyFish>();
        enemy.state = level;
        enemy.moveSpeed = 1f;
        _enemies.Add(enemy);
    }
}
