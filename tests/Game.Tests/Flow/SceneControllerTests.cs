/*
 * Checks loading scenes by name: an additive load keeps what is loaded, while a plain load
 * replaces everything, including Main and the controller living in it. Open builds the controller
 * into the main scene, keeps it in _controller and returns with Level 1 loaded beside Main. Tests
 * that replace Main therefore finish by checking that their controller is gone.
 */
using Shoal;

namespace ReefRush.Tests.Flow;

public sealed class SceneControllerTests
{
    /// <summary>
    /// Set by the callback in Open when the main scene is built; null until then.
    /// </summary>
    private SceneController? _controller;

    private SceneController Controller => _controller ?? throw new InvalidOperationException("The main scene was not built.");

    [Theory]
    [InlineData(false, "Main")]
    [InlineData(true, "Level 1")]
    public void TheCurrentSceneIsTheActiveOne(bool activateLevel, string expected)
    {
        using var fx = Open(activateLevel);

        Assert.Equal(expected, Controller.GetCurrentScene());
    }

    [Fact]
    public void AnAdditiveLoadLeavesTheLoadedScenesInPlace()
    {
        using var fx = Open();

        Controller.LoadSceneAdditive("Level 3");
        fx.Step(2);

        Assert.Equal(["Level 1", "Level 3"], fx.LoadedLevels);
        Assert.Equal("Main", SceneManager.GetSceneAt(0).Name);
        Assert.Equal("Main", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void ALoadReplacesEveryLoadedScene()
    {
        using var fx = Open();

        Controller.LoadScene("Level 3");
        fx.Step(2);

        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("Level 3", SceneManager.GetActiveScene().Name);
        // The ?? in the property looks at the plain reference, so the destroyed component is still
        // returned; it is the == operator that reports it as null.
        Assert.True(Controller == null);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ReloadingTheActiveSceneIsImmediateOnlyThroughReloadCurrentScene(bool immediate, int framesLater)
    {
        using var fx = Open();
        // Kept in a local so the last check looks at the controller that asked for the load,
        // whatever the field holds once Main is loaded again.
        var controller = Controller;
        var asked = 0;

        // Asked from inside a frame, as a button would.
        controller.StartCoroutine(CoroutineTemplate.DoAfterNextFrame(() =>
        {
            // Records the frame of the request, so the delay can be measured from it: 0 frames for
            // ReloadCurrentScene, 1 for LoadScene with the same name.
            asked = Time.FrameCount;
            if (immediate)
            {
                controller.ReloadCurrentScene();
            }
            else
            {
                controller.LoadScene(controller.GetCurrentScene());
            }
        }));
        fx.Step(4);

        // FrameOf finds the last matching entry, which is the reload and not Main's first
        // appearance in frame 0.
        Assert.Equal(asked + framesLater, fx.Journal.FrameOf("scene+:Main"));
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal("Main", SceneManager.GetActiveScene().Name);
        Assert.True(controller == null);
    }

    [Fact]
    public void AnUnknownNameIsReportedAndTheRoutineEnds()
    {
        using var fx = Open();

        var routine = Controller.StartCoroutine(Controller.LoadSceneAsync("Nowhere", LoadSceneMode.Additive));
        fx.Step(2);

        // The routine must end after the error instead of waiting for a load that never began.
        Assert.False(routine.IsRunning);
        Assert.Contains("Scene 'Nowhere' cannot be loaded: it is not in the build list.", fx.LogLines.Messages(LogLevel.Error));
        Assert.Equal(["Level 1"], fx.LoadedLevels);
    }

    [Fact]
    public void TheRoutinesAreHandedOutNotStarted()
    {
        using var fx = Open();

        // The call only returns the routine; nothing is loaded until it is passed to
        // StartCoroutine, so three frames later Level 1 is still alone.
        _ = Controller.LoadSceneAsync("Level 2");
        _ = Controller.LoadSceneAsync("Level 3", LoadSceneMode.Additive);
        fx.Step(3);

        Assert.Equal(["Level 1"], fx.LoadedLevels);
    }

    private FlowEngine Open(bool activateLevel = false) =>
        new FlowEngine(new FlowSetup
        {
            ActivateNewScene = activateLevel,
            BuildMain = _ => _controller = new GameObject("SceneController").AddComponent<SceneController>(),
        }).Started();
}
