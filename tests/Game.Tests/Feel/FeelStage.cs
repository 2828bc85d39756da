using ReefRush.Tests.Runner;
using Shoal;

namespace ReefRush.Tests.Feel;

/// <summary>A runner stage whose fish has its feel, with the pools of the main scene, and the level started.</summary>
public sealed class FeelStage : IDisposable
{
    public FeelStage(StageOptions? options = null, bool reducedMotion = false)
    {
        Stage = new RunnerStage(options);
        SettingsData.ReduceMotion = reducedMotion;
        new GameObject("PoolManager").AddComponent<PoolManager>();
        Feel = FeelBuilder.Build(Stage.Fish);
        Feel.OnThump += () => Thumps++;
        Stage.StartLevel();
        Stage.Step();
    }

    public RunnerStage Stage { get; }

    public FishFeel Feel { get; }

    public int Thumps { get; private set; }

    /// <summary>Every copy of the floating number, in its pool or showing.</summary>
    public static List<FloatingPoints> Numbers => EngineObject.FindObjectsOfType<FloatingPoints>(includeInactive: true);

    public static List<FloatingPoints> ShowingNumbers => Numbers.FindAll(number => number.GameObject.ActiveSelf);

    public static List<BubbleBurst> PlayingBursts => EngineObject.FindObjectsOfType<BubbleBurst>().FindAll(burst => burst.IsPlaying);

    /// <summary>Puts <paramref name="count"/> enemies of <paramref name="level"/> on the fish at once and runs the frame that eats them.</summary>
    public void EatAtOnce(int count, int level = 1)
    {
        var enemies = new List<EnemyFish>();
        for (var i = 0; i < count; i++)
        {
            enemies.Add(Stage.SpawnEnemy(level));
        }

        foreach (var enemy in enemies)
        {
            enemy.Transform.Position = Stage.Fish.Transform.Position;
        }

        Stage.Step();
    }

    public void Dispose() => Stage.Dispose();
}
