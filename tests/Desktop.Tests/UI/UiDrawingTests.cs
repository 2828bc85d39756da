/*
 * Renders small UI scenes in the shared 540 × 960 test window and checks the pixels that come
 * back. Each test hands UiWindow a build callback, which runs when the test world starts; Render
 * then runs one engine frame, draws it and returns a screenshot, which ScreenPixels wraps for
 * colour and ink queries. Canvas y grows upward while pixel y grows downward, so expected rows are
 * 960 minus half the canvas y. The renderer also replaces the static FontMetrics.Current while it
 * lives, so each test disposes its window before the next one relies on that state.
 */
using System.Numerics;
using Raylib_cs;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class UiDrawingTests
{
    /// <summary>
    /// Half the 1080 × 1920 canvas on both axes. The literal pixel positions in the assertions rest
    /// on this ratio, so another size would move them.
    /// </summary>
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Raylib_cs.Color Black = new(0, 0, 0, 255);

    [WindowFact]
    public void ARedBandAcrossTheTopAndALabelAreDrawnWhereTheEnginePlacesThem()
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            var band = UIObject.RectOf(UIObject.Create("band", canvas.Transform));
            // Both anchors lie on the top edge, from the left corner to the right, so the width
            // follows the canvas and the 0 in SizeDelta adds nothing to it. With the pivot at the
            // top, the 200 units of height hang downward: 100 pixels.
            band.AnchorMin = new Vector2(0f, 1f);
            band.AnchorMax = Vector2.One;
            band.Pivot = new Vector2(0.5f, 1f);
            band.SizeDelta = new Vector2(0f, 200f);
            UiScene.Image(band, Shoal.Color.Red);

            // Canvas units 800..1000 from the bottom: pixels 460..560 from the top.
            UiScene.Label(UiScene.Box(canvas.Transform, 0f, 800f, 1080f, 200f), "Reef Rush", 120f, TextAlignment.MiddleCenter);
        });

        using var screen = new ScreenPixels(window.Render(Black));

        Assert.True(screen.IsRed(2, 2) && screen.IsRed(Width / 2, 50) && screen.IsRed(Width - 3, 97), "The band covers the top 100 pixels.");
        Assert.False(screen.IsRed(Width / 2, 103), "The band ends at 100 pixels.");
        // Rows without ink give (-1, -1), which is why a left of -1 below means that nothing was
        // drawn.
        var (left, right) = screen.InkColumns(460, 560);
        Assert.True(left > 0, "The label drew nothing.");
        Assert.InRange((left + right) / 2f, (Width / 2f) - 4f, (Width / 2f) + 4f);
        // The rows between band and label, and those under the label, must be empty. Each check
        // keeps 10 pixels away from the drawn areas so that soft edges do not count.
        Assert.Equal((-1, -1), screen.InkColumns(110, 450));
        Assert.Equal((-1, -1), screen.InkColumns(570, Height));
    }

    [WindowFact]
    public void TheEngineMeasuresTextWithTheFontThatDrawsIt()
    {
        const string text = "Reef Rush";
        using var window = new UiWindow(Width, Height, () =>
        {
            // 96 units at half scale: 48 pixels, from x = 50.
            UiScene.Label(UiScene.Box(UiScene.Canvas().Transform, 100f, 1000f, 900f, 200f), text, 96f, TextAlignment.MiddleLeft);
        });
        var renderer = window.Renderer;
        var font = renderer.Font;
        // The engine must lay text out with the very metrics object of the renderer, or boxes and
        // drawn letters would disagree.
        Assert.Same(renderer.Metrics, FontMetrics.Current);
        Assert.False(font.IsBuiltIn);

        using var screen = new ScreenPixels(window.Render(Black));

        const float size = 48f;
        // TryGetInk reports offsets and widths at UiFont.BaseSize, so they are scaled to the 48
        // pixels drawn here.
        var scale = size / UiFont.BaseSize;
        Assert.True(font.TryGetInk('R', out var firstLeft, out _));
        Assert.True(font.TryGetInk('h', out var lastLeft, out var lastWidth));
        // The pen position before the last letter is the width of "Reef Rus". Adding the ink
        // offset and ink width of 'h' gives the right edge of the whole text.
        var lastPen = renderer.Metrics.MeasureWidth(text.AsSpan(0, text.Length - 1), size);
        // The box spans canvas y 1000 to 1200, which is 500 to 600 pixels from the bottom, so rows
        // 360 to 460 from the top.
        var (left, right) = screen.InkColumns(Height - 600, Height - 500);
        Assert.InRange(left, 50f + (firstLeft * scale) - 1.5f, 50f + (firstLeft * scale) + 1.5f);
        // The right column is inclusive, so one is added to turn it into an edge before it is
        // compared.
        Assert.InRange(right + 1, 50f + lastPen + ((lastLeft + lastWidth) * scale) - 1.5f, 50f + lastPen + ((lastLeft + lastWidth) * scale) + 1.5f);

        // Raylib's own measure of the same font agrees, Cyrillic included.
        const string mixed = "Провайдер не выбран! Так это не работает… №1 ×2";
        Assert.Equal(Raylib.MeasureTextEx(font.RaylibFont, mixed, size, 0f).X, renderer.Metrics.MeasureWidth(mixed, size), 2);
        // Equal widths alone would also result if both sides measured the same substitute glyph,
        // so each of these letters must resolve to something other than the glyph of '?'.
        var standIn = font.Glyphs.Lookup('?', out _);
        foreach (var letter in "ПЖыё№×…")
        {
            Assert.NotEqual(standIn, font.Glyphs.Lookup(letter, out _));
        }
    }

    [WindowFact]
    public void DisposingTheRendererGivesTheEngineItsApproximationBack()
    {
        var window = new UiWindow(Width, Height, () => { });
        // Disposal is done by hand because the last assertion needs the window gone. The finally
        // block restores the static metrics for later tests even if the type check fails.
        try
        {
            Assert.IsType<UiFontMetrics>(FontMetrics.Current);
        }
        finally
        {
            window.Dispose();
        }

        Assert.Same(ApproximateFontMetrics.Instance, FontMetrics.Current);
    }

    [WindowFact]
    public void AFontThatCannotBeLoadedGivesWayToRaylibsFontWithAWarning()
    {
        // The capture starts before the window because the UiWindow constructor already creates
        // the renderer with the missing font path.
        using var log = Log.Capture();
        var missing = Path.Combine(Path.GetTempPath(), "reef-rush-tests", "no-such-font.ttf");
        using var window = new UiWindow(Width, Height, () =>
        {
            UiScene.Label(UiScene.Box(UiScene.Canvas().Transform, 0f, 800f, 1080f, 200f), "Still readable", 96f, TextAlignment.MiddleCenter);
        }, missing);

        using var screen = new ScreenPixels(window.Render(Black));

        Assert.True(window.Renderer.Font.IsBuiltIn);
        var warning = Assert.Single(log.Messages(LogLevel.Warning), m => m.Contains("UI font"));
        Assert.Contains(missing, warning);
        Assert.True(screen.InkColumns(460, 560).Left > 0, "Nothing was drawn in the built-in font.");
    }

    [WindowFact]
    public void ShapesFillsTurnsAndSpritesLandOnTheirPixels()
    {
        var green = new Shoal.Color(0f, 1f, 0f);
        using var log = Log.Capture();
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas().Transform;

            // Pixels are half the canvas units; Raylib's y is 960 minus half the canvas y.
            var ring = UiScene.Image(UiScene.Box(canvas, 100f, 1500f, 200f, 200f), Shoal.Color.Red);
            // A radius of half the 200-unit side makes the box a circle: 100 pixels across,
            // centred on pixel (100, 160).
            ring.CornerRadius = 100f;
            ring.OutlineWidth = 20f;
            ring.OutlineColor = Shoal.Color.White;

            var quarter = UiScene.Image(UiScene.Box(canvas, 500f, 1500f, 200f, 200f), Shoal.Color.Red);
            quarter.Type = ImageType.Filled;
            quarter.FillMethod = FillMethod.Radial360;
            quarter.FillOrigin = FillOrigin.Top;
            quarter.FillAmount = 0.25f;

            // A bar 200 × 20 turned a quarter about its middle stands upright.
            var bar = UiScene.Box(canvas, 800f, 1500f, 200f, 20f);
            // Box put the pivot at the lower-left corner. Moving it while the position stays the
            // same centres the bar on that point, and the turn then goes about the middle.
            bar.Pivot = new Vector2(0.5f, 0.5f);
            bar.LocalEulerAngles = new Vector3(0f, 0f, 90f);
            UiScene.Image(bar, Shoal.Color.Red);

            UiScene.Image(UiScene.Box(canvas, 100f, 1000f, 200f, 200f), green).Sprite = "circle";
            UiScene.Image(UiScene.Box(canvas, 500f, 1000f, 200f, 200f), Shoal.Color.White).Sprite = "starfish";
        });

        // Two frames are drawn so that the single warning checked at the end proves that an
        // unknown sprite is reported once, not once per frame.
        using var first = new ScreenPixels(window.Render(Black));
        using var second = new ScreenPixels(window.Render(Black));

        Assert.True(first.IsRed(100, 160), "The circle's middle is its colour.");
        // The outline is 20 units, so 10 pixels, wide. The circle's left edge is at x = 50 and its
        // bottom at y = 210, so both points lie 5 pixels in, midway through the ring.
        Assert.True(first.IsInk(55, 160) && first.IsInk(100, 205), "The outline runs inside the circle's edge.");
        Assert.Equal(Black, first.At(53, 113));

        Assert.True(first.IsRed(325, 135), "A quarter from the top, clockwise, is the top-right quarter.");
        // The box is centred on pixel (300, 160); these points are the middles of its other three
        // quarters.
        Assert.False(first.IsRed(275, 135) || first.IsRed(275, 185) || first.IsRed(325, 185));

        // The bar's middle is its pivot, at (800, 1500) canvas units: (400, 210) pixels.
        Assert.True(first.IsRed(400, 170) && first.IsRed(400, 250), "The turned bar is upright.");
        Assert.False(first.IsRed(360, 210), "The turned bar no longer lies flat.");

        Assert.Equal(new Raylib_cs.Color(0, 255, 0, 255), first.At(100, 410));
        // This is 3 pixels inside the corner of the sprite's box, where the circle leaves the
        // background showing.
        Assert.Equal(Black, first.At(53, 363));

        // A sprite name that is not known is drawn as magenta, here still so in the second frame.
        Assert.Equal(new Raylib_cs.Color(255, 0, 255, 255), second.At(300, 410));
        var unknown = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("\"starfish\"", unknown);
    }
}
