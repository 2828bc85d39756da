using Shoal;

namespace ReefRush.Desktop.Tests;

/// <summary>A scene of the game that fails to build stops the run with one message, instead of a game without a scene.</summary>
public sealed class SceneBuildWatchTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheFirstSceneThatFailsToBuildIsNamed()
    {
        Log.WriteToConsole = false;
        using var log = Log.Capture();
        var watch = new SceneBuildWatch();
        var scenes = watch.Watch(
        [
            new SceneDescription("Main", _ => throw new InvalidOperationException("a surrogate that cannot be read")),
            new SceneDescription("Level 1", _ => { }),
        ]);

        using (var engine = new Engine(new EngineOptions { DataFolder = _folder.Path, Scenes = scenes, Headless = true }))
        {
            engine.Start();
            new HeadlessDriver(engine).Run(3);
        }

        Assert.Equal("Reef Rush stopped: the scene 'Main' could not be built (a surrogate that cannot be read). Reinstall the game, or correct what the log names, and start again.", watch.Failure);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("'Main' failed to build", StringComparison.Ordinal));
    }
}
