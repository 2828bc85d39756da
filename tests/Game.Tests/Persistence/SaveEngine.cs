using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>
/// A started engine whose main scene holds one <see cref="SaveLoadSystem"/> with the given cool-down,
/// over a data folder the caller owns. Stored text put in before the start is what the system reads.
/// </summary>
public sealed class SaveEngine : IDisposable
{
    public const float Frame = 1f / 60f;

    private SaveLoadSystem? _system;

    public SaveEngine(string dataFolder, float saveDelay = 0f, string? storedData = null)
    {
        Log.WriteToConsole = false;
        Engine = new Engine(new EngineOptions
        {
            DataFolder = dataFolder,
            Seed = 1,
            Scenes = [new SceneDescription("Main", _ => Build(saveDelay))],
        });
        if (storedData is not null)
        {
            Engine.Preferences.SetString(SaveLoadSystem.DataKey, storedData);
        }

        Driver = new HeadlessDriver(Engine, Frame);
        Engine.Start();
    }

    public Engine Engine { get; }

    public HeadlessDriver Driver { get; }

    public SaveLoadSystem System => _system ?? throw new InvalidOperationException("The main scene was not built.");

    public GameData Game => System.Data.Game;

    public SettingsData Settings => System.Data.Settings;

    public int Writes => System.WriteCount;

    /// <summary>The text the preference store holds under "Data" right now.</summary>
    public string Stored => Engine.Preferences.GetString(SaveLoadSystem.DataKey, "");

    public void Step(int frames = 1) => Driver.Run(frames);

    public void Dispose() => Engine.Dispose();

    // The scene value is set before the object wakes, as a scene author's value would be.
    private void Build(float saveDelay)
    {
        _system = new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        _system.saveDelay = saveDelay;
    }
}
