/*
 * Checks how a tween sequence lays child tweens, gaps and callbacks on one timeline and plays
 * them. Each test opens a world from TweenTimingTests.QuarterFrames, in which one Step(1) is a
 * quarter second, builds a sequence before stepping, then compares positions and journal entries
 * with times worked out by hand. A time of 0.5 s is therefore frame 2, and 2 s is frame 8.
 * Callbacks write to the Journal, which keeps the frame and order of each entry. Linear easing is
 * set wherever a value is read midway, so that the expected numbers follow directly from the
 * elapsed time.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class SequenceTests
{
    /// <summary>
    /// The x move fills 0 to 1 s with the y move joined at its start, the gap runs to 1.5 s, and
    /// the z move fills 1.5 to 2 s. That puts the x completion in frame 4, the callback in frame 6
    /// and the end in frame 8.
    /// </summary>
    [Fact]
    public void AppendJoinIntervalAndCallbackPlayInOrderAtTheirTimes()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var sequence = Tween.Sequence()
            .Append(transform.MoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => Journal.Record("x done")))
            .Join(transform.MoveY(2f, 0.5f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .AppendCallback(() => Journal.Record("callback"))
            .Append(transform.MoveZ(3f, 0.5f).SetEase(Ease.Linear))
            .OnComplete(() => Journal.Record("done"));
        var seen = new List<Vector3>();

        // Ten frames are two more than the sequence needs, so the last two samples show that the
        // final position holds after the end.
        for (var i = 0; i < 10; i++)
        {
            test.Step(1);
            seen.Add(transform.Position);
        }

        Assert.Equal(2f, sequence.Duration);
        Assert.Equal(
            new[]
            {
                new Vector3(1f, 1f, 0f), new Vector3(2f, 2f, 0f), new Vector3(3f, 2f, 0f), new Vector3(4f, 2f, 0f),
                new Vector3(4f, 2f, 0f), new Vector3(4f, 2f, 0f), new Vector3(4f, 2f, 1.5f), new Vector3(4f, 2f, 3f),
                new Vector3(4f, 2f, 3f), new Vector3(4f, 2f, 3f),
            },
            seen);
        Assert.Equal(new[] { 4 }, Journal.FramesOf("x done"));
        Assert.Equal(new[] { 6 }, Journal.FramesOf("callback"));
        Assert.Equal(new[] { 8 }, Journal.FramesOf("done"));
    }

    /// <summary>
    /// The inserted y move runs from 0.5 to 1.5 s and outlasts the appended x move, so it sets the
    /// end of the sequence: 1.5 s, or frame 6.
    /// </summary>
    [Fact]
    public void InsertPlacesATweenAtATimeAndCallbacksAtTheSameTimeRunInTheOrderAdded()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        Tween.Sequence()
            .Append(transform.MoveX(4f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, transform.MoveY(2f, 1f).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => Journal.Record("first"))
            .InsertCallback(0.5f, () => Journal.Record("second"))
            .OnComplete(() => Journal.Record("done"));

        test.Step(2);
        // At exactly 0.5 s the y move has only just begun, so y is still 0 while x is halfway to
        // 4.
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        Assert.Equal(new[] { "first", "second" }, Journal.At(2));

        test.Step(4);
        Assert.Equal(new Vector3(4f, 2f, 0f), transform.Position);
        Assert.Equal(new[] { 6 }, Journal.FramesOf("done"));
    }

    /// <summary>
    /// After 0.75 s the second move is half done. It started from the 4 left by the first, giving 4
    /// + (8 - 4) * 0.5 = 6; a start read at creation would be 0 and would give 4.
    /// </summary>
    [Fact]
    public void ATweenInASequenceReadsItsStartWhenTheSequenceReachesIt()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        Tween.Sequence()
            .Append(transform.MoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(transform.MoveX(8f, 0.5f).SetEase(Ease.Linear));

        test.Step(3);

        Assert.Equal(6f, transform.Position.X);
    }

    /// <summary>
    /// Both moves take 0.2 s together, less than the single 0.25 s step. The callback between them
    /// must still see x at 4, which proves that the first move lands before the callback runs and
    /// before the second move starts.
    /// </summary>
    [Fact]
    public void ALargeStepPlaysEveryTweenItPassesInOrder()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var sequence = Tween.Sequence()
            .Append(transform.MoveX(4f, 0.1f))
            .AppendCallback(() => Journal.Record($"x={transform.Position.X}"))
            .Append(transform.MoveX(6f, 0.1f).SetEase(Ease.Linear));

        test.Step(1);

        Assert.Equal(6f, transform.Position.X);
        Assert.Equal(new[] { "x=4" }, Journal.All());
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// One pass lasts 1 s, or four frames, so three passes end in frame 12. The step callback
    /// counts passes, while OnComplete runs once for the whole sequence.
    /// </summary>
    [Fact]
    public void RestartLoopsPutEveryTweenBackAndCallBackEachPass()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var passes = 0;
        var completions = 0;
        Tween.Sequence()
            .Append(transform.MoveX(4f, 0.5f).SetEase(Ease.Linear))
            .Append(transform.MoveY(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => passes++)
            .SetLoops(3)
            .OnComplete(() => completions++);

        // Frame 5 is a quarter second into the second pass: x is halfway through its move again,
        // and y is back at 0 although its own tween has not been reached yet.
        test.Step(5);
        Assert.Equal(new Vector3(2f, 0f, 0f), transform.Position);
        Assert.Equal(1, passes);

        // This goes to frame 15, past the end in frame 12, to show that neither counter rises
        // afterwards.
        test.Step(10);
        Assert.Equal(new Vector3(4f, 2f, 0f), transform.Position);
        Assert.Equal(3, passes);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// A delay inside a sequence counts towards its length, so one pass is 0.5 + 0.5 + 0.5 = 1.5 s,
    /// or six frames. During the delay of a later pass the tween must not write, or it would
    /// overwrite changes made from elsewhere.
    /// </summary>
    [Fact]
    public void ARestartedTweenWaitingOutItsDelayLeavesItsValueAlone()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        Tween.Sequence()
            .Append(transform.MoveX(4f, 0.5f))
            .Append(transform.MoveY(2f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear))
            .SetLoops(2);
        test.Step(8);
        Assert.Equal(0f, transform.Position.Y);

        // The second pass began in frame 6; its y tween waits until frame 10.
        transform.Position = transform.Position with { Y = 9f };
        test.Step(1);
        Assert.Equal(9f, transform.Position.Y);

        // Then it plays again from the start it read in the first pass.
        test.Step(1);
        Assert.Equal(0f, transform.Position.Y);
        test.Step(1);
        // Frame 11 is halfway through the 0.5 s y move, so y is half of 2. The 9 written during
        // the wait was not taken as a new start.
        Assert.Equal(1f, transform.Position.Y);
    }

    /// <summary>
    /// Each pass lasts four frames. The second mirrors the first, undoing the y move before the x
    /// move, and the callback between them runs on the forward pass only, hence one call.
    /// </summary>
    [Fact]
    public void ABackAndForthSequencePlaysItsTweensBackwardsAndEndsAtTheStart()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var calls = 0;
        Tween.Sequence()
            .Append(transform.MoveX(4f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .Append(transform.MoveY(2f, 0.5f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        var seen = new List<Vector3>();

        for (var i = 0; i < 8; i++)
        {
            test.Step(1);
            seen.Add(transform.Position);
        }

        Assert.Equal(
            new[]
            {
                new Vector3(2f, 0f, 0f), new Vector3(4f, 0f, 0f), new Vector3(4f, 1f, 0f), new Vector3(4f, 2f, 0f),
                new Vector3(4f, 1f, 0f), new Vector3(4f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(0f, 0f, 0f),
            },
            seen);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// 41 frames are 10.25 s: ten full turns and a quarter of the next, which is 90 degrees. The
    /// angle is compared to two decimals because it is read back from the rotation.
    /// </summary>
    [Fact]
    public void AnEndlessRestartingTurnSpinsOnWithoutAJump()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Coin").Transform;
        var sequence = Tween.Sequence()
            .Append(transform.RotateBy(new Vector3(0f, 360f, 0f), 1f).SetEase(Ease.Linear))
            .SetLoops(-1);

        test.Step(41);

        Assert.Equal(90f, transform.EulerAnglesDegrees.Y, 2);
        Assert.True(sequence.IsActive);

        // Killing by target reaches the sequence through the transform that its child animates,
        // and the angle stays where it was.
        transform.KillTweens();
        test.Step(1);
        Assert.Equal(90f, transform.EulerAnglesDegrees.Y, 2);
    }

    /// <summary>
    /// The inner sequence lasts 0.5 + 0.5 + 0.5 = 1.5 s, and the z move adds 0.25 s. The outer
    /// delay of 0.25 s comes on top, so the end falls at 2 s, in frame 8.
    /// </summary>
    [Fact]
    public void ASequenceNestsInASequenceAndWaitsOutDelays()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var inner = Tween.Sequence()
            .Append(transform.MoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Append(transform.MoveY(1f, 0.5f).SetEase(Ease.Linear).SetDelay(0.5f));
        var outer = Tween.Sequence()
            .Append(inner)
            .Append(transform.MoveZ(1f, 0.25f).SetEase(Ease.Linear))
            .SetDelay(0.25f)
            .OnComplete(() => Journal.Record("done"));

        test.Step(7);
        // Frame 7 is 1.5 s into the outer sequence: the inner one has just finished and the z move
        // is at its start.
        Assert.Equal(new Vector3(1f, 1f, 0f), transform.Position);

        test.Step(1);
        Assert.Equal(new Vector3(1f, 1f, 1f), transform.Position);
        // Duration includes the delay of a child but not the sequence's own delay, so it is 1.75
        // and not 2.
        Assert.Equal(1.75f, outer.Duration);
        Assert.Equal(new[] { 8 }, Journal.FramesOf("done"));
    }

    /// <summary>
    /// Completing early still runs what lies ahead in timeline order: the callback, the completion
    /// of the y move, then that of the sequence. The eight frames that follow would reveal anything
    /// played twice.
    /// </summary>
    [Fact]
    public void CompletingASequencePlaysTheRestAtOnce()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var sequence = Tween.Sequence()
            .Append(transform.MoveX(4f, 1f))
            .AppendCallback(() => Journal.Record("callback"))
            .Append(transform.MoveY(2f, 1f).OnComplete(() => Journal.Record("y done")))
            .OnComplete(() => Journal.Record("done"));
        test.Step(1);

        sequence.Kill(complete: true);
        test.Step(8);

        Assert.Equal(new Vector3(4f, 2f, 0f), transform.Position);
        Assert.Equal(new[] { "callback", "y done", "done" }, Journal.All());
    }

    /// <summary>
    /// Killing the parent also ends the child, so the handle to the child reports inactive. After
    /// two frames x is 2, and it stays there with no completion callback.
    /// </summary>
    [Fact]
    public void KillingASequenceStopsItsTweensWhereTheyAre()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var move = transform.MoveX(4f, 1f).SetEase(Ease.Linear);
        var sequence = Tween.Sequence().Append(move).OnComplete(() => Journal.Record("done"));
        test.Step(2);

        sequence.Kill();
        test.Step(4);

        Assert.Equal(2f, transform.Position.X);
        Assert.False(move.IsActive);
        Assert.Empty(Journal.All());
    }

    /// <summary>
    /// A sequence refuses an endless child, a child it already holds, itself, and a negative gap.
    /// Once taken in, a child can no longer be killed or configured through its own handle.
    /// </summary>
    [Fact]
    public void BrokenSequencesAreRefusedAtTheCallThatBreaksThem()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var sequence = Tween.Sequence();
        var nested = transform.MoveX(1f, 1f);
        sequence.Append(nested);

        Assert.Throws<InvalidOperationException>(() => sequence.Append(transform.MoveY(1f, 1f).SetLoops(-1)));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(nested));
        Assert.Throws<InvalidOperationException>(() => sequence.Append(sequence));
        Assert.Throws<InvalidOperationException>(() => nested.Kill());
        Assert.Throws<InvalidOperationException>(() => nested.SetLoops(2));
        Assert.Throws<ArgumentOutOfRangeException>(() => sequence.AppendInterval(-1f));

        var alreadyRunning = transform.MoveZ(1f, 1f);
        // This step starts both the free z move and the sequence, so the two checks below cover
        // different refusals: adding a running tween, and adding to a running sequence.
        test.Step(1);
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(alreadyRunning));
        var error = Assert.Throws<InvalidOperationException>(() => sequence.Append(transform.MoveY(1f, 1f)));
        Assert.Contains("has started", error.Message);
    }
}
