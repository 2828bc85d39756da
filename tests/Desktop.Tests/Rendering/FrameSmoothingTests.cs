using ReefRush.Desktop.Rendering;

namespace ReefRush.Desktop.Tests.Rendering;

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
}
