/*
 * Pins down the frame-by-frame timing of the progress coroutines built by CoroutineTemplate. Each
 * test starts or builds a routine on the fixture's Host, steps the engine a fixed number of frames
 * and compares what the callbacks recorded. Transcript prefixes its entries with the current frame
 * number, so an expected string fixes both the order and the frame of each call. The start call
 * itself counts as frame 0, because a routine runs up to its first wait inside it.
 */
namespace ReefRush.Tests.Toolkit;

public sealed class ProgressRoutineTests : IDisposable
{
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    // At 1/60 s a frame, a pass of 0.045 s ends in frame 3 (t = 0.05); "N:k" is action(k) in frame N.
    [Theory]
    [InlineData("defaults", 0.045f, "0:0 1:0.37 2:0.74 3:1 3:end 4:done")]
    [InlineData("no settings", 0.045f, "0:0 1:0.37 2:0.74 3:1 3:end 4:done")]
    [InlineData("defaults", 0f, "0:1 0:end 1:done")]
    [InlineData("defaults", -1f, "0:1 0:end 1:done")]
    [InlineData("ping-pong", 0f, "0:0 0:end 1:done")]
    [InlineData("ping-pong", 0.045f, "0:0 1:0.37 2:0.74 3:1 4:0.63 5:0.26 6:0 6:end 7:done")]
    [InlineData("delay 0.1, early call", 0.045f, "0:0 6:0 7:0.37 8:0.74 9:1 9:end 10:done")]
    [InlineData("delay 0.1", 0.045f, "6:0 7:0.37 8:0.74 9:1 9:end 10:done")]
    [InlineData("early call, no delay", 0.045f, "0:0 1:0.37 2:0.74 3:1 3:end 4:done")]
    [InlineData("interval 0.1", 0.045f, "0:0 1:0.37 2:0.74 3:1 3:end 9:done")]
    [InlineData("interval 0.1", 0f, "0:1 0:end 6:done")]
    [InlineData("repeat", 0.045f, "0:0 1:0.37 2:0.74 3:1 3:end 4:0 5:0.37 6:0.74 7:1 7:end 8:0 9:0.37 10:0.74")]
    [InlineData("repeat, delay 0.05, interval 0.05", 0.045f, "3:0 4:0.37 5:0.74 6:1 6:end 9:0 10:0.37")]
    [InlineData("ease in-out", 0.045f, "0:0 1:0.31 2:0.83 3:1 3:end 4:done")]
    public void RunsFrameByFrameAsSet(string settings, float time, string expected)
    {
        var log = new Transcript();
        var item = CoroutineTemplate.LerpCoroutine(_fx.Host, time, log.Value, () => log.Add("end"), SettingsFor(settings));
        var done = false;
        // Checked once before any stepping, so a routine that ended inside the start call would
        // show as 0:done. The shared flag keeps later checks from adding a second entry.
        log.DoneWhenEnded(item, ref done);
        // Ten frames bound the routines that repeat, so their transcripts simply stop at frame 10.
        // With delay and interval at 0.05 s, three frames each, the first pass starts in frame 3,
        // ends in frame 6 and the next starts in frame 9.
        _fx.Step(10, () => log.DoneWhenEnded(item, ref done));

        Assert.Equal(expected, log.ToString());
    }

    [Fact]
    public void WithoutAnActionItStillEndsWithOnEnd()
    {
        var log = new Transcript();
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0.045f, null, () => log.Add("end"));
        _fx.Step(5);

        // Only the end callback writes here, so the null action must neither throw nor keep the
        // pass from ending in frame 3.
        Assert.Equal("3:end", log.ToString());
    }

    [Fact]
    public void SettingsAreReadLiveSoTurningRepeatOffEndsAfterTheRunningPass()
    {
        var log = new Transcript();
        var settings = new CoroutineTemplate.Settings(repeat: true);
        var item = CoroutineTemplate.LerpCoroutine(_fx.Host, 0.045f, null, () => log.Add("end"), settings);
        _fx.Step(5);
        // Frame 5 lies inside the second pass, which began in frame 4. That pass still runs to its
        // end in frame 7, and the routine is found ended one frame later, in frame 8.
        settings.repeat = false;
        var done = false;
        _fx.Step(6, () => log.DoneWhenEnded(item, ref done));

        Assert.Equal("3:end 7:end 8:done", log.ToString());
    }

    [Fact]
    public void ACurveBeyondOneExtrapolatesTheTypedValue()
    {
        var values = new List<float>();
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 2f));
        // A zero time jumps straight to the curve's end, where the key's value is 2, so the result
        // is 10 + 2 * (20 - 10) = 30 and the action is called once.
        CoroutineTemplate.LerpCoroutine(_fx.Host, 0f, 10f, 20f, values.Add, null, new CoroutineTemplate.Settings(curve: overshoot));

        Assert.Equal(new[] { 30f }, values);
    }

    [Fact]
    public void TheBuilderRunsNothingUntilStarted()
    {
        var calls = 0;
        // Base only builds the enumerator, so three frames pass without a call.
        var routine = CoroutineTemplate.Base(0.1f, _ => calls++);
        _fx.Step(3);
        Assert.Equal(0, calls);

        _fx.Host.StartCoroutine(routine);
        // Starting runs the routine to its first wait at once, which gives one call without
        // stepping a frame.
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// Turns the readable case names of the theory into settings, since attribute arguments cannot
    /// hold such objects. Null stands for passing no settings and must behave like the defaults. An
    /// unknown name throws, so a mistyped case fails instead of running with the wrong settings.
    /// </summary>
    private static CoroutineTemplate.Settings? SettingsFor(string name) => name switch
    {
        "defaults" => new CoroutineTemplate.Settings(),
        "no settings" => null,
        "ping-pong" => new CoroutineTemplate.Settings(pingPong: true),
        "delay 0.1, early call" => new CoroutineTemplate.Settings(invokeOnceBeforeDelay: true, delay: 0.1f),
        "delay 0.1" => new CoroutineTemplate.Settings(delay: 0.1f),
        "early call, no delay" => new CoroutineTemplate.Settings(invokeOnceBeforeDelay: true),
        "interval 0.1" => new CoroutineTemplate.Settings(interval: 0.1f),
        "repeat" => new CoroutineTemplate.Settings(repeat: true),
        "repeat, delay 0.05, interval 0.05" => new CoroutineTemplate.Settings(false, 0.05f, false, true, 0.05f),
        "ease in-out" => new CoroutineTemplate.Settings(curve: CoroutineTemplate.EaseInOutCurve),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "No such settings case."),
    };
}
