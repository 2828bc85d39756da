/*
 * Checks when an ended punch or shake may be handed out again and that nothing of its earlier life
 * comes with it. The tests hold on to the old handle, start another tween and compare the two
 * references. Reuse is allowed only for tweens made recyclable, and not while a sequence still
 * holds them. The last test counts the memory allocated once the spares are warm.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class TweenRecyclingTests
{
    public enum Ending
    {
        Completed,
        Killed,
        KilledToTheEnd,
    }

    [Theory]
    [InlineData(Ending.Completed)]
    [InlineData(Ending.Killed)]
    [InlineData(Ending.KilledToTheEnd)]
    public void AnEndedRecyclablePunchComesBackAsANewTweenWithNothingOfTheOldOne(Ending ending)
    {
        using var test = new TestWorld();
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        second.LocalScale = new Vector3(2f);
        var oldCalls = 0;
        var old = first.PunchScale(new Vector3(0.5f), 0.2f, 4).SetDelay(0.1f).SetLoops(3).SetUnscaledTime().OnComplete(() => oldCalls++).SetRecyclable();
        test.Step(2);
        End(test, old, ending);
        // How often the old callback has run depends on the ending, a plain kill giving no
        // completion, so the count is noted here and must not grow later.
        var callsAtEnd = oldCalls;
        var scaleAtEnd = first.LocalScale;
        // The ended tween gets one frame to return to the spares before the next punch asks for
        // one.
        test.Step(1);

        var newCalls = 0;
        var again = second.PunchScale(new Vector3(1f), 0.1f, 2).OnComplete(() => newCalls++);

        Assert.Same(old, again);
        Assert.Same(second, again.Target);
        Assert.True(again.IsActive);
        // The new punch starts with the next frame, not when it is created, so a started state
        // here would be left over from the old one.
        Assert.False(again.IsStarted);
        Assert.Equal((0f, 1, 0.1f), (again.Delay, again.Loops, again.Duration));
        Assert.False(again.UsesUnscaledTime);
        test.Step(1);
        // One frame already moves the scale, so the old delay of 0.1 s no longer holds the punch
        // back.
        Assert.NotEqual(new Vector3(2f), second.LocalScale);
        test.Step(10);
        Assert.Equal(new Vector3(2f), second.LocalScale);
        Assert.Equal(scaleAtEnd, first.LocalScale);
        Assert.Equal((callsAtEnd, 1), (oldCalls, newCalls));

        // Not recyclable the second time, so it is not handed out again.
        Assert.NotSame(again, second.PunchScale(new Vector3(1f), 0.1f));
    }

    [Fact]
    public void ATweenNotMadeRecyclableKeepsItsHandleAfterItEnds()
    {
        using var test = new TestWorld();
        var transform = new GameObject("Fish").Transform;
        var old = transform.PunchScale(new Vector3(0.5f), 0.1f);
        test.Step(20);

        var later = transform.ShakePosition(1f);
        // Killing through the old handle must not touch the later shake, which it would if both
        // were the same object.
        old.Kill();

        Assert.NotSame(old, later);
        Assert.True(later.IsActive);
        Assert.True(old.IsComplete);
    }

    [Fact]
    public void ARecyclablePunchTakenIntoASequenceBelongsToTheSequence()
    {
        using var test = new TestWorld();
        var transform = new GameObject("Fish").Transform;
        var punch = transform.PunchScale(new Vector3(0.5f), 0.1f).SetRecyclable();
        var sequence = Tween.Sequence().Append(punch).AppendInterval(0.1f);
        // The punch is still part of a running sequence when the shake is requested; handing it
        // out now would take it away from that sequence.
        test.Step(2);
        var later = transform.ShakePosition(0.1f);

        Assert.NotSame(punch, later);
        Assert.True(sequence.IsActive);
        test.Step(30);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void RecycledPunchesAndShakesWithTheirCallbacksAllocateNothing()
    {
        using var test = new TestWorld();
        var body = new GameObject("Fish").Transform;
        var ends = 0;
        // Created once and reused, because a capturing lambda inside Play would allocate a
        // delegate in each round.
        Action ended = () => ends++;
        void Play()
        {
            body.PunchScale(new Vector3(0.3f), 0.1f, 5).OnComplete(ended).SetRecyclable();
            body.ShakeRotation(0.1f, 30f, 10).SetRecyclable();
            body.ShakePosition(0.1f, 1f, 30, snapping: true).SetRecyclable();
            test.Step(10);
        }

        // Two rounds fill the spares and compile the code. With the twenty measured rounds that
        // makes the 22 ends expected below.
        Play();
        Play();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            Play();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(22, ends);
    }

    /// <summary>
    /// Brings the tween to its end in one of three ways. Completed has to step through the delay
    /// and all three loops, while both kills act without a step.
    /// </summary>
    private static void End(TestWorld test, Tween tween, Ending ending)
    {
        switch (ending)
        {
            case Ending.Completed:
                test.Step(200);
                Assert.True(tween.IsComplete);
                break;
            case Ending.Killed:
                tween.Kill();
                break;
            default:
                tween.Kill(complete: true);
                break;
        }
    }
}
