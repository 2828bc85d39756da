using System.Runtime.CompilerServices;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>
/// Compares a drawn frame with a picture kept beside the tests, by a tolerance: a pixel differs when
/// a channel is off by more than <see cref="ChannelTolerance"/>, and only a small share may differ,
/// so smoothing that moves an edge by a pixel passes and a missing outline or shadow does not.
/// With REEF_RUSH_WRITE_PICTURES=1 the frame is kept as the new picture instead (look at it first).
/// </summary>
internal static class ReferencePicture
{
    public const string WriteVariable = "REEF_RUSH_WRITE_PICTURES";
    public const int ChannelTolerance = 48;

    /// <summary>Of the pixels that may differ; an outline or a shadow of these labels is several times more.</summary>
    public const double DifferingShare = 0.002;

    public static void AssertLooksLike(ScreenPixels screen, string name)
    {
        var path = PathOf(name);
        if (Environment.GetEnvironmentVariable(WriteVariable) == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            screen.Save(path);
            return;
        }

        Assert.True(File.Exists(path), $"No picture {path} to compare with: run the test once with {WriteVariable}=1 and look at what it wrote.");
        var expected = PngImage.Read(path);
        Assert.Equal((expected.Width, expected.Height), (screen.Width, screen.Height));

        var differing = 0;
        (int X, int Y)? first = null;
        for (var y = 0; y < screen.Height; y++)
        {
            for (var x = 0; x < screen.Width; x++)
            {
                var drawn = screen.At(x, y);
                var kept = expected.PixelAt(x, y);
                if (Off(drawn.R, kept >> 16) || Off(drawn.G, (kept >> 8) & 0xFF) || Off(drawn.B, kept & 0xFF))
                {
                    differing++;
                    first ??= (x, y);
                }
            }
        }

        var allowed = (int)(DifferingShare * screen.Width * screen.Height);
        if (differing > allowed)
        {
            var kept = Path.Combine(Path.GetTempPath(), $"{name}-drawn.png");
            screen.Save(kept);
            Assert.Fail($"{differing} pixels differ from {path} (at most {allowed} may), the first at {first}; the frame drawn is in {kept}.");
        }
    }

    private static bool Off(byte drawn, uint kept) => Math.Abs(drawn - (int)kept) > ChannelTolerance;

    private static string PathOf(string name, [CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Pictures", name + ".png");
}
