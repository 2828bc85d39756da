using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One frame holding exactly one physics step over 200 trigger colliders that move every step, so
/// that contacts keep starting and ending. A steady step allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private const int ColliderCount = 200;
    private const float FrameTime = 1f / 60f;

    private readonly Transform[] _movers = new Transform[ColliderCount];
    private readonly Vector3[] _homes = new Vector3[ColliderCount];
    private BenchEngine? _bench;
    private Engine? _engine;
    private int _step;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Triggers", BuildTriggers);
        _engine = _bench.Engine;

        // A full swing of every collider, so that every list and set reaches its largest size first.
        for (var i = 0; i < 240; i++)
        {
            Step();
        }

        var colliders = EngineObject.FindObjectsOfType<Collider>();
        if (colliders.Count != ColliderCount || CountOverlappingBounds(colliders) < ColliderCount / 4)
        {
            throw new InvalidOperationException($"Expected {ColliderCount} colliders with many contacts, found {colliders.Count}.");
        }
    }

    [Benchmark(Description = "Physics step, 200 moving triggers")]
    public void Step()
    {
        _step++;
        for (var i = 0; i < _movers.Length; i++)
        {
            var swing = MathF.Sin((_step * 0.05f) + (i * 0.7f)) * 1.5f;
            _movers[i].Position = _homes[i] + new Vector3(swing, 0f, swing * 0.5f);
        }

        _engine!.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }

    private void BuildTriggers(Scene scene)
    {
        // A 20 x 10 grid one unit apart: neighbours overlap off and on as they swing.
        for (var i = 0; i < ColliderCount; i++)
        {
            var go = new GameObject($"Trigger {i}");
            _homes[i] = new Vector3(i % 20, 0f, i / 20);
            go.Transform.Position = _homes[i];
            go.Transform.Rotation = Rotations.Euler(0f, i * 17f, 0f);
            _movers[i] = go.Transform;
            Collider collider = i % 2 == 0 ? go.AddComponent<SphereCollider>() : go.AddComponent<BoxCollider>();
            collider.IsTrigger = true;
        }
    }

    private static int CountOverlappingBounds(List<Collider> colliders)
    {
        var count = 0;
        for (var i = 0; i < colliders.Count; i++)
        {
            for (var j = i + 1; j < colliders.Count; j++)
            {
                if (colliders[i].Bounds.Intersects(colliders[j].Bounds))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
