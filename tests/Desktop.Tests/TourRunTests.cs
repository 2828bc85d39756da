namespace ReefRush.Desktop.Tests;

public sealed class TourRunTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void ATourSavesOnePictureOfEachScreenInTheOrderTheyCameUp()
    {
        var pictures = Path.Combine(_folder.Path, "tour");
        var run = HostProcess.Run(["--tour", pictures, "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        var names = Directory.GetFiles(pictures, "*.png").Select(file => Path.GetFileNameWithoutExtension(file)!).Order().ToArray();
        Assert.Equal<string>(
            ["01-loading", "02-game-canvas", "03-start-panel", "04-run", "05-finish", "06-win", "07-loading", "08-game-canvas", "09-start-panel", "10-run", "11-finish", "12-lose"],
            names);
        var summary = run.Summary();
        Assert.Equal((1, 1), (summary.GetProperty("won").GetInt32(), summary.GetProperty("lost").GetInt32()));
        var win = PngImage.Read(Path.Combine(pictures, "06-win.png"));
        Assert.InRange(win.Width, 500, 580);
    }
}
