/*
 * Runs engines one after another and side by side, and compares what the static classes show in
 * each. For the first test a facade is a string: Read turns its current state into text and Change
 * sets it to something else. The test with two threads compares each engine's random number with
 * FirstDraw, which works it out on an engine of its own. On one thread, each engine is disposed
 * before the next is made.
 */
namespace Shoal.Tests.Platform;

/// <summary>What one engine leaves in the static facades never reaches the next, nor an engine on another thread.</summary>
public sealed class EngineStateTests
{
    /// <summary>
    /// Each name needs a case in both Read and Change. Read throws on an unknown name; Change
    /// ignores it, and the test then fails because nothing changed.
    /// </summary>
    public static TheoryData<string> Facades => new()
    {
        "ambient light",
        "font metrics",
        "audio backend",
        "haptics",
        "listener",
        "time scale",
        "frame rate",
    };

    [Theory]
    [MemberData(nameof(Facades))]
    public void ANewEngineStartsFromTheDefaultsWhateverTheLastOneLeft(string facade)
    {
        string before;
        using (new TestWorld())
        {
            before = Read(facade);
            Change(facade);
            // Without this check, a Change that did nothing would let the final comparison pass
            // without proving anything.
            Assert.NotEqual(before, Read(facade));
        }

        using var next = new TestWorld();
        Assert.Equal(before, Read(facade));
    }

    [Fact]
    public void EnginesOnTwoThreadsAtOnceKeepTheirOwnClockRandomScreenAndLog()
    {
        // The first barrier holds both threads until both engines exist, the second until both
        // have stepped, logged and drawn. Without them one engine could be finished before the
        // other began, and shared state would go unnoticed.
        using var bothMade = new Barrier(2);
        using var bothStepped = new Barrier(2);

        string Run(int seed, int width, int frames)
        {
            using var world = new TestWorld(new TestWorldOptions { Seed = seed, ScreenWidth = width });
            // The time limit lets this thread go on if the other one failed before reaching the
            // barrier.
            bothMade.SignalAndWait(TimeSpan.FromSeconds(10));
            world.Step(frames);
            Log.Info($"engine {seed}");
            var draw = GameRandom.Range(0, 1_000_000);
            bothStepped.SignalAndWait(TimeSpan.FromSeconds(10));
            return $"{Time.FrameCount} {Screen.Width} {draw} {string.Join(",", world.LogLines.Messages(LogLevel.Info))}";
        }

        var results = new string[2];
        var threads = new[]
        {
            new Thread(() => results[0] = Guarded(() => Run(1, 100, 3))) { IsBackground = true },
            new Thread(() => results[1] = Guarded(() => Run(2, 200, 5))) { IsBackground = true },
        };
        foreach (var thread in threads)
        {
            thread.Start();
        }

        Assert.All(threads, thread => Assert.True(thread.Join(TimeSpan.FromSeconds(20)), "An engine did not finish."));
        // With seed 1, width 100 and 3 frames, the text is "3 100", the first number of seed 1,
        // then "engine 1". A value or log line leaking from the other engine would change it.
        Assert.Equal($"3 100 {FirstDraw(1)} engine 1", results[0]);
        Assert.Equal($"5 200 {FirstDraw(2)} engine 2", results[1]);
    }

    [Fact]
    public void LinesOfAnotherThreadStayOutOfThisThreadsCapture()
    {
        using var log = Log.Capture();
        var thread = new Thread(() => Log.Info("elsewhere"));
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "The other thread did not finish.");
        Log.Info("here");

        Assert.Equal(["here"], log.Messages(LogLevel.Info));
    }

    [Fact]
    public void AnEngineDisposedFromAnotherThreadQuitsItselfAndMakesRoomForTheNext()
    {
        var world = new TestWorld();
        var quitSeen = false;
        // The handler is added on this thread, yet it has to run when another thread disposes the
        // engine.
        Application.Quitting += () => quitSeen = true;

        var thread = new Thread(world.Dispose);
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(10)), "The other thread did not finish.");

        Assert.True(quitSeen);
        // This is asked on the thread that made the engine, which must see it gone as well, or the
        // next world could not start here.
        Assert.False(Engine.IsRunning);
        using var next = new TestWorld();
        Assert.Same(next.Engine, Engine.Current);
    }

    [Fact]
    public void WorkPostedForOneEngineRunsInThatEngineOnly()
    {
        var ran = new List<string>();
        using (new TestWorld())
        {
            // No step follows before the engine is disposed, so the work is still waiting then. A
            // queue shared between engines would run it in the next one's step.
            MainThread.Post(() => ran.Add("first"));
        }

        using var next = new TestWorld();
        next.Step();
        Assert.Empty(ran);
    }

    /// <summary>
    /// An exception that leaves a thread's own method ends the whole process. Here its message
    /// becomes the result instead, so the comparison fails and shows the cause.
    /// </summary>
    private static string Guarded(Func<string> run)
    {
        try
        {
            return run();
        }
        catch (Exception exception)
        {
            return exception.Message;
        }
    }

    /// <summary>
    /// Relies on InitState(seed) giving the same first number as a world made with that seed, and
    /// on the frames stepped before the draw using up no random numbers.
    /// </summary>
    private static int FirstDraw(int seed)
    {
        using var engine = new TestWorld();
        GameRandom.InitState(seed);
        return GameRandom.Range(0, 1_000_000);
    }

    /// <summary>
    /// Puts everything the test compares into one string. Numbers written with the invariant
    /// culture read the same on every machine.
    /// </summary>
    private static string Read(string facade) => facade switch
    {
        "ambient light" => $"{RenderSettings.AmbientColor} {RenderSettings.AmbientIntensity}",
        "font metrics" => FontMetrics.Current.GetType().Name,
        "audio backend" => AudioBackend.IsSilent.ToString(),
        "haptics" => $"{Haptics.Enabled} {Haptics.VibrationCount}",
        "listener" => $"{AudioListener.Volume} {AudioListener.Pause}",
        "time scale" => Time.TimeScale.ToString(System.Globalization.CultureInfo.InvariantCulture),
        "frame rate" => Application.TargetFrameRate.ToString(System.Globalization.CultureInfo.InvariantCulture),
        _ => throw new ArgumentOutOfRangeException(nameof(facade), facade, "No such facade."),
    };

    private static void Change(string facade)
    {
        switch (facade)
        {
            case "ambient light":
                RenderSettings.AmbientColor = new Color(1f, 0f, 0f);
                RenderSettings.AmbientIntensity = 2f;
                break;
            case "font metrics":
                FontMetrics.Current = new WideMetrics();
                break;
            case "audio backend":
                AudioBackend.Current = new Audio.RecordingBackend();
                break;
            case "haptics":
                Haptics.Vibrate();
                Haptics.Enabled = false;
                break;
            case "listener":
                AudioListener.Volume = 0.25f;
                AudioListener.Pause = true;
                break;
            case "time scale":
                Time.TimeScale = 0.5f;
                break;
            case "frame rate":
                Application.TargetFrameRate = 30;
                break;
        }
    }

    /// <summary>
    /// Read tells font metrics apart by type name, so being a different type is what makes the
    /// change visible. The widths are plain: 3 characters at size 10 measure 30.
    /// </summary>
    private sealed class WideMetrics : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize;
    }
}
