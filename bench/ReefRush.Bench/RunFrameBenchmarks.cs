using BenchmarkDotNet.Attributes;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// One engine frame of a run of level 1 with the HUD up, the built-in player steering: the whole
/// game from the main scene, brought through its screens to the run. The fish is held short of the
/// finish so that every measured frame is a frame of the run. A steady frame allocates nothing, in
/// English and in a language read from its table alike, at the laid-out text size and the largest;
/// the second benchmark adds what the window asks of the UI each frame, the draw list, which sizes
/// every text at the player's text size.
/// </summary>
[MemoryDiagnoser]
public class RunFrameBenchmarks
{
    private const float FrameTime = 1f / 60f;

    private BenchEngine? _bench;
    private Engine? _engine;
    private RunSession? _session;
    private readonly List<UIDrawItem> _drawItems = [];

    [Params(Languages.English, "pl")]
    public string Language { get; set; } = Languages.English;

    [Params(100, 150)]
    public int TextSize { get; set; } = 100;

    [GlobalSetup]
    public void Setup()
    {
        var scenes = GameScenes.Create(LevelFolder());
        _bench = new BenchEngine(scenes);
        _engine = _bench.Engine;
        // As the settings' switch does: every shown text follows, and the run's texts are this language's.
        Texts.Use(Language);
        _session = new RunSession(new AutoPlayer(), levels: null);
        _session.Begin();
        Frame();
        // As the settings' Text size switch does.
        SLS.Data.Settings.TextSize.Value = TextSize;
        MoreSettingsUI.ApplyTextSize();

        var started = false;
        GameC.Instance!.OnLevelStart += () => started = true;
        for (var i = 0; i < 1200 && !started; i++)
        {
            Frame();
        }

        var fish = EngineObject.FindObjectOfType<Fish>();
        var progress = EngineObject.FindObjectOfType<RunProgress>();
        if (!started || fish == null || progress == null)
        {
            throw new InvalidOperationException("The built-in player did not reach the run with the HUD.");
        }

        // A second of the run sizes the lists and the routines; then the fish stops short of the finish.
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }

        fish.forwardSpeed = 0f;
        for (var i = 0; i < 120; i++)
        {
            Frame();
        }

        if (Texts.Language != Language || TextScale.Current != TextSize / 100f)
        {
            throw new InvalidOperationException($"The run shows {Texts.Language} at {TextScale.Current:0.00}, not {Language} at {TextSize} %.");
        }

        FrameWithUi();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            FrameWithUi();
        }

        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (allocated > 0)
        {
            throw new InvalidOperationException($"A second of steady run frames in {Language} at {TextSize} % allocated {allocated} bytes.");
        }
    }

    [Benchmark(Description = "Frame of a run with the HUD, built-in player steering")]
    public void Frame()
    {
        _session!.BeforeFrame(_engine!.Input);
        _engine.Frame(FrameTime);
    }

    [Benchmark(Description = "Frame of a run and the UI's draw list")]
    public void FrameWithUi()
    {
        Frame();
        UIDrawList.Build(_drawItems);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _session?.End();
        _bench?.Dispose();
        _bench = null;
        _engine = null;
    }

    // The benchmark runs from a build folder of its own; the level files are found from the sources.
    private static string LevelFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var levels = Path.Combine(folder.FullName, "assets", "levels");
            if (File.Exists(Path.Combine(levels, "level-01.json")))
            {
                return levels;
            }
        }

        throw new InvalidOperationException("No assets/levels folder above " + AppContext.BaseDirectory);
    }
}
