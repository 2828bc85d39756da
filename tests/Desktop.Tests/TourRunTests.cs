namespace ReefRush.Desktop.Tests;

public sealed class TourRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void ATourSavesOnePictureOfEachScreenInTheOrderTheyCameUp()
    {
        var pictures = Path.Combine(_folder.Path, "tour");
        // Three levels in real time, with their ads, under a software renderer.
        var run = HostProcess.Run(["--tour", pictures, "--data-dir", _folder.File("data")], timeout: TimeSpan.FromSeconds(300));

        Assert.True(run.ExitCode == 0, run.ToString());
        var names = Directory.GetFiles(pictures, "*.png").Select(file => Path.GetFileNameWithoutExtension(file)!).Order().ToArray();
        // Test ads come up between the screens wherever the network had one ready, which a windowed run cannot fix.
        var screens = names.Select(name => name[3..]).Where(name => !name.StartsWith("ad-", StringComparison.Ordinal) && !name.StartsWith("hint-", StringComparison.Ordinal)).ToArray();
        Assert.Equal<string>(
            [
                "loading", "game-canvas", "start-panel", "run", "pause", "settings", "settings-more", "settings-keys", "finish", "win",
                "loading", "game-canvas", "board", "start-panel", "run", "finish", "win",
                "loading", "game-canvas", "board", "start-panel", "run", "finish", "lose",
            ],
            screens);

        // Each hint once, whenever in its level it stood clear of the ads long enough: the first board has two.
        Assert.Equal<string>(["hint-drag", "hint-buy", "hint-swipe", "hint-tap"], names.Select(name => name[3..]).Where(name => name.StartsWith("hint-", StringComparison.Ordinal)).ToArray());
        Assert.Contains(names, name => name[3..].StartsWith("ad-", StringComparison.Ordinal));
        var summary = run.Summary();
        Assert.Equal((2, 1), (summary.GetProperty("won").GetInt32(), summary.GetProperty("lost").GetInt32()));
        var win = PngImage.Read(Path.Combine(pictures, names.First(name => name.EndsWith("-win", StringComparison.Ordinal)) + ".png"));
        Assert.InRange(win.Height * 9.0 / 16.0 / win.Width, 0.98, 1.02);
    }
}
