/*
 * Covers two groups of helpers: copying and resizing images, and drawing debug lines of a given
 * width. Image tests build a source with Numbered, whose pixels hold their own coordinates, and
 * read the result with Labels, row by row from y = 0, so an expected array shows which source
 * pixel each target pixel took. Line tests read DebugLines.Current before the next step, because a
 * line without a duration lasts one frame.
 */
using System.Numerics;
using Shoal;

namespace ReefRush.Tests.Toolkit;

public sealed class ImageHelperTests : IDisposable
{
    /// <summary>
    /// A new engine for each test case, as xUnit builds the class anew for each.
    /// </summary>
    private readonly ToolkitEngine _fx = new();

    public void Dispose() => _fx.Dispose();

    [Fact]
    public void PixelsOfAnUnreadableImageAreRefusedButItCanStillBeCopied()
    {
        var texture = Numbered(4, 4, readable: false);
        Assert.Throws<InvalidOperationException>(() => texture.GetPixel(0, 0));
        Assert.Throws<InvalidOperationException>(() => texture.SetPixel(0, 0, Color.Red));

        // The size 2.9 by 2.5 is cut to 2 by 2, so columns 1 and 2 of rows 2 and 3 are copied.
        // Uncut, the height would reach 4.5, beyond the texture's 4 rows.
        var copy = new Sprite(texture, new Rect(1f, 2f, 2.9f, 2.5f)).CreateReadableTexture();

        Assert.True(copy.IsReadable);
        Assert.Equal((2, 2), (copy.Width, copy.Height));
        Assert.Equal(new[] { "1,2", "2,2", "1,3", "2,3" }, Labels(copy));
    }

    /// <summary>
    /// The rectangle spans x from 3 to 5, but the texture is 4 wide.
    /// </summary>
    [Fact]
    public void ASpriteRectangleOutsideItsTextureIsRefused() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Sprite(Numbered(4, 4), new Rect(3f, 0f, 2f, 2f)).CreateReadableTexture());

    /// <summary>
    /// Going from 4x2 to 2x2 crops columns 1 and 2. Going from 2x2 to 4x2 needs a crop of 2x1,
    /// which takes row 0, and each of its pixels then appears twice across and twice down. For 5x3
    /// to 1x1 the crop is the middle 3x3, and its centre is pixel 2,1.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 2, 2, new[] { "1,0", "2,0", "1,1", "2,1" })]
    [InlineData(2, 4, 2, 2, new[] { "0,1", "1,1", "0,2", "1,2" })]
    [InlineData(2, 2, 4, 2, new[] { "0,0", "0,0", "1,0", "1,0", "0,0", "0,0", "1,0", "1,0" })]
    [InlineData(2, 2, 4, 4, new[] { "0,0", "0,0", "1,0", "1,0", "0,0", "0,0", "1,0", "1,0", "0,1", "0,1", "1,1", "1,1", "0,1", "0,1", "1,1", "1,1" })]
    [InlineData(5, 3, 1, 1, new[] { "2,1" })]
    public void MyResizeCropsTheCentreToTheNewRatioAndSamplesNearestPixels(int w, int h, int newWidth, int newHeight, string[] expected)
    {
        var source = Numbered(w, h, readable: false);
        var resized = source.MyResize(newWidth, newHeight);

        Assert.Equal((newWidth, newHeight), (resized.Width, resized.Height));
        Assert.Equal(expected, Labels(resized));
        // Made readable only now, so the resize ran on an unreadable source; the comparison then
        // shows that its pixels were left unchanged.
        source.IsReadable = true;
        Assert.Equal(Labels(Numbered(w, h)), Labels(source));
    }

    [Fact]
    public void MyResizeRefusesAnEmptyTarget() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => Numbered(2, 2).MyResize(0, 3));

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    public void ALineOfNoWidthDrawsNothing(float width)
    {
        Extensions.DrawLine(Vector3.Zero, Vector3.One, width);

        Assert.Empty(DebugLines.Current);
    }

    [Fact]
    public void AThinLineIsOnePlainDebugLineForThisFrameOnly()
    {
        Extensions.DrawLine(Vector3.Zero, Vector3.One, 0.5f);
        Assert.Equal(new[] { (Vector3.Zero, Vector3.One, Color.White) }, DebugLines.Current.Select(l => (l.From, l.To, l.Color)));

        _fx.Step();
        Assert.Empty(DebugLines.Current);
    }

    [Fact]
    public void AThickLineNeedsACamera()
    {
        using var log = Log.Capture();
        Extensions.DrawLine(Vector3.Zero, Vector3.One, 3f);
        // A width of -3 reports the missing camera just as 3 does, while 0 and -0.5 draw nothing.
        Extensions.DrawLine(Vector3.Zero, Vector3.One, -3f);

        Assert.Equal(new[] { "Camera.current is null", "Camera.current is null" }, log.Messages(LogLevel.Error));
        Assert.Empty(DebugLines.Current);
    }

    [Fact]
    public void AThickLineIsSpreadEvenlyAcrossItsWidthOnScreen()
    {
        var cameraObject = new GameObject("Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        // Without perspective, the offsets on screen do not depend on depth.
        camera.Orthographic = true;
        var from = new Vector3(-1f, 0f, 10f);
        var to = new Vector3(1f, 0f, 10f);
        Extensions.DrawLine(from, to, 3f);

        var lines = DebugLines.Current;
        Assert.Equal(3, lines.Count);
        // How far each line's start lies from the requested start, in screen units. The line is
        // horizontal, so the spread is vertical: 1.485 to either side spans 2.97, just within the
        // width of 3.
        var offsets = lines.Select(l => camera.WorldToScreenPoint(l.From) - camera.WorldToScreenPoint(from)).ToArray();
        AssertNear(new Vector3(0f, 1.485f, 0f), offsets[0]);
        AssertNear(Vector3.Zero, offsets[1]);
        AssertNear(new Vector3(0f, -1.485f, 0f), offsets[2]);
        AssertNear(to, lines[1].To);
    }

    [Fact]
    public void ADebugLineWithADurationStaysForThatLong()
    {
        DebugLines.Add(Vector3.Zero, Vector3.UnitX, Color.Red, 0.1f);
        // 0.1 s is about six frames, so the line is still there after five and gone after seven.
        _fx.Step(5);
        Assert.Single(DebugLines.Current);

        _fx.Step(2);
        Assert.Empty(DebugLines.Current);
    }

    /// <summary>An image whose pixel (x, y) stores x and y in red and green, so that copies can be read back as labels.</summary>
    private static ImageData Numbered(int width, int height, bool readable = true)
    {
        var image = new ImageData(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // One byte holds each coordinate, so labels stay distinct only up to 256 pixels a
                // side.
                image.SetPixel(x, y, Color.FromBytes((byte)x, (byte)y, 0));
            }
        }

        // Set last, because SetPixel throws on an unreadable image.
        image.IsReadable = readable;
        return image;
    }

    private static string[] Labels(ImageData image)
    {
        var labels = new List<string>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                // Rounding undoes the small error of storing a byte as a fraction of 255, so 2
                // reads back as 2. The image must be readable, or GetPixel throws.
                labels.Add($"{MathF.Round(c.R * 255f)},{MathF.Round(c.G * 255f)}");
            }
        }

        return labels.ToArray();
    }

    /// <summary>
    /// Projection to the screen and back is inexact, so points within 0.01 count as equal.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
