/*
 * Checks how arguments become HostOptions and what the user is told when they can't.
 * HostCommandLine.Parse is called in process with string writers standing for output and error,
 * over accepted lines, refused lines and help. A quicker reader, PlainCommandLine.TryRead, is held
 * against HostCommandLine.ParseFully: it may decline a line by returning null, but where it
 * returns options they must equal the full parser's. One test starts the executable to show that
 * the exit code for a bad option reaches the caller. Options are compared as whole values, with
 * the click lists handled apart by the With helper.
 */
namespace ReefRush.Desktop.Tests;

public sealed class CommandLineTests
{
    /// <summary>
    /// Whole values are compared, so a row also proves that options it doesn't set keep their
    /// defaults. Some rows pin less obvious rules: --tour turns Autoplay on by itself, the .PNG
    /// ending is accepted in capitals, and the form with an equals sign lets a folder name contain
    /// dashes. 2147483647 is the largest int and must still fit.
    /// </summary>
    public static TheoryData<string[], HostOptions> GoodOptionSets => new()
    {
        { [], new HostOptions() },
        { ["--headless", "--frames", "120"], new HostOptions { Headless = true, Frames = 120 } },
        { ["--frames", "30", "--screenshot", "out/shot.PNG", "--data-dir", "/tmp/x"], new HostOptions { Frames = 30, Screenshot = "out/shot.PNG", DataDir = "/tmp/x" } },
        { ["--seed", "-7", "--bench"], new HostOptions { Seed = -7, Bench = true } },
        { ["--data-dir=./--odd", "--headless"], new HostOptions { DataDir = "./--odd", Headless = true } },
        { ["--seed", "2147483647"], new HostOptions { Seed = int.MaxValue } },
        { ["--autoplay", "--levels", "3", "--ads", "fail", "--demo"], new HostOptions { Autoplay = true, Levels = 3, Ads = AdsMode.Fail, Demo = true } },
        { ["--ads", "off"], new HostOptions { Ads = AdsMode.Off } },
        { ["--tour", "/tmp/tour"], new HostOptions { Autoplay = true, Tour = "/tmp/tour" } },
        { ["--weather", "FXRain"], new HostOptions { Weather = "FXRain" } },
        { ["--weather=none"], new HostOptions { Weather = "none" } },
        { ["--ads=test", "--frames=5"], new HostOptions { Ads = AdsMode.Test, Frames = 5 } },
        { ["--bench", "--timed-from", "300", "--timed-frames", "600"], new HostOptions { Bench = true, TimedFrom = 300, TimedFrames = 600 } },
    };

