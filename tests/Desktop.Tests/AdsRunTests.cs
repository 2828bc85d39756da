/*
 * Runs the game headless for 600 frames in two ad modes and tells them apart by the lines each
 * leaves in the game.log of its own data folder.
 */
namespace ReefRush.Desktop.Tests;

public sealed class AdsRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("test", "Developer callback onAdLoad :", "onAdLoadFail")]
    [InlineData("off", "retryDelay: 4", "Developer callback onAdLoad :")]
    public void TheAdsOptionChoosesHowTheGamesAdNetworkFills(string mode, string logged, string notLogged)
    {
        var data = _folder.File(mode);
        var run = HostProcess.Run(["--headless", "--frames", "600", "--seed", "3", "--ads", mode, "--data-dir", data]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var log = File.ReadAllText(Path.Combine(data, "game.log"));
        Assert.Contains(logged, log);
        Assert.DoesNotContain(notLogged, log);
        var summary = run.Summary();
        // Both counters stay zero in either mode, even in "test", where the log does show an ad
        // load callback.
        Assert.Equal(0, summary.GetProperty("adRequests").GetInt32());
        Assert.Equal(0, summary.GetProperty("adCallbacks").GetInt32());
    }
}
