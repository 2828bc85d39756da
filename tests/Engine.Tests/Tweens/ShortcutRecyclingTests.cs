/*
 * Compares tweens taken from the spares with newly made ones, and measures the memory that
 * recyclable tweens allocate. Played runs one script with or without a recyclable first tween and
 * returns a Run, so two runs can be compared frame by frame. KnockOutWithKeptSpares measures the
 * first recyclable tweens of a world whose spares were made in advance. A tween has to end, and a
 * frame has to pass, before these tests expect the next shortcut to hand the same object out
 * again.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

/// <summary>Moves, jumps, rotations and scales made recyclable come back as new tweens and cost nothing once warm.</summary>
public sealed class ShortcutRecyclingTests
{
    public enum Kind
    {
        Move,
        LocalMove,
        Jump,
        Rotate,
        LocalRotateBeyond360,
        RotateBy,
        LocalRotateBy,
        Scale,
    }

    /// <summary>
    /// The two runs differ only in whether the first tween was recyclable, so the recorded poses
    /// must match exactly. The old tween's callbacks must stay silent after its end, the new one's
    /// completion must come once, and the first object must end in the same pose both times.
    /// </summary>
    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.LocalMove)]
    [InlineData(Kind.Jump)]
    [InlineData(Kind.Rotate)]
    [InlineData(Kind.LocalRotateBeyond360)]
    [InlineData(Kind.RotateBy)]
    [InlineData(Kind.LocalRotateBy)]
    [InlineData(Kind.Scale)]
    public void ARecycledTweenPlaysExactlyAsANewOneOnItsNewTarget(Kind kind)
    {
        var fresh = Played(kind, recycleFirst: false);
        var recycled = Played(kind, recycleFirst: true);

        Assert.Equal(fresh.Values, recycled.Values);
        Assert.Equal((0, 1), (recycled.OldCalls, recycled.NewCalls));
        Assert.Equal(fresh.FirstAtEnd, recycled.FirstAtEnd);
    }

    [Fact]
    public void ARecycledMoveStillEndsTheRunningMoveItTakesOverAndIsEndedByTheNextOne()
    {
        using var test = new TestWorld();
        var fish = new GameObject("Fish").Transform;
        // This move ends within the ten frames below and becomes the spare. The running move is
        // created while it is still active and is therefore a different object.
        var spare = new GameObject("Other").Transform.Move(Vector3.One, 0.05f).SetRecyclable();
        var running = fish.Move(new Vector3(0f, 0f, -4f), 1f).OnComplete(() => Assert.Fail("The replaced move completed."));
        test.Step(10);

        var again = fish.Move(new Vector3(0f, 0f, 10f), 0.5f).SetRecyclable();
        test.Step(1);
        Assert.Same(spare, again);
        Assert.False(running.IsActive);

        // Ended by the next move, it goes back to the spares, and that next move plays on.
        var next = fish.Move(new Vector3(2f, 0f, 0f), 0.5f);
        test.Step(1);
        Assert.False(again.IsActive);
        Assert.True(next.IsActive);
        test.Step(60);
        Assert.Equal(new Vector3(2f, 0f, 0f), fish.Position);
        Assert.Same(again, fish.Move(Vector3.Zero, 0.1f));
    }

    [Fact]
    public void AKnockedOutFishPushedBackAndShakenAllocatesNothingOnceWarm()
    {
        using var test = new TestWorld();
        var fish = new GameObject("Fish").Transform;
        var camera = new GameObject("Camera").Transform;
        var shrunk = 0;
        // Both delegates are created once, out here. A capturing lambda written inside KnockOut
        // would allocate on each call and spoil the measurement.
        Action shrink = () => shrunk++;
        Action shrinkAway = () => fish.Scale(0f, 0.05f).OnComplete(shrink).SetRecyclable();
        void KnockOut()
        {
            fish.Move(fish.Position - Vector3.UnitZ, 0.05f).SetRecyclable();
            camera.ShakePosition(0.05f, 1f, 1, 30f).SetRecyclable();
            fish.Rotate(new Vector3(0f, 0f, 270f), 0.05f).SetRecyclable();
            fish.RotateBy(new Vector3(0f, 30f, 0f), 0.05f).SetRecyclable();
            fish.Jump(fish.Position + Vector3.UnitY, 2f, 1, 0.05f).OnComplete(shrinkAway).SetRecyclable();
            test.Step(10);
            // The jump's completion shrinks the fish to zero, so its scale is put back to give the
            // next round something to shrink.
            fish.LocalScale = Vector3.One;
        }

        // The first rounds create the tweens and compile the code; later rounds can live on the
        // spares. The counter covers this thread alone, so work on other threads does not disturb
        // it.
        KnockOut();
        KnockOut();
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
        {
            KnockOut();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two warm-up rounds and twenty measured ones, each with one completed shrink.
        Assert.Equal(22, shrunk);
    }

    [Fact]
    public void KeptSparesLetTheFirstRecyclableTweensOfARunAllocateNothing()
    {
        // The same tweens once in another world first, so that nothing is compiled in the measured frames.
        KnockOutWithKeptSpares(measure: false);

        Assert.Equal(0, KnockOutWithKeptSpares(measure: true));
    }

    [Fact]
    public void KeepingSparesRefusesANegativeCount()
    {
        using var test = new TestWorld();

        Assert.Throws<ArgumentOutOfRangeException>(() => Tween.KeepSpares(-1));
    }

    private static long KnockOutWithKeptSpares(bool measure)
    {
        using var test = new TestWorld();
        var fish = new GameObject("Fish").Transform;
        var camera = new GameObject("Camera").Transform;
        var board = new GameObject("Board").Transform;
        Tween.KeepSpares(4);

        // Tweens not made recyclable, one looping for good, take spares; they are made again as the frame ends.
        board.LocalMove(Vector3.UnitY, 1f).SetLoops(-1, LoopType.Yoyo);
        // Six of each kind are more than the four spares kept, so the supply has to be filled up
        // again before the measurement.
        for (var i = 0; i < 6; i++)
        {
            board.Scale(2f, 10f);
            board.Rotate(new Vector3(0f, 90f, 0f), 10f);
            board.PunchScale(Vector3.One, 10f);
        }

        // These frames let the spares be made again outside the measured span.
        test.Step(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        fish.Move(Vector3.UnitZ, 0.05f).SetRecyclable();
        camera.ShakePosition(0.05f, 1f, 1, 30f).SetRecyclable();
        fish.PunchScale(new Vector3(0.3f), 0.05f, 5).SetRecyclable();
        fish.ShakeRotation(0.05f, 60f, 1, 40f).SetRecyclable();
        fish.Rotate(new Vector3(0f, 0f, 270f), 0.05f).SetRecyclable();
        fish.RotateBy(new Vector3(0f, 30f, 0f), 0.05f).SetRecyclable();
        fish.Jump(Vector3.UnitY, 2f, 1, 0.05f).SetRecyclable();
        fish.Scale(0f, 0.05f).SetRecyclable();
        test.Step(10);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Checked after the counter is read, so the assertion's own allocations stay out. It also
        // proves that the tweens really played to their end.
        Assert.Equal(Vector3.Zero, fish.LocalScale);
        // The first run's figure includes compiling and is thrown away; that run is only there to
        // warm the code.
        return measure ? allocated : 0;
    }

    private static Run Played(Kind kind, bool recycleFirst)
    {
        using var test = new TestWorld();
        var first = new GameObject("First").Transform;
        var second = new GameObject("Second").Transform;
        second.Position = new Vector3(1f, 2f, 3f);
        // The second object gets a pose unlike the first one's, so a start value left over from
        // the old tween would show in the recorded frames.
        second.Rotation = Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0.1f);
        second.LocalScale = new Vector3(2f);
        var run = new Run();
        // Each option is set to something other than its default, so that whatever survives
        // recycling is caught by the comparison of defaults below.
        var old = Start(kind, first).SetDelay(0.05f).SetLoops(3, LoopType.Yoyo).SetEase(Ease.InOutBack).SetRelative().SetUnscaledTime()
            .OnComplete(() => run.OldCalls++).OnUpdate(() => run.OldCalls++).SetRecyclable(recycleFirst);
        test.Step(6);
        old.Kill();
        // Cleared after the kill, so that only calls arriving later are counted, and none are
        // expected. The frame that follows gives the ended tween time to return to the spares.
        run.OldCalls = 0;
        test.Step(1);

        var again = Start(kind, second).OnComplete(() => run.NewCalls++);
        Assert.Equal(recycleFirst, ReferenceEquals(old, again));

        Assert.Same(second, again.Target);
        Assert.Equal((0f, 1, Ease.OutQuad, false, false), (again.Delay, again.Loops, again.Ease, again.IsRelative, again.UsesUnscaledTime));
        for (var frame = 0; frame < 40; frame++)
        {
            test.Step(1);
            run.Values.Add((second.Position, second.Rotation, second.LocalScale));
        }

        // Read after the second tween has played, so a recycled tween still writing to its old
        // target would be noticed.
        run.FirstAtEnd = (first.Position, first.Rotation, first.LocalScale);
        return run;
    }

    /// <summary>
    /// The last arm serves Scale and would also catch a kind without an arm of its own, so a new
    /// kind needs one here to be tested.
    /// </summary>
    private static Tween Start(Kind kind, Transform transform) => kind switch
    {
        Kind.Move => transform.Move(new Vector3(4f, 0f, -2f), 0.5f),
        Kind.LocalMove => transform.LocalMove(new Vector3(-1f, 3f, 0f), 0.5f),
        Kind.Jump => transform.Jump(new Vector3(0f, 1f, 5f), 2f, 2, 0.5f),
        Kind.Rotate => transform.Rotate(new Vector3(0f, 270f, 10f), 0.5f),
        Kind.LocalRotateBeyond360 => transform.LocalRotate(new Vector3(400f, 0f, 0f), 0.5f, RotateMode.FastBeyond360),
        Kind.RotateBy => transform.RotateBy(new Vector3(0f, 0f, 540f), 0.5f),
        Kind.LocalRotateBy => transform.LocalRotateBy(new Vector3(90f, 45f, 0f), 0.5f),
        _ => transform.Scale(new Vector3(0.5f, 3f, 1f), 0.5f),
    };

    private sealed class Run
    {
        public List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> Values { get; } = new();

        public (Vector3 Position, Quaternion Rotation, Vector3 Scale) FirstAtEnd { get; set; }

        public int OldCalls { get; set; }

        public int NewCalls { get; set; }
    }
}
