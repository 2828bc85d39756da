/*
 * Starts the built host without a window through HostProcess and judges it by its exit code, its
 * output and the files it leaves behind. Each test has its own temporary folder, because xUnit
 * creates a new instance for every test and disposes it afterwards.
 */
namespace ReefRush.Desktop.Tests;

public sealed class HeadlessRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void AHeadlessRunEndsWithTheSummaryAsItsLastLine()
    {
        var data = _folder.File("data");
        var run = HostProcess.Run(["--headless", "--frames", "120", "--seed", "7", "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var summary = run.Summary();
        Assert.Equal(120, summary.GetProperty("frames").GetInt32());
        // Frame times depend on the machine, so they only have to be present and not negative.
        Assert.True(summary.GetProperty("meanFrameMs").GetDouble() >= 0);
        Assert.True(summary.GetProperty("p99FrameMs").GetDouble() >= 0);
        Assert.Equal(0, summary.GetProperty("droppedSteps").GetInt64());
        Assert.True(File.Exists(Path.Combine(data, "game.log")), "The log goes to the chosen data folder.");
    }

    [Fact]
    public void TheDataFolderComesFromTheEnvironmentWhenNotGiven()
    {
        var data = _folder.File("from-env");
        // HostProcess.Run first removes any inherited value of this variable and then applies the
        // entries given here, so the host sees this folder.
        var run = HostProcess.Run(["--headless", "--frames", "1"], new Dictionary<string, string?> { ["REEF_RUSH_DATA"] = data });

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(File.Exists(Path.Combine(data, "game.log")));
    }

    [Fact]
    public void AnUnusableDataFolderIsReportedAndNothingRuns()
    {
        var file = _folder.File("taken");
        File.WriteAllText(file, "not a folder");
        // The data folder's parent is a plain file, so the folder cannot be created.
        var run = HostProcess.Run(["--headless", "--frames", "5", "--data-dir", Path.Combine(file, "data")]);

        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("Cannot use the data folder", run.Error);
        Assert.Contains("--data-dir", run.Error);
        // The summary would contain this property, so its absence shows that the run never got to
        // its end.
        Assert.DoesNotContain("\"frames\"", run.Output);
    }
}