    [Theory]
    [MemberData(nameof(GoodOptionSets))]
    public void GoodOptionsAreReadIntoHostOptions(string[] args, HostOptions expected)
    {
        var error = new StringWriter();
        var options = HostCommandLine.Parse(args, new StringWriter(), error, out var exitCode);

        Assert.Equal("", error.ToString());
        Assert.Equal(0, exitCode);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// Each row pairs a refused line with text the problem must contain. They cover unknown words,
    /// missing, blank, zero, negative and fractional values, a number too large for an int
    /// (99999999999), a repeated option, names in the wrong case, and pairs that exclude each
    /// other, such as --headless with --screenshot. The last rows put an option where a value
    /// belongs: it must be reported, not swallowed, or "--data-dir --headless" would use a folder
    /// called --headless.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "--bogus")]
    [InlineData(new[] { "play" }, "play")]
    [InlineData(new[] { "--frames" }, "--frames")]
    [InlineData(new[] { "--frames", "abc" }, "'abc'")]
    [InlineData(new[] { "--frames", "0" }, "above 0")]
    [InlineData(new[] { "--frames", "-5" }, "--frames")]
    [InlineData(new[] { "--frames", "1.5" }, "'1.5'")]
    [InlineData(new[] { "--frames", "99999999999" }, "'99999999999'")]
    [InlineData(new[] { "--frames", "3", "--frames", "4" }, "--frames")]
    [InlineData(new[] { "--levels", "0" }, "--levels")]
    [InlineData(new[] { "--seed", "x1" }, "'x1'")]
    [InlineData(new[] { "--ads", "maybe" }, "maybe")]
    [InlineData(new[] { "--ads", "TEST" }, "TEST")]
    [InlineData(new[] { "--weather", "Fog" }, "Fog")]
    [InlineData(new[] { "--weather", "snow" }, "snow")]
    [InlineData(new[] { "--weather" }, "--weather")]
    [InlineData(new[] { "--data-dir", "" }, "--data-dir")]
    [InlineData(new[] { "--data-dir", "  " }, "--data-dir")]
    [InlineData(new[] { "--screenshot", "shot.jpg" }, ".png")]
    [InlineData(new[] { "--headless", "--screenshot", "shot.png" }, "--headless")]
    [InlineData(new[] { "--headless", "--tour", "pictures" }, "--headless")]
    [InlineData(new[] { "--tour", " " }, "--tour")]
    [InlineData(new[] { "--data-dir", "--headless", "--frames", "5" }, "--data-dir needs a value, not the option --headless")]
    [InlineData(new[] { "--ads", "--headless" }, "--ads needs a value, not the option --headless")]
    [InlineData(new[] { "--weather", "--headless" }, "--weather needs a value, not the option --headless")]
    [InlineData(new[] { "--tour", "--autoplay" }, "--tour needs a value, not the option --autoplay")]
    [InlineData(new[] { "--seed", "--frames", "3" }, "--seed needs a value, not the option --frames")]
    [InlineData(new[] { "--data-dir", "-h" }, "--data-dir needs a value, not the option -h")]
    public void BadOptionsPrintTheProblemAndTheUsageAndExitWith2(string[] args, string named)
    {
        var output = new StringWriter();
        var error = new StringWriter();
        var options = HostCommandLine.Parse(args, output, error, out var exitCode);

        Assert.Null(options);
        Assert.Equal(2, exitCode);
        var text = error.ToString();
        // Only the text before the usage is searched. The usage itself lists option names,
        // --data-dir among them, so a search of the whole text could succeed whatever the problem
        // said.
        Assert.Contains(named, text.Split("Usage:")[0]);
        Assert.Contains("Usage:", text);
        Assert.Contains("--data-dir", text);
        // Problem and usage both go to the error writer, leaving normal output empty for whoever
        // reads it.
        Assert.Equal("", output.ToString());
    }

    // Whether the quick reader takes the line; where it does, the full parser must read it the same.
    public static TheoryData<string[], bool> QuickReadings => new()
    {
        { [], true },
        { ["--bench", "--autoplay", "--seed", "1", "--timed-from", "60", "--timed-frames", "200", "--data-dir", "/tmp/copy"], true },
        { ["--headless", "--autoplay", "--seed", "1", "--levels", "9", "--data-dir", "/tmp/level10"], true },
        { ["--tour", "/tmp/pics", "--data-dir", "/tmp/data"], true },
        { ["--frames", "30", "--screenshot", "out/shot.PNG", "--weather", "none"], true },
        { ["--demo", "--ads", "off", "--seed", "+4"], true },
        { ["--weather", "Snow", "--ads", "fail", "--headless", "--frames", "2147483647"], true },
        { ["--data-dir", "C:\\saves", "--screenshot", "a=b.png"], true },
        { ["--help"], false },
        { ["-h"], false },
        { ["--version"], false },
        { ["[suggest]"], false },
        { ["--"], false },
        { ["@options.rsp"], false },
        { ["--data-dir", "@options.rsp"], false },
        { ["--data-dir", "/h"], false },
        { ["--data-dir", "/?"], false },
        { ["--data-dir", "-h"], false },
        { ["--data-dir", "--headless"], false },
        { ["--data-dir", " "], false },
        { ["--data-dir"], false },
        { ["--frames=5"], false },
        { ["--frames", "0"], false },
        { ["--frames", " 5"], false },
        { ["--frames", "99999999999"], false },
        { ["--frames", "3", "--frames", "4"], false },
        { ["--bench", "--bench"], false },
        { ["--bench", "true"], false },
        { ["--seed", "-7"], false },
        { ["--ads", "TEST"], false },
        { ["--weather", "snow"], false },
        { ["--screenshot", "shot.jpg"], false },
        { ["--headless", "--screenshot", "shot.png"], false },
        { ["--tour", "pictures", "--headless"], false },
        { ["--script-click", "10,10@5"], false },
        { ["play"], false },
        { ["--Headless"], false },
    };

    /// <summary>
    /// A row marked false isn't necessarily a bad line. "--frames=5" and "--seed -7" are fine for
    /// the full parser and merely declined by the quick one, while "--frames 0" is refused by both.
    /// When adding an option to the quick reader, add rows here for the forms it takes and those it
    /// leaves.
    /// </summary>
    [Theory]
    [MemberData(nameof(QuickReadings))]
    public void TheQuickReaderTakesOnlyWhatTheFullParserReadsTheSame(string[] args, bool taken)
    {
        var quick = PlainCommandLine.TryRead(args);
        var error = new StringWriter();
        // Called directly, since Parse would not show which reader had produced the result.
        var full = HostCommandLine.ParseFully(args, new StringWriter(), error, out var exitCode);

        Assert.Equal(taken, quick is not null);
        if (quick is not null)
        {
            // A line the quick reader takes must also pass the full parser without a message, so a
            // quick success can't hide an error the user should have seen.
            Assert.Equal("", error.ToString());
            Assert.Equal(0, exitCode);
            Assert.Equal(full, quick);
        }

        // Whoever reads it, the host gets what the full parser makes of it (clicks compared one by one).
        var host = HostCommandLine.Parse(args, new StringWriter(), new StringWriter(), out var hostExitCode);
        Assert.Equal(exitCode, hostExitCode);
        // xUnit compares the two lists element by element; when the line is refused both sides are
        // null and count as equal.
        Assert.Equal(full?.ScriptClicks, host?.ScriptClicks);
        // Two parses of "--script-click 10,10@5" make two separate lists, which may differ as
        // objects though their clicks match. Giving the full result the host's list leaves the
        // other options to decide the comparison. If the full parser returned null, the host must
        // have null too.
        Assert.Equal(full?.With(host?.ScriptClicks), host);
    }

    [Fact]
    public void HelpPrintsTheUsageAndEndsTheRun()
    {
        var output = new StringWriter();
        var options = HostCommandLine.Parse(["--help"], output, new StringWriter(), out var exitCode);

        // Help gives null options just as a bad line does; exit code 0 instead of 2 is what tells
        // a caller the two apart.
        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("Usage:", output.ToString());
        Assert.Contains("--headless", output.ToString());
    }

    [Fact]
    public void TheExecutableExitsWith2OnABadOption()
    {
        // Goes through a real process, because the tests above would still pass if the program
        // dropped the parser's exit code or its message.
        var run = HostProcess.Run(["--headless", "--frames", "ten"]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--frames needs a whole number above 0, not 'ten'.", run.Error);
        Assert.Contains("Usage:", run.Error);
    }
}

/// <summary>
/// Supports the comparison of two parses of the same line, where equal clicks can sit in different
/// list objects.
/// </summary>
internal static class HostOptionsClicks
{
    /// <summary>
    /// Returns a changed copy and leaves the given options as they were. With null clicks the copy
    /// keeps its own list, so a missing host result doesn't wipe it.
    /// </summary>
    public static HostOptions With(this HostOptions options, IReadOnlyList<ScriptedClick>? clicks) =>
        options with { ScriptClicks = clicks ?? options.ScriptClicks };
}
