using Raylib_cs;
using ReefRush.Desktop;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// A moment of a level drawn again and again with plain Raylib calls: the game plays (headless, fixed
/// 1/60 s frames, the built-in player) to a run frame of the level, counted from the level's start (the
/// player's tap to play, as the game's timed frames are), draws one frame
/// through its own renderer while that frame's calls are kept, and the engine then stands still. Each
/// frame after that sends the same meshes with the same shader, and the same UI quads on the same
/// atlas, to Raylib, and nothing else runs.
/// </summary>
internal sealed class LevelReplay : IDisposable
{
    /// <summary>
    /// The run frame drawn unless another is asked for: 1.67 s of game time into the run, the middle of
    /// the game's timed run frames 60–260 (`--timed-from 60 --timed-frames 200`) at the about 100 frames a
    /// second the game runs at uncapped here, so both draw the same stretch of the track.
    /// </summary>
    public const int DefaultRunFrame = 100;

    private readonly FrameRenderer _renderer;
    private readonly Engine _engine;
    private readonly RunSession _session;
    private readonly string _dataDir;
    private readonly WorldRecording _world = new();
    private readonly UiRecording _ui = new();

    private LevelReplay(int level, int runFrame, int width, int height)
    {
        _dataDir = Directory.CreateTempSubdirectory("reef-rush-baseline-").FullName;
        var options = new HostOptions { Autoplay = true, Seed = 1, DataDir = _dataDir, Bench = true };
        _renderer = new FrameRenderer();
        _engine = HostEngine.Create(options, width, height, 160f, headless: true);
        _session = new RunSession(new AutoPlayer(), levels: null);
        _engine.Start();
        _session.Begin();
        var driver = new HeadlessDriver(_engine);
        var game = EngineObject.FindObjectOfType<GameC>()
            ?? throw new InvalidOperationException("the game's flow is missing: no level to replay");
        var started = false;
        void Started() => started = _session.Stats.LevelsPlayed == level - 1;
        game.OnLevelStart += Started;
        while (!started)
        {
            Step(driver);
        }

        game.OnLevelStart -= Started;
        for (var i = 0; i < runFrame; i++)
        {
            Step(driver);
        }

        Record();
    }

    public int MeshCount => _world.Draws.Count;

    public int QuadCount => _ui.VertexCount / 4;

    /// <summary>The world of the kept frame: its camera, light, fog and the meshes the renderer sent.</summary>
    public WorldRecording World => _world;

    /// <summary>Plays to <paramref name="runFrame"/> frames after the start of <paramref name="level"/>'s run, on a screen the size of the window.</summary>
    public static LevelReplay Play(int level, int runFrame) => new(level, runFrame, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void DrawWorld() => _world.Replay();

    public void DrawUi() => _ui.Replay(_renderer.Ui.LabelShader);

    public void Dispose()
    {
        _session.Dispose();
        _engine.Dispose();
        _renderer.Dispose();
        _world.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    private void Step(HeadlessDriver driver)
    {
        _session.BeforeFrame(_engine.Input);
        driver.Step();
    }

    private void Record()
    {
        _renderer.Recording = _world;
        _renderer.Ui.Recording = _ui;
        Raylib.BeginDrawing();
        _renderer.Draw(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.EndDrawing();
        _renderer.Recording = null;
        _renderer.Ui.Recording = null;
    }
}
