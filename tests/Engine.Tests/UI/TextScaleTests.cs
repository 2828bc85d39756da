/*
 * Checks how TextScale.Current changes the font size a label resolves for a given box. Each test
 * builds a label through the Label helper, sets the scale and asks ResolveFontSize directly,
 * without stepping the engine. The scale is static, so Dispose puts it back to 1 for the next
 * test.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class TextScaleTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose()
    {
        TextScale.Current = 1f;
        _world.Dispose();
    }

    // The approximate metrics make a character half the font size wide and a line 1.2 sizes high.
    [Theory]
    [InlineData("abcd", 400f, 100f, 1.5f, 60f)]
    [InlineData("abcd", 100f, 100f, 1.5f, 50f)]
    [InlineData("abcd", 110f, 100f, 1.5f, 55f)]
    [InlineData("abcd", 400f, 65f, 1.5f, 54f)]
    [InlineData("a text wider than its box", 100f, 100f, 1.5f, 40f)]
    [InlineData("abcd", 400f, 100f, 1f, 40f)]
    public void AFixedSizeTextGrowsAsFarAsItsBoxLetsItAndNeverBelowItsOwnSize(string text, float width, float height, float scale, float expected)
    {
        var label = Label(text, width, height);
        label.FontSize = 40f;

        TextScale.Current = scale;

        // "abcd" is 2 sizes wide and 1.2 high. From 40 at scale 1.5 the goal is 60; a width of 100
        // stops it at 50, and a height of 65 at about 54. The result may fall slightly short but
        // not overshoot.
        Assert.InRange(label.ResolveFontSize(new Vector2(width, height)), expected - 0.26f, expected + 0.001f);
    }

    [Theory]
    [InlineData(400f, 1.5f, 75f)]
    [InlineData(100f, 1.5f, 50f)]
    [InlineData(40f, 1.5f, 30f)]
    public void AnAutoSizedTextGrowsItsLargestSizeAndKeepsItsSmallest(float width, float scale, float expected)
    {
        // The largest size scales from 50 to 75, while the smallest stays 30. A width of 100 gives
        // 50; a width of 40 would need 20, so the smallest size wins.
        var label = Label("abcd", width, 1000f);
        label.AutoSize = true;
        label.FontSizeMin = 30f;
        label.FontSizeMax = 50f;

        TextScale.Current = scale;

        Assert.InRange(label.ResolveFontSize(new Vector2(width, 1000f)), expected - 0.26f, expected + 0.001f);
    }

    [Fact]
    public void AWrappedTextGrowsOnlyWhileItsLinesStayInsideTheBox()
    {
        // Two lines of "abcd" at 40 (48 high each) fill 100 of height; grown they would need a third line.
        var label = Label("abcd abcd", 100f, 100f);
        label.WordWrap = true;
        label.FontSize = 40f;

        TextScale.Current = 1.5f;

        var size = label.ResolveFontSize(new Vector2(100f, 100f));
        // Two lines take 2.4 times the size, so a height of 100 allows at most about 41.67.
        Assert.InRange(size, 40f, 41.7f);
        Assert.True(TextLayout.Measure(label.Text, 100f, size, FontMetrics.Current).Y <= 100f);
    }

    [Fact]
    public void TheSizeFollowsTheScaleAtOnce()
    {
        var label = Label("ab", 400f, 400f);
        label.FontSize = 40f;
        var box = new Vector2(400f, 400f);

        // The same label and box are asked three times, so a size remembered from an earlier scale
        // would show up here.
        var sizes = new List<float> { label.ResolveFontSize(box) };
        TextScale.Current = 1.25f;
        sizes.Add(label.ResolveFontSize(box));
        TextScale.Current = 1.5f;
        sizes.Add(label.ResolveFontSize(box));

        Assert.Equal([40f, 50f, 60f], sizes);
    }

    [Theory]
    [InlineData(0.99f)]
    [InlineData(2.01f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void AScaleOutsideItsRangeIsRefused(float scale)
    {
        // NaN is a case of its own because every ordered comparison with it is false. A refused
        // value must leave the earlier scale in place.
        Assert.Throws<ArgumentOutOfRangeException>(() => TextScale.Current = scale);
        Assert.Equal(1f, TextScale.Current);
    }

    /// <summary>
    /// Wrapping is off by default here, so width limits a single line; the wrapping test turns it
    /// on again.
    /// </summary>
    private static TextLabel Label(string text, float width, float height)
    {
        var label = UIBlocks.Box("label", TestWorld.ScreenCanvas().Transform, 0, 0, width, height).GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.WordWrap = false;
        return label;
    }
}
