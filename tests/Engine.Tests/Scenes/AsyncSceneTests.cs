/*
 * Pins down when asynchronous scene loads and unloads take effect, by stepping a TestWorld one
 * frame at a time and comparing the operation, the loaded scenes and the events on both sides of a
 * step. A request only queues the work; the step that carries it out also completes the operation.
 * Everything goes through the static SceneManager, so a test creates its TestWorld before touching
 * it and disposes it at the end.
 */
namespace Shoal.Tests.Scenes;

public sealed class AsyncSceneTests
{
    [Theory]
    [InlineData(LoadSceneMode.Single)]
    [InlineData(LoadSceneMode.Additive)]
    public void AnAsynchronousLoadIsDoneAtTheEndOfTheFrameAfterTheRequest(LoadSceneMode mode)
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        var requester = SceneFixtures.Root(SceneManager.GetActiveScene(), "MainThing").GetComponent<Probe>()!;
        AsyncOperation? operation = null;
        var completions = new List<int>();
        var loaded = new List<(string, LoadSceneMode)>();
        SceneManager.SceneLoaded += (s, m) => loaded.Add((s.Name, m));
        // Asking from inside frame 2's update fixes the frame of the request; one made between
        // steps is served by the very next step.
        requester.OnUpdate = _ =>
        {
            if (Time.FrameCount == 2)
            {
                operation = SceneManager.LoadSceneAsync("Level1", mode);
                operation.Completed += _ => completions.Add(Time.FrameCount);
            }
        };

        // Frame 2 has run to its end here, yet nothing is loaded, whereas a plain LoadScene would
        // already have taken effect.
        test.Step(2);
        Assert.False(operation!.IsDone);
        Assert.Equal(0f, operation.Progress);
        Assert.Null(SceneManager.GetSceneByName("Level1"));

        test.Step();
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        // Asked for in frame 2 and completed in frame 3, with the handler called once.
        Assert.Equal(new[] { 3 }, completions);
        Assert.Equal(new[] { ("Level1", mode) }, loaded);
        Assert.Equal(mode == LoadSceneMode.Single ? new[] { "Level1" } : new[] { "Main", "Level1" }, SceneFixtures.LoadedSceneNames());

        // A handler added to a finished operation runs at once, inside the +=, so late is 1 before
        // any further step. The step after it shows that the first handler is not called again.
        var late = 0;
        operation.Completed += _ => late++;
        Assert.Equal(1, late);
        test.Step();
        Assert.Equal(new[] { 3 }, completions);
    }

    [Fact]
    public void AnAsynchronousUnloadDestroysTheScenesObjectsAFrameLater()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        SceneManager.LoadScene("Level1", LoadSceneMode.Additive);
        SceneManager.LoadScene("Level2", LoadSceneMode.Additive);
        // Both loads are carried out in this step, so Level1 can be looked up only after it.
        test.Step();
        var level = SceneManager.GetSceneByName("Level1")!;
        var thing = SceneFixtures.Root(level, "Level1Thing");
        var unloaded = new List<string>();
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);

        var operation = SceneManager.UnloadSceneAsync(level)!;
        Assert.False(operation.IsDone);
        Assert.True(thing != null);
        test.Step();

        Assert.True(operation.IsDone);
        // The local still holds its reference, so this is true only because the engine's own
        // equality counts a destroyed object as null. Assert.Null looks at the bare reference and
        // would fail here.
        Assert.True(thing == null);
        Assert.False(level.IsLoaded);
        Assert.Equal(new[] { "Level1" }, unloaded);
        Assert.Equal(new[] { "Main", "Level2" }, SceneFixtures.LoadedSceneNames());
        Assert.Contains("Level1Thing.OnDestroy", Journal.All());
        Assert.Equal("Main", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void UnloadingTheActiveSceneHandsActivityToAnotherLoadedScene()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        SceneManager.LoadScene("Level1", LoadSceneMode.Additive);
        test.Step();

        // Main is still active, since an additive load leaves the active scene alone; once it
        // goes, Level1 is the one scene left to take over.
        SceneManager.UnloadSceneAsync("Main");
        test.Step();

        Assert.Equal("Level1", SceneManager.GetActiveScene().Name);
        Assert.Equal(new[] { "Level1" }, SceneFixtures.LoadedSceneNames());
    }

    [Fact]
    public void UnloadingASceneThatIsNotLoadedWarnsAndGivesNoOperation()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        using var log = Log.Capture();

        // Refused by name and by build index alike, with a null result and one warning for each
        // call, so callers have to allow for null.
        Assert.Null(SceneManager.UnloadSceneAsync("Level1"));
        Assert.Null(SceneManager.UnloadSceneAsync(2));

        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
        test.Step();
        Assert.Equal(new[] { "Main" }, SceneFixtures.LoadedSceneNames());
    }

    [Fact]
    public void LoadsAskedForBeforeTheFirstFrameHappenInIt()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());

        // With no frame running yet, the load is done in frame 1 itself and does not wait for the
        // frame after.
        var operation = SceneManager.LoadSceneAsync(2, LoadSceneMode.Additive);
        test.Step();

        Assert.True(operation.IsDone);
        Assert.Equal(new[] { "Main", "Level2" }, SceneFixtures.LoadedSceneNames());
    }
}
