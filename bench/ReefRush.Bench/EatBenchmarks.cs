using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// A frame of level 1 in which twenty fish are eaten at once, each with its floating "+N" and its
/// burst of bubbles, and the same twenty answers of the feel alone. The goals: within 1 ms of
/// update time, and no allocation by the feel after the first such frame.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, launchCount: 1, warmupCount: 5, iterationCount: 30, invocationCount: 1)]
public class EatBenchmarks
{
    private const int Eaten = 20;
    private const float FrameTime = 1f / 60f;

    private readonly List<EnemyFish> _meal = new();
    private Engine? _engine;
    private string? _folder;
    private Fish? _fish;
    private FishFeel? _feel;
    private EnemyFish? _prototype;

    [GlobalSetup]
    public void Setup()
    {
        Log.WriteToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "reef-rush-bench", Guid.NewGuid().ToString("N"));
        _engine = new Engine(new EngineOptions
        {
            DataFolder = _folder,
            Seed = 1,
            Scenes = GameScenes.Create(LevelFolder()),
        });
        _engine.Start();
        for (var i = 0; i < 600 && EngineObject.FindObjectOfType<Fish>() is null; i++)
        {
            _engine.Frame(FrameTime);
        }

        _fish = EngineObject.FindObjectOfType<Fish>() ?? throw new InvalidOperationException("Level 1 did not load.");
        _feel = _fish.GetComponent<FishFeel>() ?? throw new InvalidOperationException("The fish has no feel.");
        var enemy = EngineObject.FindObjectOfType<EnemyFish>() ?? throw new InvalidOperationException("Level 1 has no enemies.");

        // A copy kept switched off, so that eating cannot take the one the meals are copied from.
        _prototype = EngineObject.Instantiate(enemy.GameObject, new Vector3(0f, 0f, 900f), Quaternion.Identity).GetComponent<EnemyFish>()!;
        _prototype.GameObject.SetActive(false);
        GameC.Instance!.LeveStart();

        // A top-level fish that stays where it is eats whatever is put on it.
        _fish.forwardSpeed = 0f;
        _fish.state = 8;
        for (var i = 0; i < 30; i++)
        {
            _engine.Frame(FrameTime);
        }

        // A meal that is not eaten would measure nothing. The first meal and the first answers of
        // the feel may size lists; the ones after them are measured.
        var mealBytes = 0L;
        for (var meal = 0; meal < 3; meal++)
        {
            ServeTheMeal();
            mealBytes = AllocatedBy(TwentyFishEatenAtOnce);
            _engine.Frame(FrameTime);
            var left = _meal.Count(enemy => enemy != null);
            var showing = EngineObject.FindObjectsOfType<FloatingPoints>().Count;
            if (left != 0 || showing < Eaten)
            {
                throw new InvalidOperationException($"Expected {Eaten} fish eaten with their numbers; {left} are left and {showing} numbers show.");
            }
        }

        for (var i = 0; i < 60; i++)
        {
            _engine.Frame(FrameTime);
        }

        // Meals after the pops and sounds of the first ones ended, as in play: the first of them may
        // still size a list or name a reused sound's holder; the second shows what steady play pays.
        for (var meal = 0; meal < 2; meal++)
        {
            ServeTheMeal();
            mealBytes = AllocatedBy(TwentyFishEatenAtOnce);
            for (var i = 0; i < 60; i++)
            {
                _engine.Frame(FrameTime);
            }
        }

        var plainBytes = AllocatedBy(() => _engine.Frame(FrameTime));
        var answersBytes = AllocatedBy(Answer);
        _engine.Frame(FrameTime);
        var feelBytes = AllocatedBy(FeelOfTwentyFishEaten);
        Console.WriteLine($"// Allocated in steady play: the frame of 20 fish eaten {mealBytes} B, the feel's 20 answers and their frame {feelBytes} B, the answers alone {answersBytes} B, a frame without eating {plainBytes} B.");
        if (answersBytes != 0 || feelBytes > plainBytes)
        {
            throw new InvalidOperationException($"The feel's answers to 20 fish eaten allocated {answersBytes} B, and {feelBytes - plainBytes} B more in their frame, after the first time; they must allocate nothing.");
        }
    }

    // Bytes allocated on this thread by one call; the benchmark's own figure cannot see into a
    // single invocation that needs a fresh meal before it.
    private static long AllocatedBy(Action action)
    {
        var before = GC.GetAllocatedBytesForCurrentThread();
        action();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    [IterationSetup(Target = nameof(TwentyFishEatenAtOnce))]
    public void ServeTheMeal()
    {
        // The counts shown repeat from meal to meal, as they do in play below the top level.
        _fish!.fishCounts = 0;
        _meal.Clear();
        for (var i = 0; i < Eaten; i++)
        {
            var copy = EngineObject.Instantiate(_prototype!.GameObject, new Vector3(0f, 0f, 900f + i), Quaternion.Identity);
            copy.SetActive(true);
            _meal.Add(copy.GetComponent<EnemyFish>()!);
        }

        // Their first frames, far away; then all of them onto the fish.
        _engine!.Frame(FrameTime);
        foreach (var enemy in _meal)
        {
            enemy.Transform.Position = _fish!.Transform.Position;
        }
    }

    [Benchmark(Description = "Frame, 20 fish eaten at once")]
    public void TwentyFishEatenAtOnce() => _engine!.Frame(FrameTime);

    [Benchmark(Description = "Feel of 20 fish eaten, and its frame")]
    public void FeelOfTwentyFishEaten()
    {
        Answer();
        _engine!.Frame(FrameTime);
    }

    private void Answer()
    {
        var where = _fish!.Transform.Position;
        for (var i = 0; i < Eaten; i++)
        {
            _feel!.Ate(2, where, levelGained: false);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _engine?.Dispose();
        _engine = null;
        try
        {
            if (_folder is not null)
            {
                Directory.Delete(_folder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    // The level files of the working tree, found upwards from wherever the benchmark runs.
    private static string LevelFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var levels = Path.Combine(dir.FullName, "assets", "levels");
            if (Directory.Exists(levels))
            {
                return levels;
            }
        }

        throw new DirectoryNotFoundException("No assets/levels folder above " + AppContext.BaseDirectory + ".");
    }
}
