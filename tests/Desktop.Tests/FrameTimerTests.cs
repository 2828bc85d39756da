namespace ReefRush.Desktop.Tests;

public sealed class FrameTimerTests
{
    [Theory]
    [InlineData(new[] { 16.0, 16.0, 16.0, 150.0 }, 0.99, 150.0)] // a whole frame under a busy software renderer
    [InlineData(new[] { 16.0, 16.0, 16.0, 420.0 }, 0.99, 420.0)] // a level switch's longest frame
    [InlineData(new[] { 10.0, 20.0, 30.0, 40.0 }, 0.5, 20.0)]
    public void PercentilesReadSlowFramesAtTheirOwnSize(double[] frames, double fraction, double expected)
    {
        var timer = new FrameTimer();
        foreach (var frame in frames)
        {
            timer.Record(frame);
        }

        Assert.InRange(timer.Percentile(fraction), expected - 0.02, expected + 0.02);
    }
}
