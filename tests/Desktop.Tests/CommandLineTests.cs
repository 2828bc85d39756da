namespace ReefRush.Desktop.Tests;

public sealed class CommandLineTests
{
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
        Assert.Contains(named, text.Split("Usage:")[0]);
        Assert.Contains("Usage:", text);
        Assert.Contains("--data-dir", text);
        Assert.Equal("", output.ToString());
    }

    [Fact]
    public void HelpPrintsTheUsageAndEndsTheRun()
    {
        var output = new StringWriter();
        var options = HostCommandLine.Parse(["--help"], output, new StringWriter(), out var exitCode);

        Assert.Null(options);
        Assert.Equal(0, exitCode);
        Assert.Contains("Usage:", output.ToString());
        Assert.Contains("--headless", output.ToString());
    }

    [Fact]
    public void TheExecutableExitsWith2OnABadOption()
    {
        var run = HostProcess.Run(["--headless", "--frames", "ten"]);

        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("--frames needs a whole number above 0, not 'ten'.", run.Error);
        Assert.Contains("Usage:", run.Error);
    }
}
