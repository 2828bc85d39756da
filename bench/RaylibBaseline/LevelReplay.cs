using Raylib_cs;
using ReefRush.Desktop;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// A moment of a level drawn again and again with plain Raylib calls: the game plays (headless, fixed
/// 1/60 s frames, the built-in player) to <see cref="MidRunFrames"/> into the level, draws one frame
/// through its own renderer while that frame's calls are kept, and the engine then stands still. Each
/// frame after that sends the same meshes with the same shader, and the same UI quads on the same
/// atlas, to Raylib, and nothing else runs.
/// </summary>
internal sealed class LevelReplay : IDisposable
{
    public const int MidRunFrames = 600;

    private readonly FrameRenderer _renderer;
    private readonly Engine _engine;
    private readonly RunSession _session;
    private readonly string _dataDir;
    private readonly WorldRecording _world = new();
    private readonly UiRecording _ui = new();

    private LevelReplay(int level, int width, int height)
    {
        _dataDir = Directory.CreateTempSubdirectory("reef-rush-baseline-").FullName;
        var options = new HostOptions { Autoplay = true, Seed = 1, DataDir = _dataDir, Bench = true };
        _renderer = new FrameRenderer();
        _engine = HostEngine.Create(options, width, height, 160f, headless: true);
        _session = new RunSession(new AutoPlayer(), levels: null);
        _engine.Start();
        _session.Begin();
        var driver = new HeadlessDriver(_engine);
        while (_session.Stats.LevelsPlayed < level - 1)
        {
            Step(driver);
        }

        for (var i = 0; i < MidRunFrames; i++)
        {
            Step(driver);
        }

        Record();
    }

    public int MeshCount => _world.Draws.Count;

    public int QuadCount => _ui.VertexCount / 4;

    /// <summary>The world of the kept frame: its camera, light, fog and the meshes the renderer sent.</summary>
    public WorldRecording World => _world;

    /// <summary>Plays to the moment of <paramref name="level"/> on a screen the size of the window.</summary>
    public static LevelReplay Play(int level) => new(level, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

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
