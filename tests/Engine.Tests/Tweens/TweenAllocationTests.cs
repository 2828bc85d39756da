/*
 * Starts ten endless tweens of different kinds in each of 100 passes, lets them settle, then
 * checks that 100 frames of playing allocate no memory on this thread. Everything that may
 * allocate, such as objects, tweens and delegates, is created before the counter is first read.
 */
using System.Numerics;

namespace Shoal.Tests.Tweens;

// No garbage per frame is a correctness property of the tween step, so it is checked here; its
// speed is the benchmarks' business.
public sealed class TweenAllocationTests
{
    [Fact]
    public void AThousandRunningTweensOfEveryKindAllocateNothingPerFrame()
    {
        using var test = new TestWorld();
        var calls = 0;
        var value = 0f;
        var colour = Color.White;
        // Each tween loops without end, so none finishes during the test and the count at the end
        // can be exact.
        for (var i = 0; i < 100; i++)
        {
            var t = new GameObject("Fish").Transform;
            t.MoveX(5f, 0.7f).SetLoops(-1, LoopType.Yoyo);
            t.Rotate(new Vector3(0f, 360f, 0f), 1.1f, RotateMode.FastBeyond360).SetLoops(-1).SetEase(Ease.InOutSine);
            t.RotateBy(new Vector3(0f, 90f, 0f), 0.9f).SetLoops(-1);
            t.PunchScale(new Vector3(0.3f), 0.5f, 5).SetLoops(-1);
            t.ShakePosition(0.4f, 1f, 10).SetLoops(-1);
            // A jump would take the position over from the move along x.
            new GameObject("Jumper").Transform.Jump(new Vector3(1f, 0f, 2f), 2f, 2, 0.6f).SetLoops(-1, LoopType.Yoyo);
            Tween.To(() => value, v => value = v, 1f, 0.3f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.OutBounce).OnUpdate(() => calls++);
            Tween.To(() => colour, c => colour = c, Color.Clear, 0.8f).SetLoops(-1, LoopType.Yoyo);
            UIObject.Create("Screen").AddComponent<CanvasGroup>().Fade(0f, 0.5f).SetLoops(-1, LoopType.Yoyo).SetUnscaledTime();
            Tween.Sequence()
                .Append(t.LocalMoveY(1f, 0.2f))
                .Join(t.Scale(2f, 0.3f))
                .AppendInterval(0.1f)
                .AppendCallback(() => calls++)
                .SetLoops(-1);
        }

        // Frames before the measurement take up the cost of starting the tweens and compiling the
        // code.
        test.Step(30);
        var before = GC.GetAllocatedBytesForCurrentThread();
        test.Step(100);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Ten per pass times 100; a sequence counts as one, without the move and the scale inside
        // it.
        Assert.Equal(1000, test.Engine.Tweens.Count);
        Assert.True(calls > 0);
    }
}
