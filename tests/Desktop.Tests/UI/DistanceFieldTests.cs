using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.UI;

public sealed class DistanceFieldTests
{
    private const int Side = 21;

    /// <summary>A 21 × 21 image with ink in columns and rows 5..15: an 11-pixel square.</summary>
    private static float[] FieldOfSquare()
    {
        var coverage = new byte[Side * Side];
        for (var y = 5; y <= 15; y++)
        {
            coverage.AsSpan((y * Side) + 5, 11).Fill(255);
        }

        var field = new float[Side * Side];
        DistanceField.Compute(coverage, Side, Side, field);
        return field;
    }

    [Theory]
    [InlineData(10, 10, 5.5f)] // the centre, half the side in from every edge
    [InlineData(5, 10, 0.5f)] // the first inked column
    [InlineData(4, 10, -0.5f)] // the last empty column
    [InlineData(0, 10, -4.5f)]
    [InlineData(10, 20, -4.5f)]
    [InlineData(1, 1, -5.157f)] // diagonally off a corner: √32 to the corner pixel's centre, less half a pixel
    public void DistancesAreSignedPixelsToTheInksEdge(int x, int y, float expected)
    {
        var field = FieldOfSquare();

        Assert.Equal(expected, field[(y * Side) + x], 0.05f);
    }

    [Fact]
    public void AnEmptyImageIsFarOutsideEverywhere()
    {
        var field = new float[16];
        DistanceField.Compute(new byte[16], 4, 4, field);

        Assert.All(field, distance => Assert.True(distance < -100f));
    }

    [Fact]
    public void BuffersSmallerThanTheImageAreRefused()
    {
        Assert.Throws<ArgumentException>(() => DistanceField.Compute(new byte[8], 4, 4, new float[16]));
    }
}
