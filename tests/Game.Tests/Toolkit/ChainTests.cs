/*
 * Checks the order and frame timing of coroutine chains. A head starts when built, and Then gives
 * it a follower that starts once the step before has ended. Callbacks write to a Transcript, whose
 * entries read frame:text, so one string comparison covers both order and timing. The expected
 * frames rest on steps of about 1/60 s, which make 0.1 s six frames.
 */
namespace ReefRush.Tests.Toolkit;

public sealed class ChainTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void EachStepStartsWhenTheOneBeforeHasEndedAfterItsInterval()
    {
        var log = new Transcript();
        // 0.045 s is 2.7 frames, well away from a whole number, so rounding cannot move the end
        // out of frame 3.
        var head = CoroutineTemplate.LerpCoroutine(_fx.Host, true, 0.045f, null, () => log.Add("head end"), new CoroutineTemplate.Settings(interval: 0.05f));
        var a = CoroutineTemplate.WaitAndDoCoroutine(_fx.Host, 0.05f, () => log.Add("a"), false);
        var b = CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("b"), false);
        var second = head.Then(a);
        var third = second.Then(b);
        _fx.Step(15);

        // The head's pass ends in frame 3 and its interval in frame 6, when a begins its 0.05 s wait.
        Assert.Equal("3:head end 9:a 10:b", log.ToString());
        Assert.Same(head, second.ParrentCoroutine);
        Assert.Same(second, third.ParrentCoroutine);
        // The chain runs a's routine itself, so a's own Coroutine stays null although its callback
        // ran.
        Assert.Null(a.Coroutine);
    }

    [Fact]
    public void ARunningPlainItemGivenToThenIsStoppedAndContinuedAsTheStep()
    {
        var log = new Transcript();
        var head = CoroutineTemplate.WaitAndDoCoroutine(_fx.Host, 0.2f, () => log.Add("head"), true);
        // This overload takes no head flag and starts at once. Unless Then stopped it, r1 would
        // come in frame 6, before the head has ended.
        var running = CoroutineTemplate.RepeatCoroutine(_fx.Host, 0.1f, i => log.Add("r" + i));
        head.Then(running);
        _fx.Step(20);

        // r0 ran inside its own start call; the chain resumes it after its wait, at once.
        Assert.Equal("0:r0 12:head 12:r1 18:r2", log.ToString());
    }

    [Fact]
    public void CallingThenTwiceKeepsOnlyTheLastFollower()
    {
        var log = new Transcript();
        var head = CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("head"), true);
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("first"), false));
        // An item has room for one follower, so this call replaces the first, whose callback never
        // runs.
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("second"), false));
        _fx.Step(5);

        Assert.Equal("1:head 2:second", log.ToString());
    }

    [Fact]
    public void ThenMayBeCalledWhileTheStepIsRunning()
    {
        var log = new Transcript();
        var head = CoroutineTemplate.WaitAndDoCoroutine(_fx.Host, 0.1f, () => log.Add("head"), true);
        // Three of the head's six frames have passed. A follower added now still runs, because it
        // is needed only when the step ends.
        _fx.Step(3);
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("next"), false));
        _fx.Step(10);

        Assert.Equal("6:head 7:next", log.ToString());
    }

    [Fact]
    public void StoppingAChainItemLetsItsStepFinishButStartsNoFollower()
    {
        var log = new Transcript();
        var head = CoroutineTemplate.LerpCoroutine(_fx.Host, true, 0.045f, log.Value);
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("next"), false));
        _fx.Step(1);
        // Stop ends the chain but not the pass under way: the values still run to 1 in frame 3,
        // and "next" is never logged.
        head.Stop();
        _fx.Step(10);

        Assert.Equal("0:0 1:0.37 2:0.74 3:1", log.ToString());
    }

    [Fact]
    public void DestroyingTheHostEndsTheChainWithoutTheRemainingCallbacks()
    {
        var log = new Transcript();
        var head = CoroutineTemplate.LerpCoroutine(_fx.Host, true, 0.045f, log.Value, () => log.Add("end"));
        head.Then(CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("next"), false));
        _fx.Step(1);
        // Unlike Stop, this cuts off the pass itself, so neither the final value 1 nor "end" is
        // logged.
        Shoal.EngineObject.Destroy(_fx.Host.GameObject);
        _fx.Step(10);

        // The destroy takes effect at the end of frame 2.
        Assert.Equal("0:0 1:0.37 2:0.74", log.ToString());
    }
}
