/*
 * Checks a scene whose builder is an iterator: an asynchronous load runs one step of it a frame, a
 * plain load runs them all in one. Objects is the shared iterator; Steps hands it over to be taken
 * step by step, and AtOnce runs it to its end inside the build, so both make the same three
 * objects. Loaded plays either scene in its own test world and gathers from the journal what was
 * made, when, and which calls followed.
 */
using System.Collections;

namespace Shoal.Tests.Scenes;

/// <summary>A scene built in steps: one step a frame when loaded asynchronously, its objects waking together after the last.</summary>
public sealed class SteppedSceneTests
{
    [Fact]
    public void AnAsynchronousLoadTakesOneStepAFrameAndWakesTheSceneAsABuildAtOnceWould()
    {
        var atOnce = Loaded(stepped: false);
        var stepped = Loaded(stepped: true);

        // The same calls in the same order, from the frame the whole scene is there on.
        Assert.Equal(atOnce.Calls, stepped.Calls);
        // Three steps take three frames and the scene is loaded in the frame of the last, so two
        // frames later than a build at once. Comparing the numbers needs both worlds to count
        // frames from the same start.
        Assert.Equal(atOnce.LoadedAt + 2, stepped.LoadedAt);
        Assert.Equal(new[] { stepped.LoadedAt - 2, stepped.LoadedAt - 1, stepped.LoadedAt }, stepped.MadeAt);

        // Meanwhile the scene is not loaded, and nothing of it is found or awake.
        Assert.Equal(new[] { 1, 1 }, stepped.ProbesFoundDuringSteps);
        Assert.DoesNotContain(stepped.CallsDuringSteps, call => !call.StartsWith("Main", StringComparison.Ordinal) && !call.StartsWith("made", StringComparison.Ordinal));
    }

    [Fact]
    public void APlainLoadOfASceneBuiltInStepsTakesThemAllAtTheEndOfThatFrame()
    {
        using var test = new TestWorld([SceneFixtures.Probed("Main", "MainThing"), Steps("Level", failAt: null)]);
        SceneManager.LoadScene("Level", LoadSceneMode.Additive);
        test.Step();

        Assert.Equal(new[] { "A", "B", "C" }, SceneManager.GetSceneByName("Level")!.GetRootGameObjects().Select(r => r.Name));
        Assert.True(SceneManager.GetSceneByName("Level")!.IsLoaded);
    }

    [Fact]
    public void TheSceneBeingBuiltInStepsIsKnownBetweenItsStepsOnly()
    {
        using var test = new TestWorld([SceneFixtures.Probed("Main", "MainThing"), Steps("Level", failAt: null)]);
        var seen = new List<string?>();
        SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
        for (var frame = 0; frame < 4; frame++)
        {
            test.Step();
            seen.Add(SceneManager.SceneInSteps?.Name);
        }

        // A is made in the first frame and B in the second, each with a step still to come; C ends
        // the build in the third, so the name is gone when that frame is over.
        Assert.Equal(new[] { "Level", "Level", null, null }, seen);
    }

    [Fact]
    public void RequestsAfterASceneBuiltInStepsWaitForItAndAFailingStepStillLoadsWhatWasBuilt()
    {
        // B's step makes its object before it throws, so A and B exist and C is never reached.
        var scenes = new[] { SceneFixtures.Probed("Main", "MainThing"), Steps("Level", failAt: "B"), SceneFixtures.Probed("Other", "OtherThing") };
        using var test = new TestWorld(scenes);
        var order = new List<string>();
        SceneManager.SceneLoaded += (s, _) => order.Add(s.Name);
        var level = SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
        var other = SceneManager.LoadSceneAsync("Other", LoadSceneMode.Additive);
        test.Step(6);

        Assert.True(level.IsDone && other.IsDone);
        Assert.Equal(new[] { "Level", "Other" }, order);
        Assert.Equal(new[] { "A", "B" }, SceneManager.GetSceneByName("Level")!.GetRootGameObjects().Select(r => r.Name));
        Assert.True(SceneFixtures.Root(SceneManager.GetSceneByName("Level")!, "A").ActiveInHierarchy);
    }

    private static Result Loaded(bool stepped)
    {
        var scenes = new[] { SceneFixtures.Probed("Main", "MainThing"), stepped ? Steps("Level", failAt: null) : AtOnce("Level") };
        using var test = new TestWorld(scenes);
        var result = new Result();
        var operation = SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
        operation.Completed += _ => result.LoadedAt = Time.FrameCount;
        // Until three frames after the load, whenever it comes.
        var after = 0;
        // Counts the frames begun after the load is done, which gives both builds three more
        // frames of calls. The limit of 10 ends the loop if the load never completes.
        for (var frame = 0; frame < 10 && after < 3; frame++)
        {
            after += operation.IsDone ? 1 : 0;
            test.Step();
            if (!operation.IsDone && Journal.FramesOf("made A").Count > 0)
            {
                Assert.Null(SceneManager.GetSceneByName("Level"));
                result.ProbesFoundDuringSteps.Add(EngineObject.FindObjectsOfType<Probe>(includeInactive: true).Count);
                // Adds the whole journal each time, so entries repeat; that does not matter to a
                // check that some are absent.
                result.CallsDuringSteps.AddRange(Journal.All());
            }
        }

        foreach (var name in new[] { "A", "B", "C" })
        {
            result.MadeAt.AddRange(Journal.FramesOf("made " + name));
        }

        foreach (var text in Journal.All())
        {
            if (!text.StartsWith("Main", StringComparison.Ordinal) && !text.StartsWith("made", StringComparison.Ordinal))
            {
                result.Calls.Add(text);
            }
        }

        return result;
    }

    private static SceneDescription AtOnce(string name) => new(name, _ =>
    {
        // An iterator runs only as it is enumerated, so this empty loop is what makes the objects;
        // its yields pass with no frame between them.
        foreach (var unused in Objects(failAt: null))
        {
        }
    });

    private static SceneDescription Steps(string name, string? failAt)
    {
        return SceneDescription.InSteps(name, _ => Objects(failAt));
    }

    // Three objects, one a step; B's step throws when asked to, after making B.
    private static IEnumerable Objects(string? failAt)
    {
        foreach (var name in new[] { "A", "B", "C" })
        {
            // Yielding before B and C, not after each object, lets the last step also end the
            // iterator: three steps, with no empty fourth.
            if (name != "A")
            {
                yield return null;
            }

            new GameObject(name).AddComponent<Probe>();
            Journal.Record("made " + name);
            if (name == failAt)
            {
                throw new InvalidOperationException("The step failed.");
            }
        }
    }

    private sealed class Result
    {
        public List<string> Calls { get; } = new();

        public List<int> MadeAt { get; } = new();

        public List<int> ProbesFoundDuringSteps { get; } = new();

        public List<string> CallsDuringSteps { get; } = new();

        public int LoadedAt { get; set; }
    }
}
