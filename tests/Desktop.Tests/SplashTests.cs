namespace ReefRush.Desktop.Tests;

public sealed class SplashTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [WindowFact]
    public void TheFirstFramesShowTheGamesNameOverTheWaterBeforeTheLevelIsReady()
    {
        var shot = _folder.File("first.png");
        var run = HostProcess.Run(["--frames", "1", "--screenshot", shot, "--data-dir", _folder.File("data")]);

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.True(run.Summary().TryGetProperty("firstFrameMs", out var first) && first.GetDouble() > 0, run.Output);
        var image = PngImage.Read(shot);

        // Water at the top: blue over red, not black.
        var top = image.PixelAt(image.Width / 2, 2);
        Assert.True((top & 0xFF) > 100 && (top & 0xFF) > (top >> 16), $"top pixel {top:X6}");

        // The title's light (white or gold) letters cross the band of rows it stands in, which plain water never has.
        var lettered = false;
        for (var row = (int)(image.Height * 0.25f); row < (int)(image.Height * 0.45f) && !lettered; row += 4)
        {
            for (var x = 0; x < image.Width && !lettered; x++)
            {
                var pixel = image.PixelAt(x, row);
                lettered = (pixel >> 16) > 230 && ((pixel >> 8) & 0xFF) > 200;
            }
        }

        Assert.True(lettered, "No title letters in the first frame.");
    }
}
