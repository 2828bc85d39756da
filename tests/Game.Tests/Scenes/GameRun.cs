using Shoal;

namespace ReefRush.Tests.Scenes;

/// <summary>
/// The whole game (main scene and the shipped level scenes) on a headless engine over a fresh
/// temporary data folder, with a run session as the host makes one.
/// </summary>
public sealed class GameRun : IDisposable
{
    public GameRun(bool autoplay = true, int? levels = null, Action<PreferenceStore>? seedSave = null, string? levelFolder = null)
    {
        Log.WriteToConsole = false;
        LogLines = Log.Capture();
        DataFolder = Path.Combine(Path.GetTempPath(), "reef-rush-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        if (seedSave is not null)
        {
            var store = new PreferenceStore(Path.Combine(DataFolder, "preferences.json"));
            seedSave(store);
            store.Flush();
        }

        Scenes = GameScenes.Create(levelFolder);
        Engine = new Engine(new EngineOptions { DataFolder = DataFolder, Scenes = Scenes, Seed = 1 });
        Driver = new HeadlessDriver(Engine);
        Session = new RunSession(autoplay, levels);
        Engine.Start();
        Session.Begin();
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public RunSession Session { get; }

    public IReadOnlyList<SceneDescription> Scenes { get; }

    public string DataFolder { get; }

    public LogCapture LogLines { get; }

    /// <summary>One frame, with the built-in player's finger reported first.</summary>
    public void Step()
    {
        Session.BeforeFrame(Engine.Input);
        Driver.Step();
    }

    /// <summary>Runs frames until the condition holds after one; false if it never did within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            Step();
            if (condition())
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        Session.Dispose();
        Engine.Dispose();
        LogLines.Dispose();
        try
        {
            Directory.Delete(DataFolder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is no reason to fail a test.
        }
    }
}
