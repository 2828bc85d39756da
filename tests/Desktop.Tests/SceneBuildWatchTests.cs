/*
 * Checks that SceneBuildWatch turns a failed scene build into a message that names the scene and
 * the cause. Each test passes its scenes through Watch, gives the returned ones to a headless
 * engine, runs a few frames and then reads Failure. One scene fails in a single build call, the
 * other in the second of its build steps.
 */
using System.Collections;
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
        // The exception does not leave the engine's run; it is logged as an error as well as kept
        // in Failure.
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("'Main' failed to build", StringComparison.Ordinal));
    }

    [Fact]
    public void ASceneBuiltInStepsKeepsItsStepsAndIsNamedWhenOneFails()
    {
        Log.WriteToConsole = false;
        using var log = Log.Capture();
        var watch = new SceneBuildWatch();
        var scenes = watch.Watch([new SceneDescription("Main", _ => { }), SceneDescription.InSteps("Level 1", _ => FailingSecondStep())]);
        int? loadedAt = null;

        using (var engine = new Engine(new EngineOptions { DataFolder = _folder.Path, Scenes = scenes, Headless = true }))
        {
            engine.Start();
            var requestedAt = Time.FrameCount;
            SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive).Completed += _ => loadedAt = Time.FrameCount - requestedAt;
            new HeadlessDriver(engine).Run(5);
        }

        // The watched scene must still offer its steps, or it would be built in one go.
        Assert.NotNull(scenes[1].BuildSteps);
        // One step runs per frame and the second one throws, so the load completes two frames
        // after the request even though the build failed.
        Assert.Equal(2, loadedAt);
        Assert.Equal("Reef Rush stopped: the scene 'Level 1' could not be built (the second step). Reinstall the game, or correct what the log names, and start again.", watch.Failure);
    }

    /// <summary>
    /// An iterator, so nothing runs until the steps are enumerated: the first ends at the yield,
    /// and the exception comes from the second.
    /// </summary>
    private static IEnumerable FailingSecondStep()
    {
        yield return null;
        throw new InvalidOperationException("the second step");
    }
}
