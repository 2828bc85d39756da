/*
 * Checks in which frame a routine carries on after each kind of wait: the next frame, game or real
 * seconds, a condition, or an asynchronous scene load. A routine runs up to its first yield inside
 * StartCoroutine and is then stepped at most once a frame, after the Updates. The tests advance
 * the world by fixed steps of 1/60 second and compare the frames noted in the Journal. One test
 * also checks that an exception ends the routine that threw it and leaves its neighbour running.
 */
using System.Collections;

namespace Shoal.Tests.Routines;

public sealed class RoutineTimingTests
{
    /// <summary>
    /// Selects the wait under test. The instruction is created inside the test, since an attribute
    /// can carry only constants.
    /// </summary>
    public enum WaitKind
    {
        NextFrame,
        GameSeconds,
        RealSeconds,
    }

    // Started inside an Update; the frame after the start frame in which the routine carries on.
    [Theory]
    [InlineData(WaitKind.NextFrame, 0f, 1f, 1)]
    [InlineData(WaitKind.GameSeconds, 0f, 1f, 1)]
    [InlineData(WaitKind.GameSeconds, 1f / 60f, 1f, 1)]
    [InlineData(WaitKind.GameSeconds, 0.1f, 1f, 6)]
    [InlineData(WaitKind.GameSeconds, 0.5f, 1f, 30)]
    [InlineData(WaitKind.GameSeconds, 0.1f, 0.5f, 12)]
    [InlineData(WaitKind.GameSeconds, 0.1f, 2f, 3)]
    [InlineData(WaitKind.RealSeconds, 0.1f, 0.5f, 6)]
    [InlineData(WaitKind.RealSeconds, 0.1f, 0f, 6)]
    public void AWaitEndsOnTheExpectedFrame(WaitKind kind, float seconds, float timeScale, int framesLater)
    {
        using var test = new TestWorld();
        // Scales game time only. A wait of 0.1 game seconds takes 6 frames at scale 1, 12 at scale
        // 0.5 and 3 at scale 2; a real-time wait of 0.1 seconds takes 6 even at scale 0.
        Time.TimeScale = timeScale;
        object? instruction = kind switch
        {
            WaitKind.GameSeconds => new WaitForSeconds(seconds),
            WaitKind.RealSeconds => new WaitForSecondsRealtime(seconds),
            _ => null,
        };
        var host = new GameObject("Host").AddComponent<Probe>();
        var startFrame = 0;
        host.OnUpdate = p =>
        {
            // Starts the routine just once, in frame 3, so the wait is measured from inside an
            // Update and not from before the first frame.
            if (Time.FrameCount == 3)
            {
                startFrame = Time.FrameCount;
                p.StartCoroutine(WaitOnce(instruction));
            }
        };

        // Three steps reach the start frame and framesLater the expected end; the five extra ones
        // let a late or repeated "after" show up in the Journal.
        test.Step(3 + framesLater + 5);

        Assert.Equal(new[] { 3 }, Journal.FramesOf("before"));
        Assert.Equal(new[] { startFrame + framesLater }, Journal.FramesOf("after"));
    }

    [Fact]
    public void GameTimeWaitsStandStillWhileTimeIsPaused()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        Time.TimeScale = 0f;
        // The wait begins while time is already paused, so the 60 steps that follow must add
        // nothing to it.
        host.StartCoroutine(WaitOnce(new WaitForSeconds(0.1f)));

        test.Step(60);
        Assert.Empty(Journal.FramesOf("after"));

