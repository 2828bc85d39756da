using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One full save of the game (the whole tree to JSON, stored under "Data"), as the end of a frame in
/// which a value changed commits it and as a level load forces it, and one read of a saved tree. The
/// store's file is not written: that is the disk's time, once per frame whatever changed.
/// </summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private BenchEngine? _bench;
    private Engine? _engine;
    private StoredValue<int>? _coins;
    private string _savedText = "";
    private int _n;

    [GlobalSetup]
    public void Setup()
    {
        // No cool-down, so that every change is a full save.
        _bench = new BenchEngine("Main", _ => new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>());
        _engine = _bench.Engine;
        var game = SLS.Data.Game;
        for (var i = 0; i < game.fishes.Length; i++)
        {
            game.fishes[i].FishLv.Value = i % 8;
        }

        _coins = game.Coins;
        _engine.Frame(1f / 60f);
        _savedText = _engine.Preferences.GetString(SaveLoadSystem.DataKey);
        if (_savedText.Length == 0)
        {
            throw new InvalidOperationException("The save system wrote nothing; the benchmark would measure nothing.");
        }
    }

    [Benchmark(Description = "Save after a changed value, committed")]
    public void ChangedValue()
    {
        _coins!.Value = ++_n;
        _engine!.Preferences.Commit();
    }

    [Benchmark(Description = "SLS.Save, tree unchanged, committed")]
    public void ForcedSave()
    {
        SLS.Save();
        _engine!.Preferences.Commit();
    }

    [Benchmark(Description = "Read a saved tree")]
    public SaveLoadData Read() => JsonHelper.ImportJsonObjest<SaveLoadData>(_savedText);

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }
}
