/*
 * Checks line breaking, measuring and automatic sizing of text against metrics simple enough to
 * work out by hand. The approximate metrics come out here at half the font size per character and
 * 1.2 times the size per line, while WideMetrics uses one and two times the size.
 * FontMetrics.Current is static, so a test that swaps it relies on Dispose to clear it before the
 * next test runs.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose()
    {
        FontMetrics.Current = null;
        _world.Dispose();
    }

    /// <summary>
    /// At size 20 a character is 10 wide, so "hello world" takes 110 of the 120 and " foo" would
    /// make it 150. A piece that exactly fills the width still fits, as "abcde" does in 50, and
    /// trailing spaces make no line of their own.
    /// </summary>
    [Theory]
    [InlineData("hello world foo", 120f, new[] { "hello world", "foo" })]
    [InlineData("abcdefghijkl", 50f, new[] { "abcde", "fghij", "kl" })]
    [InlineData("a\n\nb", 50f, new[] { "a", "", "b" })]
    [InlineData("one two   ", 40f, new[] { "one", "two" })]
    [InlineData("no wrap at all", float.PositiveInfinity, new[] { "no wrap at all" })]
    [InlineData("", 10f, new[] { "" })]
    public void LinesBreakAtSpacesThatFitAndInsideWordsThatDoNot(string text, float wrapWidth, string[] expected)
    {
        var lines = new List<string>();
        var position = 0;
        while (TextLayout.TryNextLine(text, ref position, wrapWidth, 20f, ApproximateFontMetrics.Instance, out var line))
        {
            lines.Add(text[line]);
        }

        Assert.Equal(expected, lines);
    }

    [Fact]
    public void PreferredSizeIsMeasuredWithTheHostsMetrics()
    {
        var canvas = TestWorld.ScreenCanvas();
        var label = UIBlocks.Box("coins", canvas.Transform, 0, 0, 1000, 100).GameObject.AddComponent<TextLabel>();
        label.Text = "800\n12345";
        label.FontSize = 10f;
        Assert.Equal(25f, label.PreferredWidth);
        Assert.Equal(24f, label.PreferredHeight);

        FontMetrics.Current = new WideMetrics();

        // Nothing on the label has changed since the first measurement, so a remembered size would
        // still read 25 by 24 here.
        Assert.Equal(50f, label.PreferredWidth);
        Assert.Equal(40f, label.PreferredHeight);
    }

    /// <summary>
    /// Ten characters in a width of 200 allow size 40, or 20 with the wide font. "ab" is bound by
    /// its height instead: 50 / 1.2 is about 41.67, which comes down to 41.5. The last text needs
    /// 160 even at size 10, so the minimum is returned although it does not fit.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", false, 200f, 50f, 40f)]
    [InlineData("abcdefghij", true, 200f, 50f, 20f)]
    [InlineData("ab", false, 200f, 50f, 41.5f)]
    [InlineData("a very long text that cannot fit", false, 50f, 20f, 10f)]
    public void AutoSizePicksTheLargestSizeThatFits(string text, bool wideFont, float width, float height, float expected)
    {
        if (wideFont)
        {
            FontMetrics.Current = new WideMetrics();
        }

        var label = UIBlocks.Box("label", TestWorld.ScreenCanvas().Transform, 0, 0, width, height).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.WordWrap = false;
        label.AutoSize = true;
        label.FontSizeMin = 10f;
        label.FontSizeMax = 100f;

        var size = label.ResolveFontSize(new Vector2(width, height));

        Assert.InRange(size, expected - 0.26f, expected);
    }

    [Fact]
    public void AFontSizeMustNotBeNegative()
    {
        var label = UIBlocks.Box("label", TestWorld.ScreenCanvas().Transform, 0, 0, 10, 10).GameObject.AddComponent<PlainText>();

        Assert.Throws<ArgumentOutOfRangeException>(() => label.FontSize = -1f);
        // NaN compares false with every number, so a check for values below zero would not catch
        // it.
        Assert.Throws<ArgumentOutOfRangeException>(() => label.FontSize = float.NaN);
    }

    /// <summary>Every character as wide as the font size, lines twice the size apart.</summary>
    private sealed class WideMetrics : IFontMetrics
    {
        public float MeasureWidth(ReadOnlySpan<char> text, float fontSize) => text.Length * fontSize;

        public float LineHeight(float fontSize) => fontSize * 2f;
    }
}
