using System.Numerics;
using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One frame with a fish carried over a full merge board: the pointer ray on the drag plane, the ray
/// down from the fish to what lies under it, and the highlight of the place a drop would merge onto,
/// which goes on and off as the finger moves between a fish of its level and one of another. A
/// steady frame allocates nothing.
/// </summary>
[MemoryDiagnoser]
public class MergeBoardBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private Engine? _engine;
    private MergeBoard? _board;
    private Vector2 _overEqual;
    private Vector2 _overOther;
    private bool _toEqual;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchEngine("Merge Board", _ => Build());
        _engine = _bench.Engine;
        var game = SLS.Data.Game;
        var places = _board!.Field.places.Count;
        game.FishCount.Value = places;
        for (var i = 0; i < places; i++)
        {
            game.fishes[i].FishLv.Value = i % 8;
        }

        Frames(3);
        var camera = Camera.Main!;
        var carried = FishOn(0);
        var pointer = BoardPlayer.ScreenPointOf(camera, carried);
        _engine.Input.PointerDown(pointer);
        Frames(1);

        // Where the finger must be for the fish to hang over place 8 (same level) and over place 4.
        _overEqual = Aim(camera, carried, pointer, 8);
        _overOther = Aim(camera, carried, _overEqual, 4);
        _engine.Input.PointerMoved(_overEqual);
        Frames(3);
        if (_board.Feel.field?.Carried?.TargetPlace != _board.Field.places[8])
        {
            throw new InvalidOperationException("The carried fish is not over the fish of its level; the benchmark would not light a place.");
        }
    }

    [Benchmark(Description = "Frame, a fish carried over a full board")]
    public void CarryFrame()
    {
        _toEqual = !_toEqual;
        _engine!.Input.PointerMoved(_toEqual ? _overEqual : _overOther);
        _engine.Frame(FrameTime);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }

    private Vector2 Aim(Camera camera, MergeFish carried, Vector2 pointer, int place)
    {
        var target = _board!.Field.places[place].Transform.TransformPoint(Place.FishSpot);
        for (var i = 0; i < 8; i++)
        {
            pointer = BoardPlayer.AimAt(camera, pointer, carried.Transform.Position, target);
            _engine!.Input.PointerMoved(pointer);
            Frames(1);
        }

        return pointer;
    }

    private MergeFish FishOn(int place) =>
        _board!.Field.places[place].GetComponentInChildren<MergeFish>() ?? throw new InvalidOperationException($"No fish on place {place}.");

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _engine!.Frame(FrameTime);
        }
    }

    private void Build()
    {
        new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent<Camera>();
        _board = MergeBoardBuilder.Build(Vector3.Zero);
        _board.AimCamera(camera.Transform);
    }
}
