using Shoal;

namespace ReefRush.Tests.Persistence;

/// <summary>
/// A started test world whose main scene holds one <see cref="SaveLoadSystem"/> with the given cool-down,
/// over a data folder the caller owns. Stored text put in before the start is what the system reads.
/// </summary>
public sealed class SaveEngine : IDisposable
{
    public const float Frame = TestWorld.Frame;

    private SaveLoadSystem? _system;

    /// <param name="beforeStart">What a host says to the engine after making it and before its start.</param>
    public SaveEngine(string dataFolder, float saveDelay = 0f, string? storedData = null, Action? beforeStart = null)
    {
        World = new TestWorld(new TestWorldOptions
        {
            DataFolder = dataFolder,
            Scenes = [new SceneDescription("Main", _ => Build(saveDelay))],
            Start = false,
        });
        if (storedData is not null)
        {
            Engine.Preferences.SetString(SaveLoadSystem.DataKey, storedData);
        }

        beforeStart?.Invoke();
        World.Start();
    }

    public TestWorld World { get; }

    public Engine Engine => World.Engine;

    public HeadlessDriver Driver => World.Driver;

    public SaveLoadSystem System => _system ?? throw new InvalidOperationException("The main scene was not built.");

    public GameData Game => System.Data.Game;

    public SettingsData Settings => System.Data.Settings;

    public int Writes => System.WriteCount;

    /// <summary>The text the preference store holds under "Data" once this frame's changes are committed.</summary>
    public string Stored
    {
        get
        {
            Engine.Preferences.Commit();
            return Engine.Preferences.GetString(SaveLoadSystem.DataKey, "");
        }
    }

    public void Step(int frames = 1) => World.Step(frames);

    public void Dispose() => World.Dispose();

    // The scene value is set before the object wakes, as a scene author's value would be.
    private void Build(float saveDelay)
    {
        _system = new GameObject("SaveLoadSystem").AddComponent<SaveLoadSystem>();
        _system.saveDelay = saveDelay;
    }
}
