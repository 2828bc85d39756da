/*
 * Checks when a CoroutineItem, a routine tied to a host, starts, stops and resumes. The routine
 * object remembers its position, so a later Start carries on from there and does not begin again.
 * Transcript entries read frame:text, with six frames to 0.1 s.
 */
namespace ReefRush.Tests.Toolkit;

public sealed class CoroutineItemTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void AnIdleItemRunsItsFirstStepInsideStart()
    {
        var log = new Transcript();
        var item = new CoroutineItem(_fx.Host, CoroutineTemplate.Repeat(0.1f, i => log.Add("r" + i)), start: false);
        // Idle frames pass first, so that "3:r0" proves the step ran inside Start and not on
        // construction.
        _fx.Step(3);
        Assert.Null(item.Coroutine);

        item.Start();
        Assert.Equal("3:r0", log.ToString());
        Assert.True(item.Coroutine!.IsRunning);
    }

    [Fact]
    public void StartAfterStopContinuesTheRoutineAfterItsLastWait()
    {
        var log = new Transcript();
        var item = CoroutineTemplate.RepeatCoroutine(_fx.Host, 0.1f, i => log.Add("r" + i));
        _fx.Step(3);
        item.Stop();
        // Coroutine stays set after Stop, so a non-null value does not mean that the item is
        // running.
        Assert.NotNull(item.Coroutine);
        _fx.Step(7);
        // The item was stopped halfway through its wait. Start in frame 10 drops the rest of that
        // wait and runs r1 at once; r2 follows six frames later, in frame 16.
        item.Start();
        _fx.Step(6);

        Assert.Equal("0:r0 10:r1 16:r2", log.ToString());
    }

    [Fact]
    public void StopBeforeAnyStartDoesNothing()
    {
        var item = new CoroutineItem(_fx.Host, CoroutineTemplate.DoAfterNextFrame(() => { }), start: false);
        item.Stop();

        Assert.Null(item.Coroutine);
    }

    [Fact]
    public void ACopySharesHostAndRoutineButIsIdle()
    {
        var log = new Transcript();
        var original = new CoroutineItem(_fx.Host, CoroutineTemplate.Repeat(0.1f, i => log.Add("r" + i)), start: false);
        var copy = new CoroutineItem(original);
        Assert.Null(copy.Coroutine);
        Assert.Equal("", log.ToString());

        copy.Start();
        original.Start();

        // One routine object: the second start carries on where the first left off.
        Assert.Equal("0:r0 0:r1", log.ToString());
    }

    [Fact]
    public void AChainItemBuiltAsHeadStartsItsChainDriver()
    {
        var log = new Transcript();
        var head = new CoroutineChainItem(_fx.Host, CoroutineTemplate.DoAfterNextFrame(() => log.Add("head")), head: true);
        // A plain idle item can follow a head too; the chain starts it.
        head.Then(new CoroutineItem(_fx.Host, CoroutineTemplate.DoAfterNextFrame(() => log.Add("next")), start: false));
        _fx.Step(3);

        Assert.Equal("1:head 2:next", log.ToString());
    }
}
