using BenchmarkDotNet.Attributes;
using Raylib_cs;
using ReefRush.Desktop;
using ReefRush.Desktop.Rendering;
using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// A whole frame of level 10's run as the window draws it: the built-in player steers the moving fish,
/// the engine runs its frame and the host's renderer draws the world and the UI into a hidden window.
/// The levels before are played at start without drawing; the run's first frames fill the caches.
/// A steady frame allocates nothing. Needs a display (under Linux without one, xvfb-run -a).
/// </summary>
[MemoryDiagnoser]
[SimpleJob(BenchmarkDotNet.Engines.RunStrategy.Monitoring, launchCount: 1, warmupCount: 3, iterationCount: 10, invocationCount: 30)]
public class LevelFrameBenchmarks
{
    public const int Level = 10;
    private const int Width = 540;
    private const int Height = 960;
    private const int FramesBeforeMeasuring = 60;

    private string? _folder;
    private FrameRenderer? _renderer;
    private Engine? _engine;
    private RunSession? _session;
    private HeadlessDriver? _driver;
    private bool _started;
    private bool _ended;

    [GlobalSetup]
    public void Setup()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Reef Rush level frames");
        if (!Raylib.IsWindowReady())
        {
            throw new InvalidOperationException("No window opened: run the benchmark under a display (xvfb-run -a).");
        }

        Raylib.SetTargetFPS(0);
        Log.WriteToConsole = false;
        _folder = Directory.CreateTempSubdirectory("reef-rush-bench-").FullName;
        var options = new HostOptions { Autoplay = true, Seed = 1, DataDir = _folder, Bench = true };
        _renderer = new FrameRenderer();
        _engine = HostEngine.Create(options, Width, Height, 160f, headless: true);
        _session = new RunSession(new AutoPlayer(), levels: null);
        _engine.Start();
        _session.Begin();
        _driver = new HeadlessDriver(_engine);
        var game = GameC.Instance ?? throw new InvalidOperationException("The game did not start.");
        while (_session.Stats.LevelsPlayed < Level - 1)
        {
            Step();
        }

        game.OnLevelStart += () => _started = true;
        game.OnLevelEnd += _ => _ended = _started;
        for (var i = 0; i < 3000 && !_started; i++)
        {
            Frame();
        }

        for (var i = 0; i < FramesBeforeMeasuring; i++)
        {
            Frame();
        }

        if (!_started || _ended)
        {
            throw new InvalidOperationException($"The built-in player did not reach the run of level {Level}.");
        }

        // Which half allocates, when one does: the engine's frame or the drawing; and in how many frames.
        long update = 0, draw = 0;
        var allocating = 0;
        const int Sample = 300;
        for (var i = 0; i < Sample; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            Step();
            var between = GC.GetAllocatedBytesForCurrentThread();
            Draw();
            var after = GC.GetAllocatedBytesForCurrentThread();
            update += between - before;
            draw += after - between;
            allocating += after > before ? 1 : 0;
        }

        Console.WriteLine($"// Level {Level}, {Sample} steady frames allocated: the engine's frames {update} B, the drawing {draw} B, in {allocating} frames.");
    }

    [Benchmark(Description = "Whole frame of level 10's run, drawn")]
    public void Frame()
    {
        Step();
        Draw();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_ended)
        {
            Console.WriteLine($"// Level {Level} ended during the measured frames: the last ones were not of the run.");
        }

        _session?.End();
        _engine?.Dispose();
        _renderer?.Dispose();
        Raylib.CloseWindow();
        if (_folder is not null)
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private void Step()
    {
        _session!.BeforeFrame(_engine!.Input);
        _driver!.Step();
    }

    private void Draw()
    {
        Raylib.BeginDrawing();
        _renderer!.Draw(Width, Height);
        Raylib.EndDrawing();
    }
}
