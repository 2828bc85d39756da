/*
 * Checks on which frame the wait and repeat coroutines call back, and on which they end. Callbacks
 * write to a Transcript, whose entries carry the frame number, and Run adds the end of the item to
 * the same log, so one string states both timing and order. Frame 0 stands for the start call
 * itself, before a frame is stepped.
 */
using System.Numerics;

namespace ReefRush.Tests.Toolkit;

public sealed class WaitAndRepeatTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    [Theory]
    [InlineData(0f, "1:act 1:done")]
    [InlineData(0.1f, "6:act 6:done")]
    public void WaitAndDoActsInTheFrameItsWaitEndsNeverInsideTheStartCall(float time, string expected)
    {
        var log = new Transcript();
        var item = CoroutineTemplate.WaitAndDoCoroutine(_fx.Host, time, () => log.Add("act"));
        Run(item, log, 10);

        Assert.Equal(expected, log.ToString());
    }

    [Fact]
    public void DoAfterNextFrameActsInTheNextFrame()
    {
        var log = new Transcript();
        var item = CoroutineTemplate.DoAfterNextFrameCoroutine(_fx.Host, () => log.Add("act"));
        Run(item, log, 3);

        Assert.Equal("1:act 1:done", log.ToString());
    }

    // Intervals of 0.1 s are 6 frames; (0.1, 0.1) draws exactly 0.1 every time.
    [Theory]
    [InlineData("counted", 3, "6:a0 12:a1 18:a2 18:end 18:done")]
    [InlineData("counted", 1, "6:a0 6:end 6:done")]
    [InlineData("counted", 0, "0:end 0:done")]
    [InlineData("counted", -2, "0:end 0:done")]
    [InlineData("counted random", 3, "0:a0 6:a1 12:a2 18:end 18:done")]
    [InlineData("counted random", 1, "0:a0 6:end 6:done")]
    [InlineData("counted random", 0, "0:end 0:done")]
    [InlineData("endless", 0, "0:a0 6:a1 12:a2 18:a3")]
    [InlineData("endless random", 0, "0:a0 6:a1 12:a2 18:a3")]
    public void RepeatsActAndEndOnTheFramesOfTheirOrder(string variant, int repetitions, string expected)
    {
        var log = new Transcript();
        Action<int> act = i => log.Add("a" + i);
        Action onEnd = () => log.Add("end");
        var fixedRange = new Vector2(0.1f, 0.1f);
        var item = variant switch
        {
            "counted" => CoroutineTemplate.RepeatCoroutine(_fx.Host, repetitions, 0.1f, act, onEnd),
            "counted random" => CoroutineTemplate.RepeatCoroutine(_fx.Host, repetitions, fixedRange, act, onEnd),
            "endless" => CoroutineTemplate.RepeatCoroutine(_fx.Host, 0.1f, act),
            _ => CoroutineTemplate.RepeatCoroutine(_fx.Host, fixedRange, act),
        };
        Run(item, log, 20);

        Assert.Equal(expected, log.ToString());
    }

    [Fact]
    public void RandomWaitsAreDrawnAnewWithinMinAndMax()
    {
        var frames = new List<int>();
        CoroutineTemplate.RepeatCoroutine(_fx.Host, new Vector2(0.05f, 0.15f), _ => frames.Add(Shoal.Time.FrameCount));
        // With waits of at most 9 frames, 300 frames hold over 30 calls, so more than 20 gaps are
        // certain whatever is drawn.
        _fx.Step(300);

        var gaps = frames.Zip(frames.Skip(1), (a, b) => b - a).ToList();
        Assert.True(gaps.Count > 20);
        // At 60 frames a second, 0.05 s is 3 frames and 0.15 s is 9.
        Assert.All(gaps, gap => Assert.InRange(gap, 3, 9));
        // One fixed wait could still show two gap lengths through rounding to whole frames, so at
        // least three are asked for.
        Assert.True(gaps.Distinct().Count() > 2, "waits of one length: " + string.Join(",", gaps));
    }

    [Fact]
    public void DeactivatingTheHostEndsAnEndlessRepeatWithoutFurtherCalls()
    {
        var calls = 0;
        var item = CoroutineTemplate.RepeatCoroutine(_fx.Host, 0.1f, _ => calls++);
        // Seven frames take in the calls on frames 0 and 6; the next would be due on frame 12.
        _fx.Step(7);
        _fx.Host.GameObject.SetActive(false);
        // Switched back on in the same frame, so the count staying at 2 shows that the repeat was
        // ended and not merely paused.
        _fx.Host.GameObject.SetActive(true);
        _fx.Step(30);

        Assert.Equal(2, calls);
        Assert.False(item.Coroutine!.IsRunning);
    }

    private void Run(CoroutineItem item, Transcript log, int frames)
    {
        var done = false;
        // Checked once before a frame is stepped, so an item that ended inside its start call is
        // logged as "0:done". The flag is shared with the check during the steps, which keeps the
        // end from being logged twice.
        log.DoneWhenEnded(item, ref done);
        _fx.Step(frames, () => log.DoneWhenEnded(item, ref done));
    }
}