        Time.TimeScale = 1f;
        test.Step(6);
        // The frame count goes on during the pause: 60 paused frames plus the 6 that make up 0.1
        // seconds give frame 66.
        Assert.Equal(new[] { 66 }, Journal.FramesOf("after"));
    }

    [Fact]
    public void TheFirstStepRunsInsideTheStartCall()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var steps = 0;
        IEnumerator Count()
        {
            steps++;
            yield return null;
            steps++;
        }

        var routine = host.StartCoroutine(Count());

        // No step has been made yet, so this first count can only come from the StartCoroutine
        // call itself.
        Assert.Equal(1, steps);
        Assert.True(routine.IsRunning);
        Assert.Same(host, routine.Host);
        // One step passes the only yield and reaches the end of the method, which ends the routine
        // in the same frame.
        test.Step();
        Assert.Equal(2, steps);
        Assert.False(routine.IsRunning);
    }

    [Fact]
    public void ARoutineStepsAtMostOncePerFrameAfterTheUpdates()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Probe>();
        IEnumerator Ticks()
        {
            while (true)
            {
                Journal.Record("tick");
                yield return null;
            }
        }

        IEnumerator Starter()
        {
            yield return null;
            // Starts a routine while routines are being stepped. The new one must not be picked up
            // again in the same pass, or frame 1 would hold two ticks.
            host.StartCoroutine(Ticks());
            Journal.Record("started");
        }

        host.StartCoroutine(Starter());
        test.Step(3);

        // Started from another routine in frame 1: its first step is inside that call, the next in frame 2.
        Assert.Equal(new[] { "Host.Start", "Host.Update", "tick", "started" }, Journal.At(1));
        Assert.Equal(new[] { "Host.FixedUpdate", "Host.Update", "tick" }, Journal.At(2));
    }

    [Fact]
    public void WaitUntilAndWaitWhileResumeOnTheFrameTheConditionTurns()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        var ready = false;
        IEnumerator Until()
        {
            yield return new WaitUntil(() => ready);
            Journal.Record("until");
        }

        IEnumerator While()
        {
            yield return new WaitWhile(() => !ready);
            Journal.Record("while");
        }

        // A condition that already holds still costs one frame: the routine resumes in frame 1,
        // not inside the start call.
        IEnumerator AlreadyTrue()
        {
            yield return new WaitUntil(() => true);
            Journal.Record("at once");
        }

        host.StartCoroutine(Until());
        host.StartCoroutine(While());
        host.StartCoroutine(AlreadyTrue());
        Assert.Empty(Journal.All());
        test.Step(3);
        // The change falls between frames 3 and 4, so both waits see it in frame 4. WaitWhile is
        // given the opposite condition and must turn at the same moment.
        ready = true;
        test.Step(2);

        Assert.Equal(new[] { 1 }, Journal.FramesOf("at once"));
        Assert.Equal(new[] { 4 }, Journal.FramesOf("until"));
        Assert.Equal(new[] { 4 }, Journal.FramesOf("while"));
    }

    [Fact]
    public void AFailingStepOrConditionIsLoggedAndEndsOnlyThatRoutine()
    {
        using var test = new TestWorld();
        using var log = Log.Capture();
        var host = new GameObject("Reef").AddComponent<Marker>();
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("snapped");
        }

        IEnumerator BadCondition()
        {
            // The exception comes from the condition, not from the routine's own code, and must
            // end the routine just the same.
            yield return new WaitUntil(() => throw new InvalidOperationException("bad check"));
            Journal.Record("after bad check");
        }

        IEnumerator Healthy()
        {
            while (true)
            {
                Journal.Record("alive");
                yield return null;
            }
        }

        var broken = host.StartCoroutine(Broken());
        var badCondition = host.StartCoroutine(BadCondition());
        host.StartCoroutine(Healthy());
        test.Step(3);

        Assert.False(broken.IsRunning);
        Assert.False(badCondition.IsRunning);
        // The healthy routine notes its start in frame 0 and one entry in each of frames 1 to 3,
        // so neither failure held it up.
        Assert.Equal(4, Journal.FramesOf("alive").Count);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("snapped", StringComparison.Ordinal) && ReferenceEquals(e.Context, host.GameObject));
        // Exactly one entry shows that the failing condition is not tried again in later frames.
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bad check", StringComparison.Ordinal));
        Assert.Empty(Journal.FramesOf("after bad check"));
    }

    [Fact]
    public void AnAsynchronousOperationResumesTheRoutineAfterItIsDone()
    {
        using var test = new TestWorld(
            new SceneDescription("Main", _ => { }),
            new SceneDescription("Level", _ => new GameObject("LevelThing")));
        var host = new GameObject("Host").AddComponent<Probe>();
        AsyncOperation? operation = null;
        var doneWhenResumed = false;
        IEnumerator Load()
        {
            // Kept in an outer variable so that the test can look at the operation between steps
            // while the routine is still waiting.
            operation = SceneManager.LoadSceneAsync("Level", LoadSceneMode.Additive);
            yield return operation;
            doneWhenResumed = operation.IsDone;
            Journal.Record("loaded");
        }

        host.OnUpdate = p =>
        {
            if (Time.FrameCount == 2)
            {
                p.StartCoroutine(Load());
            }
        };

        // The load is asked for in the Update of frame 2 and is still open when that frame ends.
        test.Step(2);
        Assert.False(operation!.IsDone);
        test.Step();
        // The load is done by the end of frame 3, but the routine has not yet resumed; it goes on
        // in frame 4 and then sees IsDone as true.
        Assert.True(operation.IsDone);
        Assert.Empty(Journal.FramesOf("loaded"));
        test.Step();

        Assert.True(doneWhenResumed);
        Assert.Equal(new[] { 4 }, Journal.FramesOf("loaded"));
    }

    /// <summary>
    /// Notes one entry on each side of a single yield; a null instruction waits for the next frame.
    /// </summary>
    private static IEnumerator WaitOnce(object? instruction)
    {
        Journal.Record("before");
        yield return instruction;
        Journal.Record("after");
    }
}
