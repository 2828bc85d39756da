namespace ReefRush.Desktop.Tests;

/// <summary>The built game on a disk that fills up while it plays.</summary>
public sealed class FullDiskRunTests
{
    [SkippableFact]
    public void AFullDiskFailsTheSavesButNotTheGame()
    {
        using var disk = SmallDisk.TryMount(1024, out var why);
        // Enough levels that the log outgrows the page it had when the disk filled, so its writes fail too.
        Skip.If(disk is null, why);
        var log = Path.Combine(disk.Path, "game.log");
        var run = Task.Run(() => HostProcess.Run(["--headless", "--autoplay", "--levels", "8", "--seed", "2", "--data-dir", disk.Path]));
        var deadline = DateTime.UtcNow.AddSeconds(60);
        while (!File.Exists(Path.Combine(disk.Path, "preferences.json")) && DateTime.UtcNow < deadline && !run.IsCompleted)
        {
            Thread.Sleep(5);
        }

        disk.Fill();
        var result = run.Result;
        disk.Free();

        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.True(result.Summary().GetProperty("saveErrors").GetInt32() >= 1, result.ToString());
        Assert.Single(result.Error.Split('\n'), line => line.Contains("The game log " + log + " cannot be written", StringComparison.Ordinal));
    }
}
