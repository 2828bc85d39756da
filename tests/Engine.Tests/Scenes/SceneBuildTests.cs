/*
 * Checks what happens around a scene's build callback: when its objects wake, what is left when it
 * throws, and how requests for unknown scenes end. Tests with a build list of their own pass it in
 * TestWorldOptions, and the first scene in it is built while the TestWorld is being constructed.
 * Later scenes are built by a step after the request. Results are read back from the Journal, the
 * captured log and SceneManager.
 */
namespace Shoal.Tests.Scenes;

public sealed class SceneBuildTests
{
    [Fact]
    public void ObjectsBuiltInASceneWakeTogetherOnceTheBuildReturns()
    {
        // Filled inside the callback and checked after it. Staying empty means that neither object
        // had woken while both already existed.
        var journalDuringBuild = new List<string>();
        AwakeSpy? spy = null;
        var buildList = new[]
        {
            new SceneDescription("Main", _ =>
            {
                var first = new GameObject("First");
                spy = first.AddComponent<AwakeSpy>();
                var second = new GameObject("Second");
                second.AddComponent<Marker>();
                second.AddComponent<Probe>();
                // Set after the spy was added to First, which is early enough only because Awake
                // waits for the build to return.
                spy.Expected = second.Transform;
                journalDuringBuild.AddRange(Journal.All());
                Assert.False(first.ActiveInHierarchy);
                Assert.Same(first.Scene, SceneManager.GetActiveScene());
            }),
        };

        using var test = new TestWorld(new TestWorldOptions { Scenes = buildList });

        Assert.Empty(journalDuringBuild);
        Assert.True(spy!.SawMarkerInScenes);
        Assert.True(spy.SawExpectedActive);
        // First comes before Second, the order in which they were made, and Marker leaves no entry
        // of its own.
        Assert.Equal(new[] { "First.Awake", "Second.Awake", "Second.OnEnable" }, Journal.All());
    }

    [Fact]
    public void AFailingBuildIsLoggedAndTheFrameGoesOn()
    {
        var buildList = new[]
        {
            SceneFixtures.Probed("Main", "MainThing"),
            new SceneDescription("Broken", _ =>
            {
                // Made before the throw, to show what becomes of objects from a build that got
                // only partway.
                new GameObject("Half").AddComponent<Probe>();
                throw new InvalidOperationException("no reef here");
            }),
        };
        using var test = new TestWorld(new TestWorldOptions { Scenes = buildList });
        using var log = Log.Capture();

        SceneManager.LoadScene("Broken", LoadSceneMode.Additive);
        test.Step(2);

        Assert.True(log.Contains(LogLevel.Error, "Scene 'Broken' failed to build: no reef here"));
        // Broken is loaded at the end of frame 1, so MainThing updates in both frames and Half
        // only in frame 2.
        Assert.Equal(new[] { 1, 2 }, Journal.FramesOf("MainThing.Update"));
        Assert.Equal(new[] { 2 }, Journal.FramesOf("Half.Update"));
        // A failed build is not rolled back: the scene counts as loaded and the objects it had
        // made live on.
        Assert.True(SceneManager.GetSceneByName("Broken")!.IsLoaded);
    }

    [Theory]
    [InlineData("Nowhere", "Scene 'Nowhere' cannot be loaded: it is not in the build list.")]
    [InlineData("7", "Scene with build index 7 cannot be loaded: the build list has 3 scenes.")]
    [InlineData("-1", "Scene with build index -1 cannot be loaded: the build list has 3 scenes.")]
    public void AnUnknownSceneIsLoggedOnceAndChangesNothing(string which, string error)
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        using var log = Log.Capture();

        // Text that parses as a number goes to the index overload and the rest to the name
        // overload, so "7" and "-1" test the range and "Nowhere" the lookup.
        var operation = int.TryParse(which, out var index)
            ? SceneManager.LoadSceneAsync(index)
            : SceneManager.LoadSceneAsync(which);
        if (int.TryParse(which, out index))
        {
            SceneManager.LoadScene(index);
        }
        else
        {
            SceneManager.LoadScene(which);
        }

        test.Step(3);

        // One error for the asynchronous request and one for the plain one. Three steps have
        // passed, so a request that was tried again each frame would show up as more.
        Assert.Equal(new[] { error, error }, log.Messages(LogLevel.Error));
        Assert.Equal(new[] { "Main" }, SceneFixtures.LoadedSceneNames());
        Assert.Equal(new[] { 1, 2, 3 }, Journal.FramesOf("MainThing.Update"));
        // The operation of a refused load still finishes, so code waiting on IsDone does not wait
        // forever.
        Assert.True(operation.IsDone);
    }

    [Fact]
    public void ObjectsMadeWhileASingleLoadTearsDownLandInTheNewScene()
    {
        var buildList = new[]
        {
            new SceneDescription("Main", _ =>
            {
                var dying = new GameObject("Dying").AddComponent<Probe>();
                // Runs while Main is being torn down, so Debris is made between the old scene and
                // the new one and must not be lost with the old.
                dying.OnDestroyed = _ => new GameObject("Debris");
            }),
            SceneFixtures.Probed("Level1", "Level1Thing"),
        };
        using var test = new TestWorld(new TestWorldOptions { Scenes = buildList });

        SceneManager.LoadScene("Level1");
        test.Step();

        Assert.Equal(new[] { "Level1" }, SceneFixtures.LoadedSceneNames());
        var debris = SceneManager.GetActiveScene().GetRootGameObjects();
        Assert.Contains(debris, g => g.Name == "Debris");
    }

    [Fact]
    public void AnEngineWithoutABuildListGivesObjectsAnUntitledScene()
    {
        // Without a build list there is still one scene to hold new objects, and its index of -1
        // lies outside the range of build indices.
        using var test = new TestWorld();

        var go = new GameObject("Loose");

        Assert.Equal("Untitled", go.Scene!.Name);
        Assert.Equal(-1, go.Scene.BuildIndex);
        Assert.Equal(1, SceneManager.SceneCount);
    }
}
