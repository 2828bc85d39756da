/*
 * Covers plain scene loading: the scene present at start, single and additive loads, the active
 * scene, and objects kept across loads. LoadScene only files a request, which is carried out at
 * the end of the frame, so the tests ask, step the TestWorld and then compare. The order of events
 * comes from the Journal, where probed objects record their callbacks under the frame they ran in.
 * Event handlers are attached before the request so that nothing raised by the step is missed.
 */
namespace Shoal.Tests.Scenes;

public sealed class SceneLoadTests
{
    [Fact]
    public void TheMainSceneOfTheBuildListIsLoadedAtStart()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());

        var main = SceneManager.GetActiveScene();

        Assert.Equal(3, SceneManager.SceneCountInBuildList);
        Assert.Equal("Level1", SceneManager.GetNameByBuildIndex(1));
        // Level1 was given no path, so one is formed from its name; Level2 keeps the path it was
        // given.
        Assert.Equal("Scenes/Level1", SceneManager.GetPathByBuildIndex(1));
        Assert.Equal("Levels/Second", SceneManager.GetPathByBuildIndex(2));
        // Valid indices are 0 to 2, so 3 is the first one past the end and gives null without
        // throwing.
        Assert.Null(SceneManager.GetNameByBuildIndex(3));
        Assert.Equal("Main", main.Name);
        Assert.Equal(0, main.BuildIndex);
        Assert.True(main.IsLoaded);
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.True(SceneFixtures.Root(main, "MainThing").ActiveInHierarchy);
        // Objects of the first scene wake while the world is constructed, but Start is missing
        // here because no frame has run.
        Assert.Equal(new[] { "MainThing.Awake", "MainThing.OnEnable" }, Journal.All());
    }

    // By build index, name or path; the plain load happens at the end of the frame it was asked in.
    [Theory]
    [InlineData("1", "Level1")]
    [InlineData("Level1", "Level1")]
    [InlineData("Scenes/Level1", "Level1")]
    [InlineData("2", "Level2")]
    [InlineData("Levels/Second", "Level2")]
    public void ASingleLoadReplacesTheLoadedScenesAtTheEndOfTheFrame(string which, string sceneName)
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        var mainThing = SceneFixtures.Root(SceneManager.GetActiveScene(), "MainThing");
        var unloaded = new List<string>();
        SceneManager.SceneUnloaded += s => unloaded.Add(s.Name);
        var activeChanges = new List<string>();
        SceneManager.ActiveSceneChanged += (from, to) => activeChanges.Add($"{from?.Name}->{to.Name}");
        var requester = mainThing.GetComponent<Probe>()!;
        // Recording "requested" after the call returns lets the journal show that nothing is torn
        // down inside LoadScene itself.
        requester.OnUpdate = _ =>
        {
            if (Time.FrameCount == 2)
            {
                Load(which);
                Journal.Record("requested");
            }
        };

        test.Step(2);

        var scene = SceneManager.GetActiveScene();
        Assert.Equal(sceneName, scene.Name);
        Assert.Equal(new[] { sceneName }, SceneFixtures.LoadedSceneNames());
        Assert.True(mainThing == null);
        Assert.Equal(new[] { "Main" }, unloaded);
        Assert.Equal(new[] { $"Main->{sceneName}" }, activeChanges);
        // Takes five entries from "requested" on, ignoring what frame 2 recorded earlier. The old
        // object is disabled and destroyed before the new one wakes.
        var tail = Journal.At(2);
        Assert.Equal(
            new[] { "requested", "MainThing.OnDisable", "MainThing.OnDestroy", $"{sceneName}Thing.Awake", $"{sceneName}Thing.OnEnable" },
            tail.GetRange(tail.IndexOf("requested"), 5));
        // The new object woke in frame 2, after that frame's updates, so its Start and first
        // Update come in frame 3.
        test.Step();
        Assert.Equal(new[] { $"{sceneName}Thing.Start", $"{sceneName}Thing.Update" }, Journal.At(3));
    }

    [Fact]
    public void AnAdditiveLoadJoinsTheLoadedScenesAndLeavesTheActiveOne()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        var main = SceneManager.GetActiveScene();
        var loaded = new List<(string, LoadSceneMode)>();
        SceneManager.SceneLoaded += (s, mode) => loaded.Add((s.Name, mode));

        // Asked for against the build order, so the list shows that scenes load in the order of
        // the requests. Level2 thus has position 1 but build index 2, which keeps GetSceneAt and
        // GetSceneByBuildIndex apart in the checks below.
        SceneManager.LoadScene("Level2", LoadSceneMode.Additive);
        SceneManager.LoadScene(1, LoadSceneMode.Additive);
        test.Step();

        Assert.Equal(new[] { "Main", "Level2", "Level1" }, SceneFixtures.LoadedSceneNames());
        Assert.Equal(new[] { ("Level2", LoadSceneMode.Additive), ("Level1", LoadSceneMode.Additive) }, loaded);
        Assert.Same(main, SceneManager.GetActiveScene());
        // New objects go to the active scene, not to the one loaded last.
        Assert.Same(main, new GameObject("New").Scene);
        Assert.Same(SceneManager.GetSceneAt(2), SceneManager.GetSceneByName("Level1"));
        Assert.Same(SceneManager.GetSceneAt(1), SceneManager.GetSceneByBuildIndex(2));
        Assert.Same(SceneManager.GetSceneAt(1), SceneManager.GetSceneByPath("Levels/Second"));
    }

    [Fact]
    public void TheActiveSceneTakesNewObjects()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        var changes = new List<string>();
        // Attached before the additive load, so the single change recorded at the end also shows
        // that the load raised none.
        SceneManager.ActiveSceneChanged += (from, to) => changes.Add($"{from?.Name}->{to.Name}");
        SceneManager.LoadScene("Level1", LoadSceneMode.Additive);
        test.Step();
        var level = SceneManager.GetSceneByName("Level1")!;

        // Takes effect inside the call; no step is needed before new objects land in Level1.
        Assert.True(SceneManager.SetActiveScene(level));

        Assert.Same(level, new GameObject("New").Scene);
        Assert.Equal(new[] { "Main->Level1" }, changes);
    }

    [Fact]
    public void ObjectsKeptAcrossLoadsSurviveASingleLoad()
    {
        var buildList = new[]
        {
            new SceneDescription("Main", _ =>
            {
                var keeper = new GameObject("Keeper");
                keeper.AddComponent<Probe>();
                new GameObject("KeeperChild", keeper.Transform).AddComponent<Probe>();
                // Only the root is passed; KeeperChild is kept because it hangs below it.
                EngineObject.DontDestroyOnLoad(keeper);
                new GameObject("Local").AddComponent<Probe>();
            }),
            SceneFixtures.Probed("Level1", "Level1Thing"),
        };
        using var test = new TestWorld(new TestWorldOptions { Scenes = buildList });
        // Keeper has left Main during the build, so it is looked up by its component and not among
        // Main's roots.
        var keeper = EngineObject.FindObjectsOfType<Probe>().Find(p => p.Name == "Keeper")!.GameObject;

        // Kept from inside the build, it still wakes with the rest of the scene.
        Assert.Equal(new[] { "Keeper.Awake", "Keeper.OnEnable", "KeeperChild.Awake", "KeeperChild.OnEnable" }, Journal.All().GetRange(2, 4));
        Assert.Equal("DontDestroyOnLoad", keeper.Scene!.Name);

        SceneManager.LoadScene("Level1");
        // Main is replaced at the end of frame 1. The second step shows the kept objects updating
        // on in frame 2 without a gap.
        test.Step(2);

        Assert.True(keeper != null);
        Assert.True(keeper.ActiveInHierarchy);
        Assert.DoesNotContain("Keeper.OnDestroy", Journal.All());
        Assert.Contains("Local.OnDestroy", Journal.All());
        Assert.Equal(new[] { 1, 2 }, Journal.FramesOf("KeeperChild.Update"));
        // The scene that holds kept objects has a name but is not counted among the loaded scenes.
        Assert.Equal(new[] { "Level1" }, SceneFixtures.LoadedSceneNames());
        Assert.NotNull(EngineObject.FindObjectOfType<Probe>());
    }

    [Fact]
    public void KeepingAChildKeepsItsWholeHierarchy()
    {
        using var test = new TestWorld(SceneFixtures.BuildList());
        var root = new GameObject("Root");
        var child = new GameObject("Child", root.Transform);

        // Passing a child moves its whole tree: the root survives the single load too, and the
        // child is not cut from its parent.
        EngineObject.DontDestroyOnLoad(child);
        SceneManager.LoadScene(1);
        test.Step();

        Assert.True(root != null);
        Assert.Same(root.Transform, child.Transform.Parent);
        Assert.Equal("DontDestroyOnLoad", child.Scene!.Name);
    }

    /// <summary>
    /// Numeric text picks the index overload; other text goes to the string overload, which takes a
    /// name or a path.
    /// </summary>
    private static void Load(string which)
    {
        if (int.TryParse(which, out var index))
        {
            SceneManager.LoadScene(index);
        }
        else
        {
            SceneManager.LoadScene(which);
        }
    }
}
