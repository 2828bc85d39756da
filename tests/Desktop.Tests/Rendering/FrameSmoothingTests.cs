using ReefRush.Desktop.Rendering;

namespace ReefRush.Desktop.Tests.Rendering;

[Collection(AloneOnTheWindowCollection.Name)]
public sealed class FrameSmoothingTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(960, 540)]
    [InlineData(1080, 1920)]
    [InlineData(2160, 3840)]
    [InlineData(270, 480)]
    public void TheWorldIsDrawnAtMostAtItsPixelBudgetWithTheWindowsShape(int width, int height)
    {
        var (worldWidth, worldHeight) = FrameSmoothing.WorldSize(width, height);

        Assert.True(worldWidth * worldHeight <= FrameSmoothing.MaxWorldPixels * 1.01, $"{worldWidth} x {worldHeight}");
        Assert.InRange(worldWidth / (double)worldHeight, (width / (double)height) * 0.99, (width / (double)height) * 1.01);

        // A window within the budget is drawn pixel for pixel.
        if (width * height <= FrameSmoothing.MaxWorldPixels)
        {
            Assert.Equal((width, height), (worldWidth, worldHeight));
        }
    }

    [Theory]
    [InlineData("#version 330\nvoid main() {}", "#version 330\n#define EXACT\nvoid main() {}")]
    [InlineData("#version 330\r\nvoid main() {}", "#version 330\r\n#define EXACT\nvoid main() {}")]
    [InlineData("void main() {}", "#define EXACT\nvoid main() {}")]
    [InlineData("#version 330", "#version 330\n#define EXACT\n")]
    public void ADefineGoesAfterTheVersionLine(string source, string expected) =>
        Assert.Equal(expected, ShaderSource.WithDefine(source, "EXACT"));

    // Shapes in the middle of the image, or across its edges and corners, where the pass's reads wrap round.
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheUnfilteredPassOfAnImageOfTheScreensSizeGivesTheFilteredPassesPicture(bool acrossTheEdges)
    {
        var unfiltered = TestDisplay.Run(Width, Height, () => Smoothed(true, acrossTheEdges));
        var filtered = TestDisplay.Run(Width, Height, () => Smoothed(false, acrossTheEdges));

        var edges = 0;
        var differing = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var (a, b) = (unfiltered[x, y], filtered[x, y]);
                differing += Math.Abs(a.R - b.R) > 1 || Math.Abs(a.G - b.G) > 1 || Math.Abs(a.B - b.B) > 1 ? 1 : 0;
                edges += a.R is > 10 and < 245 ? 1 : 0;
            }
        }

        // The slanted edges were blended, so the pass did its work in both; a filtered read lands a hair
        // off the texel's middle, which can tip a pixel just at the pass's contrast threshold.
        Assert.True(edges > 100, $"Only {edges} pixels were blended.");
        Assert.True(differing <= edges / 50, $"{differing} of {edges} blended pixels differ.");
    }

    [WindowFact]
    public void AWindowBiggerThanTheBudgetGetsItsWorldSmoothedAndStretchedTheRightWayUp()
    {
        const int width = 1000;
        const int height = 600;
        var picture = TestDisplay.Run(width, height, () =>
        {
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.EndDrawing();
            using var smoothing = FrameSmoothing.TryLoad()!;
            Raylib_cs.Raylib.BeginDrawing();
            Assert.True(smoothing.Begin(width, height));
            Assert.True(smoothing.ImageWidth < width);

            // A white block in the image's top-left quarter, drawn in the image's own pixels.
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib_cs.Raylib.DrawRectangle(0, 0, smoothing.ImageWidth / 2, smoothing.ImageHeight / 2, Raylib_cs.Color.White);
            smoothing.End(width, height);
            Raylib_cs.Rlgl.DrawRenderBatchActive();
            var shot = Picture.FromScreen("smoothed-stretched");
            Raylib_cs.Raylib.EndDrawing();
            return shot;
        });

        // Stretched to the screen: the block fills the screen's top-left quarter, and only that.
        Assert.True(picture[width / 4, height / 4].R > 240, $"{picture[width / 4, height / 4]}");
        Assert.True(picture[(3 * width) / 4, height / 4].R < 15);
        Assert.True(picture[width / 4, (3 * height) / 4].R < 15);
    }

    // The other window tests' size, so the window need not change size for this test.
    private const int Width = 540;
    private const int Height = 960;

    // Hard slanted edges, white on black, smoothed onto the screen.
    private static Picture Smoothed(bool unfilteredWhenSameSize, bool acrossTheEdges = false)
    {
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.EndDrawing();
        using var smoothing = FrameSmoothing.TryLoad(unfilteredWhenSameSize)!;
        Raylib_cs.Raylib.BeginDrawing();
        Assert.True(smoothing.Begin(Width, Height));
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        if (acrossTheEdges)
        {
            Raylib_cs.Raylib.DrawTriangle(new(-60f, -40f), new(-20f, 700f), new(300f, -30f), Raylib_cs.Color.White);
            Raylib_cs.Raylib.DrawPoly(new(Width, Height), 7, 200f, 12f, Raylib_cs.Color.White);
        }
        else
        {
            Raylib_cs.Raylib.DrawTriangle(new(60f, 80f), new(90f, 880f), new(450f, 480f), Raylib_cs.Color.White);
            Raylib_cs.Raylib.DrawPoly(new(300f, 240f), 5, 120f, 10f, Raylib_cs.Color.White);
        }

        smoothing.End(Width, Height);
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var picture = Picture.FromScreen(unfilteredWhenSameSize ? "smoothed-unfiltered" : "smoothed-filtered");
        Raylib_cs.Raylib.EndDrawing();
        return picture;
    }
}
