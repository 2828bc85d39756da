using Shoal;

namespace ReefRush.Bench;

/// <summary>
/// An engine for one benchmark: a silent log, a fresh temporary data folder, a fixed seed and the
/// scenes built by the benchmark; disposing it ends the engine and removes the folder.
/// </summary>
internal sealed class BenchEngine : IDisposable
{
    private readonly string _folder;

    public BenchEngine(string sceneName, Action<Scene> build)
        : this([new SceneDescription(sceneName, build)])
    {
    }

    public BenchEngine(IReadOnlyList<SceneDescription> scenes)
    {
        Log.WriteToConsole = false;
        _folder = Path.Combine(Path.GetTempPath(), "reef-rush-bench", Guid.NewGuid().ToString("N"));
        Engine = new Engine(new EngineOptions
        {
            DataFolder = _folder,
            Seed = 1,
            Scenes = scenes,
        });
        Engine.Start();
    }

    public Engine Engine { get; }

    public void Dispose()
    {
        Engine.Dispose();
        try
        {
            Directory.Delete(_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }
}
