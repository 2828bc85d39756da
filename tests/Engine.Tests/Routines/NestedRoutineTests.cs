/*
 * Checks what happens when one routine yields another, either as a bare enumerator that the parent
 * runs itself or as the handle of a routine started separately. The tests start routines in frame
 * 0, advance the world with Step, and compare the frames noted in the Journal with the expected
 * ones. They cover when a parent resumes after its child, and what stopping or switching off one
 * side does to the other.
 */
using System.Collections;

namespace Shoal.Tests.Routines;

public sealed class NestedRoutineTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AParentCarriesOnInTheFrameItsChildEnds(bool throughHandle)
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Child()
        {
            Journal.Record("child begins");
            yield return null;
            yield return new WaitForSeconds(0.05f);
            Journal.Record("child ends");
        }

        IEnumerator Parent()
        {
            Journal.Record("parent begins");
            // Both forms must give the same timing: the handle comes from a separate start on the
            // same host, while the enumerator is left for the parent to run.
            yield return throughHandle ? host.StartCoroutine(Child()) : Child();
            Journal.Record("parent carries on");
            yield return null;
            Journal.Record("parent ends");
        }

        var parent = host.StartCoroutine(Parent());
        // Nothing has been stepped yet, so both first steps ran inside the StartCoroutine call.
        Assert.Equal(new[] { "parent begins", "child begins" }, Journal.All());
        test.Step(6);

        // The child passes its first yield in frame 1, then waits 0.05 seconds, which is 3 frames
        // of 1/60 second, and ends in frame 4. The parent resumes in that same frame and needs one
        // more for its own yield.
        Assert.Equal(new[] { 4 }, Journal.FramesOf("child ends"));
        Assert.Equal(new[] { 4 }, Journal.FramesOf("parent carries on"));
        Assert.Equal(new[] { 5 }, Journal.FramesOf("parent ends"));
        Assert.False(parent.IsRunning);
    }

    [Fact]
    public void EveryLevelOfADeepNestCarriesOnInTheSameFrame()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        // Levels 0 to 2 only wait for the level below; level 3 holds the two real waits, so it
        // ends in frame 2.
        IEnumerator Level(int depth)
        {
            if (depth < 3)
            {
                yield return Level(depth + 1);
            }
            else
            {
                yield return null;
                yield return null;
            }

            Journal.Record($"level {depth} ends");
        }

        host.StartCoroutine(Level(0));
        test.Step(4);

        // The order runs from the innermost level outwards, and no level costs an extra frame.
        Assert.Equal(new[] { "level 3 ends", "level 2 ends", "level 1 ends", "level 0 ends" }, Journal.At(2));
    }

    [Fact]
    public void AChildThatEndsInItsFirstStepLetsTheParentGoOnNextFrame()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Empty()
        {
            Journal.Record("empty");
            yield break;
        }

        IEnumerator Parent()
        {
            // The child is over within frame 0, yet the yield still costs the parent a frame: it
            // goes on in frame 1, not inside the start call.
            yield return Empty();
            Journal.Record("after empty");
        }

        host.StartCoroutine(Parent());
        test.Step(2);

        Assert.Equal(new[] { 0 }, Journal.FramesOf("empty"));
        Assert.Equal(new[] { 1 }, Journal.FramesOf("after empty"));
    }

    [Fact]
    public void StoppingAParentStopsTheChildItRunsButNotAHandleItWaitsFor()
    {
        using var test = new TestWorld();
        var host = new GameObject("Host").AddComponent<Marker>();
        IEnumerator Ticks(string name)
        {
            while (true)
            {
                Journal.Record(name);
                yield return null;
            }
        }

        // A nested routine is run by its parent; a handle is only waited for.
        IEnumerator Parent(object child)
        {
            yield return child;
            Journal.Record("parent resumed");
        }

        var separate = host.StartCoroutine(Ticks("separate"));
        var waitsOnNested = host.StartCoroutine(Parent(Ticks("nested")));
        var waitsOnHandle = host.StartCoroutine(Parent(separate));
        test.Step();

        host.StopCoroutine(waitsOnNested);
        host.StopCoroutine(waitsOnHandle);
        test.Step(2);

        // Frame 1 was stepped before the stops, so the nested ticks end there, while the separate
        // routine keeps ticking through frames 2 and 3.
        Assert.Equal(new[] { 0, 1 }, Journal.FramesOf("nested"));
        Assert.Equal(new[] { 0, 1, 2, 3 }, Journal.FramesOf("separate"));
        Assert.Empty(Journal.FramesOf("parent resumed"));
        Assert.True(separate.IsRunning);
    }

    [Fact]
    public void AWaiterOnAnotherHostEndsWhenTheRoutineItWaitsForIsSwitchedOff()
    {
        using var test = new TestWorld();
        var waiter = new GameObject("Waiter").AddComponent<Marker>();
        var worker = new GameObject("Worker").AddComponent<Marker>();
        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }

        IEnumerator Wait(Coroutine work)
        {
            yield return work;
            Journal.Record("work over");
        }

        var work = worker.StartCoroutine(Forever());
        var waiting = waiter.StartCoroutine(Wait(work));
        test.Step(2);
        // Only the worker's object is switched off. The waiter's own object stays active, so its
        // routine can end only because the work it waits for was cut short.
        worker.GameObject.SetActive(false);
        test.Step(2);

        Assert.False(work.IsRunning);
        Assert.False(waiting.IsRunning);
        // A routine that is cut short does not count as finished, so the code after the yield must
        // not run.
        Assert.Empty(Journal.FramesOf("work over"));
    }
}
