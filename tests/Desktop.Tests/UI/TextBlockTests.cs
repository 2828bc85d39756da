using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class TextBlockTests
{
    // The approximation: every character half the size wide, lines 1.2 × the size apart.
    private static readonly IFontMetrics Metrics = ApproximateFontMetrics.Instance;

    [Theory]
    [InlineData(TextAlignment.TopLeft, 0f, 2f)]
    [InlineData(TextAlignment.MiddleCenter, 30f, 20f)]
    [InlineData(TextAlignment.BottomRight, 60f, 38f)]
    [InlineData(TextAlignment.MiddleRight, 60f, 20f)]
    public void ALineSitsWhereItsAlignmentPutsIt(TextAlignment alignment, float x, float y)
    {
        var block = new TextBlock();

        // "abcd" at 20 is 40 wide; its line is 24 tall with the 20-pixel font box in its middle.
        block.Layout("abcd", new Rectangle(0f, 0f, 100f, 60f), alignment, 20f, float.PositiveInfinity, 1f, Metrics, snap: false);

        Assert.Equal(1, block.Count);
        Assert.Equal(new Vector2(x, y), block.Origin(0));
        Assert.Equal(20f, block.FontPixels);
    }

    [Fact]
    public void WrappedLinesAreTheEnginesLinesStackedByTheLineHeight()
    {
        var block = new TextBlock();
        const string text = "ab cd ef\ngh";

        // Units of the element: 50 wide fits "ab cd"; two pixels per unit on the screen.
        block.Layout(text, new Rectangle(0f, 0f, 200f, 200f), TextAlignment.TopLeft, 20f, 50f, 2f, Metrics, snap: false);

        Assert.Equal(3, block.Count);
        Assert.Equal("ab cd", text[block.Line(0)]);
        Assert.Equal("ef", text[block.Line(1)]);
        Assert.Equal("gh", text[block.Line(2)]);
        Assert.Equal(new Vector2(0f, 4f), block.Origin(0));
        Assert.Equal(new Vector2(0f, 52f), block.Origin(1));
        Assert.Equal(40f, block.FontPixels);
    }

    [Fact]
    public void SnappedLinesStartOnWholePixels()
    {
        var block = new TextBlock();

        block.Layout("abc", new Rectangle(0.3f, 0.3f, 101f, 61f), TextAlignment.MiddleCenter, 20f, float.PositiveInfinity, 1f, Metrics, snap: true);

        var origin = block.Origin(0);
        Assert.Equal(MathF.Round(origin.X), origin.X);
        Assert.Equal(MathF.Round(origin.Y), origin.Y);
    }
}
