using Analytics;
using Shoal;

namespace ReefRush.Tests.Flow;

/// <summary>
/// A started test world whose build list is a main scene (save
/// system, game controller, levels controller with its scene provider) and empty level scenes
/// "Level 1" … "Level N". Every game-wide event, level start and scene load lands in <see cref="Journal"/>.
/// </summary>
public sealed class FlowEngine : IDisposable
{
    public const float Frame = TestWorld.Frame;

    private GameC? _game;
    private LevelsController? _levels;
    private SceneLevelsProvider? _provider;
    private SaveLoadSystem? _save;

    public FlowEngine(FlowSetup? setup = null)
    {
        Setup = setup ?? new FlowSetup();
        AnalyticsHelper.LevelWasStarted = false;
        var scenes = new List<SceneDescription> { new("Main", _ => BuildMain()) };
        for (var i = 1; i <= Setup.Levels; i++)
        {
            var name = "Level " + i;
            scenes.Add(new SceneDescription(name, _ => new GameObject(name).AddComponent<LevelProbe>().journal = Journal));
        }

        World = new TestWorld(new TestWorldOptions { Scenes = scenes, Start = false });
        Application.TargetFrameRate = 0;
        SceneManager.SceneLoaded += (scene, _) => Journal.Add("scene+:" + scene.Name);
        SceneManager.SceneUnloaded += scene => Journal.Add("scene-:" + scene.Name);
        World.Start();
    }

    public TestWorld World { get; }

    public FlowSetup Setup { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    public string DataFolder => World.DataFolder;

    public FlowJournal Journal { get; } = new();

    public LogCapture LogLines => World.LogLines;

    public GameC Game => _game ?? throw new InvalidOperationException("This main scene has no GameC.");

    public LevelsController Levels => _levels ?? throw new InvalidOperationException("This main scene has no LevelsController.");

    public SceneLevelsProvider Provider => _provider ?? throw new InvalidOperationException("This main scene has no provider.");

    public SaveLoadSystem SaveSystem => _save ?? throw new InvalidOperationException("This main scene has no SaveLoadSystem.");

    public GameData Progress => SaveSystem.Data.Game;

    /// <summary>The level scenes loaded now, in the scene manager's order.</summary>
    public string[] LoadedLevels =>
        Enumerable.Range(0, SceneManager.SceneCount).Select(SceneManager.GetSceneAt).Where(s => s.BuildIndex > 0).Select(s => s.Name).ToArray();

    /// <summary>The saved game as the preference store holds it right now.</summary>
    public SaveLoadData Stored => SaveDataReader.Parse(Engine.Preferences.GetString(SaveLoadSystem.DataKey, ""));

    public void Step(int frames = 1) => Driver.Run(frames);

    /// <summary>Runs frames until the game controller has announced the level loaded, at most two seconds.</summary>
    public void RunUntilLoaded()
    {
        var count = Journal.Count;
        var loaded = Driver.RunUntil(() => Journal.WhatSince(count).Any(w => w.StartsWith("loaded(", StringComparison.Ordinal)), 120);
        Assert.True(loaded, $"No level was reported loaded: {Journal}");
    }

    /// <summary>Starts the game and runs until the first level is loaded.</summary>
    public FlowEngine Started()
    {
        RunUntilLoaded();
        return this;
    }

    public void Dispose()
    {
        World.Dispose();
        AnalyticsHelper.LevelWasStarted = false;
    }

    // Everything subscribes here, before any object of the scene wakes, as the screens would before
    // their first frame; the journal therefore sees each event before the controllers react to it.
    private void BuildMain()
    {
        if (Setup.WithSaveSystem)
        {
            _save = new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
            _save.saveDelay = Setup.SaveDelay;
        }

        _game = new GameObject("GameC").AddComponent<GameC>();
        _game.OnInitComplite += () => Journal.Add("init");
        _game.OnLevelStartLoading += n => Journal.Add($"loading({n})");
        _game.OnLevelLoaded += n => Journal.Add($"loaded({n})");
        _game.OnLevelStart += () => Journal.Add("start");
        _game.OnFinishTriggered += () => Journal.Add("finish");
        _game.OnLevelWin += () => Journal.Add("win");
        _game.OnLevelLose += () => Journal.Add("lose");
        _game.OnLevelEnd += won => Journal.Add($"end({won})");

        if (Setup.WithLevelsController)
        {
            var levels = new GameObject("Levels");
            if (Setup.WithProvider)
            {
                _provider = levels.AddComponent<SceneLevelsProvider>();
                _provider.activateNewScene = Setup.ActivateNewScene;
                _provider.OnLevelLoaded += () => Journal.Add("provider:loaded");
            }

            _levels = levels.AddComponent<LevelsController>();
            _levels.levelOffset = Setup.LevelOffset;
            _levels.OnLevelLoadingStart += () => Journal.Add("levels:loading");
            _levels.OnLevelLoaded += () => Journal.Add("levels:loaded");
        }

        Setup.BuildMain?.Invoke(this);
    }
}
