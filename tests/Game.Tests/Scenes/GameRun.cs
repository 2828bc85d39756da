using Shoal;

namespace ReefRush.Tests.Scenes;

/// <summary>
/// The whole game (main scene and the shipped level scenes) on a test world, with a run session as
/// the host makes one.
/// </summary>
public sealed class GameRun : IDisposable
{
    // The saved game is written before the engine opens the folder.
    private readonly TempFolder _folder = new();
    private readonly string? _dataFolder;

    /// <summary>
    /// The game over a saved game at <paramref name="level"/> with a best fish level of <paramref name="fishLevel"/>,
    /// on a virtual screen of <paramref name="screenWidth"/> × <paramref name="screenHeight"/> pixels. The ad
    /// network fills nothing unless <paramref name="ads"/> says otherwise, so the screens go on at once.
    /// <paramref name="saved"/> sets more of the saved game before it is written; <paramref name="savedText"/>
    /// is a saved text stored as it stands instead. <paramref name="dataFolder"/> is a folder the caller
    /// owns to play on instead of a fresh one. <paramref name="beforeStart"/> is what a host says to the
    /// engine after making it and before its start (the weather it forces, say).
    /// </summary>
    public GameRun(bool autoplay = true, int? levels = null, int level = 1, int fishLevel = 1, string? levelFolder = null, int screenWidth = 1080, int screenHeight = 1920, AdsMode ads = AdsMode.Off, int seed = 1, Action<GameData>? saved = null, string? savedText = null, string? dataFolder = null, Action? beforeStart = null)
    {
        _dataFolder = dataFolder;
        if (savedText is not null)
        {
            StoreText(savedText);
        }
        else if (level != 1 || fishLevel != 1 || saved is not null)
        {
            SeedSave(level, fishLevel, saved);
        }

        Scenes = GameScenes.Create(levelFolder, ads);
        World = new TestWorld(new TestWorldOptions { DataFolder = DataFolder, Scenes = Scenes, ScreenWidth = screenWidth, ScreenHeight = screenHeight, Start = false, Seed = seed });
        Player = autoplay ? new AutoPlayer() : null;
        Session = new RunSession(Player, levels);
        Driver.Script = (_, input) => Session.BeforeFrame(input);
        beforeStart?.Invoke();
        World.Start();
        Session.Begin();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public GameC Game => GameC.Instance!;

    /// <summary>The loaded level's player fish, found without the singleton's log line when there is none.</summary>
    public Fish? Fish => EngineObject.FindObjectOfType<Fish>(includeInactive: true);

    public HeadlessDriver Driver => World.Driver;

    public RunSession Session { get; }

    /// <summary>The built-in player that plays the run, or null when the test plays it.</summary>
    public AutoPlayer? Player { get; }

    public IReadOnlyList<SceneDescription> Scenes { get; }

    public string DataFolder => _dataFolder ?? _folder.Path;

    public LogCapture LogLines => World.LogLines;

    /// <summary>Runs until the level scene of <paramref name="number"/> is loaded and its level announced.</summary>
    public void RunUntilLevelLoaded(int number)
    {
        var loaded = 0;
        void OnLoaded(int level) => loaded = level;
        Game.OnLevelLoaded += OnLoaded;
        try
        {
            Assert.True(RunUntil(() => loaded != 0, 600), $"Level {number} did not load.");
        }
        finally
        {
            Game.OnLevelLoaded -= OnLoaded;
        }

        Assert.Equal(LevelScene.NameOf(number), SceneManager.GetActiveScene().Name);
    }

    /// <summary>A tap seen by the next frame.</summary>
    public void Tap()
    {
        Engine.Input.PointerDown(new System.Numerics.Vector2(540f, 700f));
        Engine.Input.PointerUp(new System.Numerics.Vector2(540f, 700f));
        Step();
    }

    /// <summary>A tap at the middle of where <paramref name="button"/> is on screen, seen by the next frame.</summary>
    public void Tap(Button button)
    {
        var point = ((RectTransform)button.Transform).GetScreenRect().Center;
        Engine.Input.PointerDown(point);
        Engine.Input.PointerUp(point);
        Step();
    }

    /// <summary>One frame, with the built-in player's finger reported first.</summary>
    public void Step() => Driver.Step();

    /// <summary>Runs frames until the condition holds after one; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames) => Driver.RunUntil(condition, maxFrames);

    private void SeedSave(int level, int fishLevel, Action<GameData>? saved)
    {
        var data = new SaveLoadData();
        data.Game.Level.value = level;
        data.Game.MaxFishLevel.value = fishLevel;
        saved?.Invoke(data.Game);
        StoreText(new SaveTextWriter().ToText(data));
    }

    private void StoreText(string text)
    {
        var store = new PreferenceStore(Path.Combine(DataFolder, "preferences.json"));
        store.SetString(SaveLoadSystem.DataKey, text);
        store.Flush();
    }

    public void Dispose()
    {
        Session.Dispose();
        World.Dispose();
        _folder.Dispose();
    }
}
