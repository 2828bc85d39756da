/*
 * Checks where looping tweens end, when they call back and what killing does to them. The tests
 * step in quarter seconds and mostly move linearly by 4 units in 1 s, so a frame is one unit and a
 * pass is four frames. This makes positions exact and lets frame numbers be worked out by hand.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

public sealed class TweenLoopTests
{
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 4f)]
    [InlineData(2, LoopType.Restart, 4f)]
    [InlineData(3, LoopType.Restart, 4f)]
    public void LoopsEndWhereTheirLastPassEnds(int loops, LoopType loopType, float expectedX)
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var tween = transform.MoveX(4f, 1f).SetEase(Ease.Linear).SetLoops(loops, loopType).OnComplete(() => Journal.Record("done"));

        // Four frames more than needed show that the value stays put and the callback does not
        // come again. Two loops must finish in frame 8, three in frame 12.
        test.Step(4 * loops + 4);

        Assert.Equal(expectedX, transform.Position.X);
        Assert.Equal(new[] { 4 * loops }, Journal.FramesOf("done"));
    }

    [Fact]
    public void ABackAndForthPassRunsFromTheEndToTheStart()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.MoveX(4f, 1f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);
        var seen = new List<float>();

        for (var i = 0; i < 8; i++)
        {
            test.Step(1);
            seen.Add(transform.Position.X);
        }

        Assert.Equal(new[] { 1f, 2f, 3f, 4f, 3f, 2f, 1f, 0f }, seen);
    }

    [Fact]
    public void ARestartJumpsBackToTheStartValueReadAtTheBeginning()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        transform.Position = new Vector3(2f, 0f, 0f);
        transform.MoveX(6f, 1f).SetEase(Ease.Linear).SetLoops(2);

        // Four frames take the first pass from 2 to 6, and the fifth is one unit into the second:
        // 2 + 1 = 3. A start value read again for the second pass would leave it at 6.
        test.Step(5);

        Assert.Equal(3f, transform.Position.X);
    }

    [Fact]
    public void EndlessLoopsRunUntilKilledAndNeverCallBack()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        var tween = transform.MoveX(4f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);

        // Forth and back takes 8 frames, and 401 = 50 * 8 + 1, so the mover is one unit into a
        // forward pass.
        test.Step(401);
        Assert.True(tween.IsActive);
        Assert.Equal(1f, transform.Position.X);

        tween.Kill();
        test.Step(3);

        Assert.False(tween.IsActive);
        Assert.Equal(1f, transform.Position.X);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void CompletingAnEndlessTweenFinishesItsCurrentPass()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var completions = 0;
        var tween = transform.MoveX(4f, 1f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).OnComplete(() => completions++);
        test.Step(5);

        // After five frames the tween is on its way back, at 3. Completing it jumps to the end of
        // that backward pass, which is 0, and calls back at once, without another step.
        tween.Kill(complete: true);

        Assert.Equal(0f, transform.Position.X);
        Assert.Equal(1, completions);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void ZeroLoopsPlaysOnce()
    {
        using var test = TweenTimingTests.QuarterFrames();
        var transform = new GameObject("Mover").Transform;
        var tween = transform.MoveX(4f, 1f).SetLoops(0);

        // Eight frames would be enough for two passes; the loop count reads back as 1.
        test.Step(8);

        Assert.Equal(1, tween.Loops);
        Assert.Equal(4f, transform.Position.X);
    }
}
