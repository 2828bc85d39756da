/*
 * Checks the ways a tween can end early: a kill through its handle, its target, an id or a scene
 * object, the destruction of its target, and an exception in user code. The tests start tweens in
 * a world of quarter-second frames, end them at a known frame, then keep stepping to show that
 * nothing moves or calls back afterwards. A plain kill leaves the value in place and skips
 * OnComplete, whereas a completing kill jumps to the end and calls it once.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class TweenKillTests
{
    /// <summary>
    /// Two frames are half of the move, so x stays at 2. A killed tween is neither active nor
    /// complete, which tells it apart from one that ran out.
    /// </summary>
    [Fact]
    public void KillingStopsWhereItIsWithoutCallingBack()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        var tween = transform.MoveX(4f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        test.Step(2);

        tween.Kill();
        test.Step(4);

        Assert.Equal(2f, transform.Position.X);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    /// <summary>
    /// The jump covers the remaining loops: of three back-and-forth passes the last runs forwards,
    /// so x ends at 4. The second kill finds the tween already ended and must not call back again.
    /// </summary>
    [Fact]
    public void KillingWithCompleteJumpsToTheEndAndCallsBackOnce()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        var tween = transform.MoveX(4f, 1f).SetLoops(3, LoopType.Yoyo).OnComplete(() => completions++);
        test.Step(2);

        tween.Kill(complete: true);
        tween.Kill(complete: true);
        test.Step(20);

        Assert.Equal(4f, transform.Position.X);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// No frame is stepped, so the kill itself has to read the start and write the end value while
    /// 5 s of delay are still left.
    /// </summary>
    [Fact]
    public void CompletingATweenStillInItsDelayReadsItsStartFirst()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.Scale(2f, 1f).SetDelay(5f).Kill(complete: true);

        Assert.Equal(new Vector3(2f), transform.LocalScale);
    }

    /// <summary>
    /// The move ends by itself in frame 2, so the kill after frame 3 must leave the count at one.
    /// </summary>
    [Fact]
    public void KillingAFinishedTweenDoesNothing()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        var tween = transform.MoveX(4f, 0.5f).OnComplete(() => completions++);
        test.Step(3);

        tween.Kill(complete: true);

        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void KillingATargetKillsItsTweensAndTheSequencesThatAnimateIt()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        var id = new object();
        var value = 0f;
        var moveA = a.MoveX(4f, 1f);
        var scaleA = a.Scale(2f, 1f);
        // The sequence moves b first and reaches a only after 1 s, so a is still waiting its turn
        // when its tweens are killed in frame 1.
        var sequence = Tween.Sequence().Append(b.MoveY(1f, 1f)).Append(a.MoveZ(1f, 1f));
        var moveB = b.MoveX(4f, 1f);
        var byId = Tween.To(() => value, v => value = v, 1f, 1f).SetTarget(id);
        test.Step(1);

        Assert.True(a.IsTweening());
        // The three are the x move, the scale and the sequence. One child aimed at a is enough to
        // end the whole sequence, including its running move of b, while the separate x move of b
        // goes on.
        Assert.Equal(3, a.KillTweens());
        // An object given to SetTarget serves as an id, so a tween of a plain variable can be
        // killed without its handle.
        Assert.Equal(1, Tween.Kill(id));

        Assert.False(moveA.IsActive || scaleA.IsActive || sequence.IsActive || byId.IsActive);
        Assert.True(moveB.IsActive);
        Assert.False(a.IsTweening());
        Assert.Equal(0, a.KillTweens());
    }

    [Fact]
    public void KillingASceneObjectKillsTheTweensOfItsComponents()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var gameObject = new GameObject("Fish");
        var tween = gameObject.Transform.MoveX(1f, 1f);

        Assert.Equal(1, gameObject.KillTweens());
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// Both moves are completed before any frame runs. Their callbacks come in the order in which
    /// the tweens were created.
    /// </summary>
    [Fact]
    public void KillingWithCompleteCallsEachTweenBack()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.MoveX(4f, 1f).OnComplete(() => Journal.Record("x"));
        transform.MoveY(4f, 1f).OnComplete(() => Journal.Record("y"));

        Tween.Kill(transform, complete: true);

        Assert.Equal(new Vector3(4f, 4f, 0f), transform.Position);
        Assert.Equal(new[] { "x", "y" }, Journal.All());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATweenOfADestroyedObjectStopsSilentlyWithoutTouchingIt(bool immediately)
    {
        using var test = TweenTimingTests.QuarterFrames();
        var fish = new GameObject("Fish");
        var marker = fish.AddComponent<Marker>();
        var writes = 0;
        var completions = 0;
        // The setter only counts its calls, which makes a write after the destruction visible. The
        // target is a component, so destroying its object must end this tween as well as the move
        // of the transform.
        var tween = Tween.To(() => 0f, _ => writes++, 1f, 1f).SetTarget(marker).OnComplete(() => completions++);
        var move = fish.Transform.MoveX(1f, 1f).OnComplete(() => completions++);
        test.Step(1);

        if (immediately)
        {
            EngineObject.DestroyImmediate(fish);
        }
        else
        {
            // Destroyed at the end of the next frame, whose tween step still runs.
            EngineObject.Destroy(fish);
            test.Step(1);
        }

        // Read only after the destruction, since in the deferred case the extra frame may still
        // write.
        var writesBefore = writes;
        test.Step(6);

        Assert.Equal(writesBefore, writes);
        Assert.Equal(0, completions);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
        Assert.False(move.IsActive);
    }

    [Fact]
    public void ASequenceWithATweenOfADestroyedObjectStopsSilently()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var survivor = new GameObject("Survivor").Transform;
        var doomed = new GameObject("Doomed");
        var completions = 0;
        // The sequence loops endlessly and is still in its first child, so only the loss of the
        // object animated by its second child can end it. The survivor then stays where it was,
        // and no completion is reported.
        var sequence = Tween.Sequence()
            .Append(survivor.MoveX(1f, 1f))
            .Append(doomed.Transform.MoveX(1f, 1f))
            .SetLoops(-1)
            .OnComplete(() => completions++);
        test.Step(1);

        EngineObject.DestroyImmediate(doomed);
        var x = survivor.Position.X;
        test.Step(4);

        Assert.False(sequence.IsActive);
        Assert.Equal(x, survivor.Position.X);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void ACallbackCanKillATweenThatHasNotRunThisFrame()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var a = new GameObject("A").Transform;
        var b = new GameObject("B").Transform;
        Tween? later = null;
        // Tweens step in creation order, so this one ends in frame 2 before the other has its
        // turn. The lambda reads the variable when it runs, by which time the assignment below has
        // been made.
        a.MoveX(1f, 0.5f).OnComplete(() => later!.Kill());
        later = b.MoveX(4f, 1f).SetEase(Ease.Linear);

        test.Step(3);

        // Killed in frame 2 before its own step in that frame.
        Assert.Equal(1f, b.Position.X);
        Assert.False(later.IsActive);
    }

    /// <summary>
    /// The position reaches 2 in frame 2, and the kill is made from inside the tween's own step. It
    /// must jump to 4 and record one completion in that same frame, with no further write from the
    /// interrupted step.
    /// </summary>
    [Fact]
    public void ACallbackCanKillItsOwnTweenFromAnUpdate()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        Tween? tween = null;
        tween = transform.MoveX(4f, 1f).SetEase(Ease.Linear).OnUpdate(() =>
        {
            if (transform.Position.X >= 2f)
            {
                tween!.Kill(complete: true);
            }
        }).OnComplete(() => Journal.Record("done"));

        test.Step(4);

        Assert.Equal(4f, transform.Position.X);
        Assert.Equal(new[] { 2 }, Journal.FramesOf("done"));
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherTweensGoOn()
    {
        using var test = TweenTimingTests.QuarterFrames();
        using var log = Log.Capture();
        var transform = new GameObject("Mover").Transform;
        // Its value is written before the callback throws, so x still ends at 1.
        transform.MoveX(1f, 0.25f).OnComplete(() => throw new InvalidOperationException("boom"));
        Tween.To(() => 0f, _ => throw new InvalidOperationException("bad setter"), 1f, 1f);
        transform.MoveY(1f, 0.5f);

        test.Step(3);

        Assert.Equal(new Vector3(1f, 1f, 0f), transform.Position);
        // One error comes from the callback and one from the setter. Three frames ran, so the
        // tween with the failing setter was stopped after its first error rather than logging in
        // each frame.
        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error));
        // The failing tween had a length of 1 s and would still be running in frame 3 had the
        // error not ended it.
        Assert.Equal(0, test.Engine.Tweens.Count);
    }
}
