using ReefRush.Tests.Sound;
using Shoal;

namespace ReefRush.Tests.SettingsScreen;

/// <summary>
/// The whole game over a saved game whose sound switch is as given, with a recording audio backend
/// installed before the first frame, optionally played by the built-in player for some levels.
/// </summary>
public sealed class SettingsGame : IDisposable
{
    private readonly TempFolder _folder = new();

    public SettingsGame(bool soundEnabled = true, bool autoplay = false, int? levels = null)
    {
        var data = new SaveLoadData();
        data.Settings.SoundEnabled.value = soundEnabled;
        var store = new PreferenceStore(Path.Combine(_folder.Path, "preferences.json"));
        store.SetString(SaveLoadSystem.DataKey, new SaveTextWriter().ToText(data));
        store.Flush();

        World = new TestWorld(new TestWorldOptions { DataFolder = _folder.Path, Scenes = GameScenes.Create((string?)null, AdsMode.Off), Start = false });
        AudioBackend.Current = Audio;
        Session = new RunSession(autoplay ? new AutoPlayer() : null, levels);
        World.Driver.Script = (_, input) => Session.BeforeFrame(input);
        World.Start();
        Session.Begin();
    }

    public TestWorld World { get; }

    public RunSession Session { get; }

    public RecordingAudioBackend Audio { get; } = new();

    public SettingsUI Settings => EngineObject.FindObjectOfType<SettingsUI>(includeInactive: true)!;

    public SoundManager Sounds => SoundManager.Instance!;

    /// <summary>Runs until a level is loaded and announced.</summary>
    public void RunUntilLevelLoaded()
    {
        var loaded = false;
        void OnLoaded(int level) => loaded = true;
        GameC.Instance!.OnLevelLoaded += OnLoaded;
        Assert.True(World.RunUntil(() => loaded, 600), "No level loaded.");
        GameC.Instance!.OnLevelLoaded -= OnLoaded;
    }

    /// <summary>Taps the game canvas's play button, then the start panel's, and runs until the level has started.</summary>
    public void StartRun()
    {
        var started = false;
        void OnStart() => started = true;
        GameC.Instance!.OnLevelStart += OnStart;
        try
        {
            var play = EngineObject.FindObjectOfType<GameCanvas>()!.startGame!;
            Assert.True(World.RunUntil(() => play.IsInteractable() && play.GameObject.ActiveInHierarchy, 120), "The play button did not come up.");
            World.Tap(((RectTransform)play.Transform).GetScreenRect().Center);
            var start = EngineObject.FindObjectOfType<StartPanel>(includeInactive: true)!;
            Assert.True(World.RunUntil(() => start.startPanel!.ActiveInHierarchy, 240), "The start panel did not come up.");
            World.Tap(((RectTransform)start.startGame!.Transform).GetScreenRect().Center);
            Assert.True(World.RunUntil(() => started, 240), "The level did not start.");
        }
        finally
        {
            GameC.Instance!.OnLevelStart -= OnStart;
        }
    }

    /// <summary>A tap on the middle of the named element, as a player's finger.</summary>
    public void TapOn(string name)
    {
        var target = EngineObject.FindObjectsOfType<RectTransform>().Single(rect => rect.GameObject.Name == name && rect.GameObject.ActiveInHierarchy);
        World.Tap(target.GetScreenRect().Center);
    }

    public void Dispose()
    {
        Session.Dispose();
        World.Dispose();
        _folder.Dispose();
    }
}
