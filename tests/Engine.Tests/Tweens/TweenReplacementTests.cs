/*
 * Checks which running tween a newly started one ends, at what moment, and what is left of the
 * value. First and Second build the two tweens of a Pair, so that one theory covers all
 * combinations. Further tests work through takeovers by plain, delayed and sequenced tweens frame
 * by frame. Punches and shakes are tested for adding up instead of replacing each other, with
 * Punched recording one run per call.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

/// <summary>One tween per property: a tween that starts ends the running one it takes over; punches and shakes add up.</summary>
public sealed class TweenReplacementTests
{
    /// <summary>
    /// A quarter has an exact binary value, so linear positions can be compared without a
    /// tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    public enum Pair
    {
        MoveThenMove,
        LocalMoveThenMove,
        MoveXThenMove,
        MoveThenMoveX,
        MoveXThenMoveY,
        MoveThenJump,
        RotateThenLocalRotate,
        RotateThenRotateBy,
        ScaleThenScale,
        ScaleThenPunchScale,
        ShakePositionThenMove,
        FadeThenColorTo,
        ColorToThenFade,
        MoveThenMoveOfAnotherObject,
    }

    // Each case: the first tween runs a quarter of a second, then the second starts.
    [Theory]
    [InlineData(Pair.MoveThenMove, true)]
    [InlineData(Pair.LocalMoveThenMove, true)]
    [InlineData(Pair.MoveXThenMove, true)]
    [InlineData(Pair.MoveThenMoveX, false)]
    [InlineData(Pair.MoveXThenMoveY, false)]
    [InlineData(Pair.MoveThenJump, true)]
    [InlineData(Pair.RotateThenLocalRotate, true)]
    [InlineData(Pair.RotateThenRotateBy, false)]
    [InlineData(Pair.ScaleThenScale, true)]
    [InlineData(Pair.ScaleThenPunchScale, false)]
    [InlineData(Pair.ShakePositionThenMove, false)]
    [InlineData(Pair.FadeThenColorTo, true)]
    [InlineData(Pair.ColorToThenFade, false)]
    [InlineData(Pair.MoveThenMoveOfAnotherObject, false)]
    public void ATweenThatStartsEndsTheRunningOneWhosePropertyItTakesOver(Pair pair, bool replaces)
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Fish").Transform;
        var other = new GameObject("Other").Transform;
        var image = UIObject.Create("Badge").AddComponent<Image>();
        var completed = false;
        var first = First(pair, transform, image).OnComplete(() => completed = true);
        test.Step(1);

        var second = Second(pair, transform, other, image);
        // The takeover happens when the second tween starts, in this frame, and not at its
        // creation.
        test.Step(1);

        Assert.Equal(!replaces, first.IsActive);
        Assert.True(second.IsActive);
        // Eight more frames are 2 s, longer than either tween has left, so a first tween that was
        // not replaced must have completed by now.
        test.Step(8);
        Assert.Equal(!replaces, completed);
        Assert.True(second.IsComplete);
    }

    [Fact]
    public void TheReplacedMoveStopsWhereItWasAndItsCallbackNeverComes()
    {
        using var test = QuarterFrames();
        var fish = new GameObject("Fish").Transform;
        var handedBack = false;
        fish.Move(new Vector3(0f, 0f, -4f), 1f).SetEase(Ease.Linear).OnComplete(() => handedBack = true);
        test.Step(1);

        fish.Move(new Vector3(0f, 1f, 10f), 1f).SetEase(Ease.Linear);
        test.Step(2);

        // The first made one more step in the frame the second started, which began from (0, 0, -2).
        Assert.Equal(new Vector3(0f, 0.5f, 4f), fish.Position);
        test.Step(4);
        Assert.Equal(new Vector3(0f, 1f, 10f), fish.Position);
        Assert.False(handedBack);
    }

    [Fact]
    public void ADelayedTweenTakesOverOnlyWhenItsDelayIsOver()
    {
        using var test = QuarterFrames();
        var fish = new GameObject("Fish").Transform;
        var grown = false;
        var first = fish.Scale(3f, 1f).SetEase(Ease.Linear).OnComplete(() => grown = true);
        // The growth adds 0.5 per frame. The delay of 0.75 s ends in the third frame, at scale
        // 2.5, and only then is the growth ended; the shrink needs two more frames.
        var second = fish.Scale(0f, 0.5f).SetEase(Ease.Linear).SetDelay(0.75f);

        test.Step(2);
        Assert.True(first.IsActive);
        Assert.Equal(new Vector3(2f), fish.LocalScale);

        // The shrink starts from where the growth had got to in that frame.
        test.Step(1);
        Assert.False(first.IsActive);
        Assert.Equal(new Vector3(2.5f), fish.LocalScale);
        test.Step(2);
        Assert.True(second.IsComplete);
        Assert.Equal(Vector3.Zero, fish.LocalScale);
        Assert.False(grown);
    }

    [Fact]
    public void ATweenInASequenceTakesOverFromARunningOneButIsEndedOnlyWithItsSequence()
    {
        using var test = QuarterFrames();
        var fish = new GameObject("Fish").Transform;
        var alone = fish.MoveY(5f, 2f);
        var sequence = Tween.Sequence().AppendInterval(0.25f).Append(fish.Move(new Vector3(1f, 1f, 1f), 2f));
        // The interval fills the first frame, so the sequenced move is running by the second and
        // has taken over from the move along y.
        test.Step(2);
        Assert.False(alone.IsActive);

        var later = fish.MoveY(-5f, 2f);
        test.Step(1);
        Assert.True(sequence.IsActive);
        Assert.True(later.IsActive);
    }

    [Fact]
    public void PunchesOnOneValueAddUpAndTheValueComesBackToItsRest()
    {
        var rest = new Vector3(1.2f, 0.8f, 1f);
        // A frame number of -1 is never reached and leaves that punch out. The first two runs
        // therefore hold one punch each, and the third has the second punch begin at frame 5,
        // while the first still swings.
        var first = Punched(rest, firstAt: 0, secondAt: -1);
        var second = Punched(rest, firstAt: -1, secondAt: 5);
        var both = Punched(rest, firstAt: 0, secondAt: 5);

        for (var frame = 0; frame < both.Count; frame++)
        {
            // Each run's offset from the rest is added once. The tolerance allows for rounding on
            // the way, but the last frame must equal the rest exactly.
            var added = rest + (first[frame] - rest) + (second[frame] - rest);
            Assert.True(Vector3.Distance(added, both[frame]) < 1e-5f, $"frame {frame}: {both[frame]} is not {added}");
        }

        Assert.Equal(rest, both[^1]);
    }

    [Fact]
    public void AShakeBegunDuringAnotherLeavesTheCameraWhereItWas()
    {
        // A fixed seed keeps the outcome from depending on chance, as the shake has to be visibly
        // away from its rest after seven frames.
        using var test = new TestWorld(new TestWorldOptions { Seed = 3 });
        var rig = new GameObject("Rig").Transform;
        rig.LocalPosition = new Vector3(0f, 4f, -6f);
        rig.ShakePosition(0.25f, 1f, 10, 30f);
        test.Step(7);
        Assert.NotEqual(new Vector3(0f, 4f, -6f), rig.LocalPosition);

        // Started while the rig is displaced. Taking that displaced position as its rest would
        // leave the camera off its place at the end.
        rig.ShakePosition(0.25f, 1f, 10, 30f);
        test.Step(30);

        Assert.Equal(new Vector3(0f, 4f, -6f), rig.LocalPosition);
    }

    [Fact]
    public void APunchKilledMidSwingStaysWhereItIsAndTheOtherSwingsOnFromThere()
    {
        using var test = new TestWorld();
        var body = new GameObject("Body").Transform;
        var killed = body.PunchScale(new Vector3(0.5f), 1f, 2);
        test.Step(10);
        // The scale at the kill becomes the new rest: the next punch must swing around it and
        // return to it, not to the scale from before the first punch.
        var stopped = body.LocalScale;
        killed.Kill();
        test.Step(1);
        Assert.Equal(stopped, body.LocalScale);

        body.PunchScale(new Vector3(0.3f), 0.2f, 3);
        test.Step(20);

        Assert.Equal(stopped, body.LocalScale);
    }

    [Fact]
    public void OverlappingRecycledPopsAllocateNothing()
    {
        using var test = new TestWorld();
        var bodies = new[] { new GameObject("A").Transform, new GameObject("B").Transform };
        // Starts a new punch and shake each frame, before the earlier ones have ended. The choice
        // of bodies repeats every six frames, so the 120 warm-up frames hold 20 full rounds and
        // the 60 measured ones repeat the same pattern.
        void Pop(int frame)
        {
            bodies[frame % 2].PunchScale(new Vector3(0.3f), 0.15f, 5).SetRecyclable();
            bodies[frame % 3 == 0 ? 0 : 1].ShakeRotation(0.1f, 30f, 10).SetRecyclable();
            test.Step(1);
        }

        for (var frame = 0; frame < 120; frame++)
        {
            Pop(frame);
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 120; frame < 180; frame++)
        {
            Pop(frame);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Records the scale after each of 40 frames in a world of its own, so that runs can be
    /// compared by index. A punch is started before the step and so already shows in the entry of
    /// its own frame.
    /// </summary>
    private static List<Vector3> Punched(Vector3 rest, int firstAt, int secondAt)
    {
        using var test = new TestWorld();
        var body = new GameObject("Body").Transform;
        body.LocalScale = rest;
        var scales = new List<Vector3>();
        for (var frame = 0; frame < 40; frame++)
        {
            if (frame == firstAt)
            {
                body.PunchScale(new Vector3(0.3f), 0.3f, 5, 0.6f);
            }

            if (frame == secondAt)
            {
                body.PunchScale(new Vector3(0.2f, -0.1f, 0.4f), 0.25f, 4, 1f);
            }

            test.Step(1);
            scales.Add(body.LocalScale);
        }

        return scales;
    }

    /// <summary>
    /// The last arm serves the pairs that begin with a full move. All these tweens last 1 s, on
    /// which the step counts of the theory rely.
    /// </summary>
    private static Tween First(Pair pair, Transform transform, Image image) => pair switch
    {
        Pair.LocalMoveThenMove => transform.LocalMove(Vector3.One, 1f),
        Pair.MoveXThenMove or Pair.MoveXThenMoveY => transform.MoveX(2f, 1f),
        Pair.RotateThenLocalRotate or Pair.RotateThenRotateBy => transform.Rotate(new Vector3(0f, 90f, 0f), 1f),
        Pair.ScaleThenScale or Pair.ScaleThenPunchScale => transform.Scale(2f, 1f),
        Pair.ShakePositionThenMove => transform.ShakePosition(1f),
        Pair.FadeThenColorTo => image.Fade(0f, 1f),
        Pair.ColorToThenFade => image.ColorTo(Color.Clear, 1f),
        _ => transform.Move(Vector3.One, 1f),
    };

    /// <summary>
    /// The last arm serves the pairs that end with a full move of the same object, and its target
    /// differs from the first move's. Only one pair uses the other transform.
    /// </summary>
    private static Tween Second(Pair pair, Transform transform, Transform other, Image image) => pair switch
    {
        Pair.MoveThenMoveX => transform.MoveX(-2f, 1f),
        Pair.MoveXThenMoveY => transform.MoveY(-2f, 1f),
        Pair.MoveThenJump => transform.Jump(Vector3.UnitZ, 1f, 1, 1f),
        Pair.RotateThenLocalRotate => transform.LocalRotate(new Vector3(0f, -90f, 0f), 1f),
        Pair.RotateThenRotateBy => transform.RotateBy(new Vector3(0f, 45f, 0f), 1f),
        Pair.ScaleThenScale => transform.Scale(0.5f, 1f),
        Pair.ScaleThenPunchScale => transform.PunchScale(new Vector3(0.3f), 1f),
        Pair.FadeThenColorTo => image.ColorTo(Color.Black, 1f),
        Pair.ColorToThenFade => image.Fade(0.5f, 1f),
        Pair.MoveThenMoveOfAnotherObject => other.Move(-Vector3.One, 1f),
        _ => transform.Move(-Vector3.One, 1f),
    };

    private static TestWorld QuarterFrames()
    {
        var test = new TestWorld();
        test.Driver.FrameTimeSeconds = Quarter;
        return test;
    }
}
