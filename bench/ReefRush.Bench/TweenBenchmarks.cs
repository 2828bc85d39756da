/*
 * Measures the cost of a frame while many tweens run. Setup starts an engine whose scene build
 * calls BuildTweens, which fills _movers and starts one endless tween or sequence per object;
 * Frame then advances that engine by a fixed step. The movers list links the two halves: the build
 * writes it, and Setup reads it after the warm frames to prove the tweens are alive.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One engine frame with 1,000 running tweens on 1,000 objects: all plain moves, or a mix of moves,
/// rotations, punches, shakes, jumps, fades and sequences. A steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int TweenCount = 1000;
    private const float FrameTime = 1f / 60f;

    private readonly List<Transform> _movers = new();
    private BenchEngine? _bench;
    private Engine? _engine;

    public enum TweenMix
    {
        Moves,
        Mixed,
    }

    /// <summary>
    /// BenchmarkDotNet sets this before Setup runs, so the scene build can already branch on it;
    /// each value gets its own setup and cleanup.
    /// </summary>
    [Params(TweenMix.Moves, TweenMix.Mixed)]
    public TweenMix Mix { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Tweens", BuildTweens);
        _engine = _bench.Engine;

        // Warm frames, so that every list reaches its size before measuring.
        for (var i = 0; i < 60; i++)
        {
            _engine.Frame(FrameTime);
        }

        // A benchmark whose tweens are not running would measure nothing.
        if (_movers.Count != TweenCount || !Tween.IsTweening(_movers[0]) || !Tween.IsTweening(_movers[^1]))
        {
            // The warm-up lasts one second. In the mixed case the first mover's 0.8 s move and the
            // last one's 0.6 s sequence would have ended by now without their loops, so the check
            // also covers looping.
            throw new InvalidOperationException($"Expected {TweenCount} running tweens.");
        }
    }

    [Benchmark(Description = "Frame, 1,000 running tweens")]
    public void Frame() => _engine!.Frame(FrameTime);

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
        _movers.Clear();
    }

    private void BuildTweens(Scene scene)
    {
        _movers.Clear();
        for (var i = 0; i < TweenCount; i++)
        {
            var transform = new GameObject($"Tweened {i}").Transform;
            // Rows of 40: object 999 stands at (39, 0, 24). The position must be set before any
            // tween starts, because several end points are computed from it.
            transform.Position = new Vector3(i % 40, 0f, i / 40);
            _movers.Add(transform);
            if (Mix == TweenMix.Moves)
            {
                // Durations run from 1 to 1.6 s, so the tweens do not all turn round on the same
                // frame.
                transform.Move(transform.Position + new Vector3(0f, 2f, 0f), 1f + (i % 7 * 0.1f)).SetLoops(-1, LoopType.Yoyo);
            }
            else
            {
                StartMixed(transform, i);
            }
        }
    }

    private static void StartMixed(Transform transform, int index)
    {
        // With 1,000 objects each kind gets 125.
        switch (index % 8)
        {
            case 0:
                transform.MoveY(2f, 0.8f).SetLoops(-1, LoopType.Yoyo);
                break;
            case 1:
                transform.Rotate(new Vector3(0f, 180f, 0f), 1.2f).SetLoops(-1, LoopType.Yoyo);
                break;
            case 2:
                transform.RotateBy(new Vector3(0f, 360f, 0f), 2f).SetEase(Ease.Linear).SetLoops(-1);
                break;
            case 3:
                transform.PunchScale(new Vector3(0.35f), 0.25f, 5).SetLoops(-1);
                break;
            case 4:
                transform.ShakePosition(0.4f, 1f, 10, 30f).SetLoops(-1);
                break;
            case 5:
                transform.Jump(transform.Position + new Vector3(0f, 0f, 1f), 2f, 1, 0.5f).SetLoops(-1, LoopType.Yoyo);
                break;
            case 6:
                transform.Scale(1.5f, 0.35f).SetLoops(-1, LoopType.Yoyo);
                break;
            // Remainder 7: a step along X, then one along Z. Both end points are worked out here,
            // before either part moves.
            default:
                Tween.Sequence()
                    .Append(transform.LocalMoveX(transform.LocalPosition.X + 1f, 0.3f))
                    .Append(transform.LocalMoveZ(transform.LocalPosition.Z + 1f, 0.3f))
                    .SetLoops(-1, LoopType.Yoyo);
                break;
        }
    }
}
