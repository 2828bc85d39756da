/*
 * Checks when tweens start, advance and end within a frame, and how delay, pause, time scale and
 * relative values affect them. It also provides QuarterFrames, the world in which most of the
 * tween tests run. A test sets up its tweens, steps a number of frames and compares positions and
 * callback counts with values worked out from quarter-second steps. Settings must be made before
 * the first step, since a started tween refuses changes to its delay or to being relative.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class TweenTimingTests
{
    /// <summary>
    /// A quarter is exact in binary floating point, so sums of frames carry no rounding error and
    /// linear results can be compared without a tolerance.
    /// </summary>
    private const float Quarter = 0.25f;

    [Fact]
    public void ATweenStartedInAnUpdateAdvancesInThatFrameAndEndsOneDurationLater()
    {
        using var test = QuarterFrames();
        var mover = new GameObject("Mover").AddComponent<Probe>();
        Tween? tween = null;
        // The tween is created during the update of frame 2. Tweens step after component updates,
        // so it already gains a quarter second in that frame and ends in frame 5, its fourth step.
        mover.OnUpdate = p =>
        {
            if (Time.FrameCount == 2)
            {
                tween = p.Transform.Move(new Vector3(4f, 0f, 0f), 1f).SetEase(Ease.Linear).OnComplete(() => Journal.Record("done"));
            }
        };

        test.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(Quarter, tween!.Elapsed);

        test.Step(4);
        Assert.Equal(new Vector3(4f, 0f, 0f), mover.Transform.Position);
        Assert.Equal(new[] { 5 }, Journal.FramesOf("done"));
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
    }

    /// <summary>
    /// The first move ends in frame 2 and its callback creates the second during the tween step,
    /// too late to take part in it. Frame 3 is thus its first step, half of 0.5 s, and y becomes 1.
    /// </summary>
    [Fact]
    public void ATweenStartedByATweenCallbackFirstMovesInTheNextFrame()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        Tween? second = null;
        transform.MoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => second = transform.MoveY(2f, 0.5f).SetEase(Ease.Linear));

        test.Step(2);
        Assert.Equal(new Vector3(1f, 0f, 0f), transform.Position);
        Assert.NotNull(second);
        Assert.False(second!.IsStarted);

        test.Step(1);
        Assert.Equal(new Vector3(1f, 1f, 0f), transform.Position);
    }

    [Fact]
    public void TheDefaultEaseIsOutQuad()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var tween = transform.MoveX(1f, 1f);

        test.Step(2);

        Assert.Equal(Ease.OutQuad, tween.Ease);
        // Halfway through, the ease gives 1 - (1 - 0.5)^2 = 0.75.
        Assert.Equal(0.75f, transform.Position.X, 6);
    }

    [Fact]
    public void TheStartValueIsReadWhenTheDelayEnds()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var tween = transform.MoveX(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        test.Step(1);
        Assert.False(tween.IsStarted);

        // Something else moves it while the tween waits.
        transform.Position = new Vector3(2f, 0f, 0f);
        // The delay is used up exactly at the end of frame 2, so the tween has started with no
        // time elapsed, and x keeps the 2 written from outside.
        test.Step(1);
        Assert.True(tween.IsStarted);
        Assert.Equal(2f, transform.Position.X);

        test.Step(2);
        // Half of the way from 2 to 10 is 6; a start read at creation would give 5.
        Assert.Equal(6f, transform.Position.X);

        test.Step(2);
        Assert.Equal(10f, transform.Position.X);
        Assert.True(tween.IsComplete);
    }

    /// <summary>
    /// A one-second move takes four frames, hence four updates in ten steps. A second OnComplete
    /// adds to the first instead of replacing it, so the count is 1 + 10.
    /// </summary>
    [Fact]
    public void CallbacksRunOncePerFrameAndOnceAtTheEnd()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var updates = 0;
        var completions = 0;
        transform.MoveX(1f, 1f).OnUpdate(() => updates++).OnComplete(() => completions++).OnComplete(() => completions += 10);

        test.Step(10);

        Assert.Equal(4, updates);
        Assert.Equal(11, completions);
    }

    /// <summary>
    /// The second frame shows that a tween with a duration of zero does not complete again.
    /// </summary>
    [Fact]
    public void ATweenOfNoLengthLandsInItsFirstFrame()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        transform.Scale(3f, 0f).OnComplete(() => completions++);

        test.Step(2);

        Assert.Equal(new Vector3(3f), transform.LocalScale);
        Assert.Equal(1, completions);
    }

    /// <summary>
    /// Tweens are stepped by the engine and not by the object, so deactivating it does not stop
    /// them.
    /// </summary>
    [Fact]
    public void TweensKeepRunningOnAnInactiveObject()
    {
        using var test = QuarterFrames();
        var gameObject = new GameObject("Hidden");
        gameObject.Transform.MoveX(1f, 1f).SetEase(Ease.Linear);
        gameObject.SetActive(false);

        test.Step(4);

        Assert.Equal(1f, gameObject.Transform.Position.X);
    }

    /// <summary>
    /// With the time scale at 0 the x move gains nothing, while the y move counts real frame time
    /// and is half done after two frames.
    /// </summary>
    [Fact]
    public void UnscaledTweensRunWhileGameTimeIsPaused()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.MoveX(1f, 1f).SetEase(Ease.Linear);
        transform.MoveY(1f, 1f).SetEase(Ease.Linear).SetUnscaledTime();
        Time.TimeScale = 0f;

        test.Step(2);

        Assert.Equal(new Vector3(0f, 0.5f, 0f), transform.Position);
    }

    [Fact]
    public void APausedTweenHoldsItsValueUntilPlayed()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var tween = transform.MoveX(1f, 1f).SetEase(Ease.Linear);
        test.Step(1);

        tween.Pause();
        test.Step(3);
        Assert.Equal(Quarter, transform.Position.X);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        // The three paused frames do not count, so the remaining 0.75 s takes exactly three more.
        test.Step(3);
        Assert.Equal(1f, transform.Position.X);
    }

    [Fact]
    public void RelativeTweensAddTheirEndValueToTheStart()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.Position = new Vector3(1f, 2f, 3f);
        transform.Move(new Vector3(1f, 1f, 1f), 0.5f).SetRelative();

        test.Step(2);

        Assert.Equal(new Vector3(2f, 3f, 4f), transform.Position);
    }

    /// <summary>
    /// Durations and delays must not be negative, loops may be -1 for endless but nothing lower,
    /// and a jump needs at least one hop. NaN needs a check of its own kind, because it compares as
    /// false with every number.
    /// </summary>
    [Fact]
    public void BadSettingsAreRefusedWithAClearError()
    {
        using var test = QuarterFrames();
        var transform = new GameObject("Mover").Transform;

        Assert.Throws<ArgumentOutOfRangeException>(() => transform.MoveX(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => transform.MoveX(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => transform.MoveX(1f, 1f).SetDelay(-0.5f));
        Assert.Throws<ArgumentOutOfRangeException>(() => transform.MoveX(1f, 1f).SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => transform.Jump(Vector3.One, 1f, 0, 1f));
        Assert.Throws<ArgumentNullException>(() => Tween.To(null!, _ => { }, 1f, 1f));

        var started = transform.MoveX(1f, 1f);
        test.Step(1);
        var error = Assert.Throws<InvalidOperationException>(() => started.SetDelay(1f));
        Assert.Contains("has started", error.Message);
        Assert.Throws<InvalidOperationException>(() => started.SetRelative());
    }

    /// <summary>
    /// Hands the caller a new world with the fixed frame time already set; the caller owns it and
    /// must dispose of it.
    /// </summary>
    internal static TestWorld QuarterFrames()
    {
        var test = new TestWorld();
        test.Driver.FrameTimeSeconds = Quarter;
        return test;
    }
}
