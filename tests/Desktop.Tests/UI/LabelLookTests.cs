/*
 * Renders labels in a real window and reads the pixels back to check outline, shadow and plain
 * text, and that repeated drawing allocates nothing. DrawOutlinedI paints one large white letter
 * on red; the tests find its ink with InkColumns and LowestInkRow, then probe at fixed distances
 * from it, so they do not depend on the exact shape of the glyph.
 */
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class LabelLookTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Raylib_cs.Color Red = new(200, 0, 0, 255);

    /// <summary>A white "I" 200 pixels tall in the middle of the window, its outline 10 pixels wide, its shadow 30 pixels down.</summary>
    private static ScreenPixels DrawOutlinedI(Shoal.Color outline, Shoal.Color shadow)
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            // The canvas is 1080 units across 540 pixels, so every length here is halved on the
            // screen. The box covers rows 380 to 580, which puts the letter's middle on row 480,
            // where the tests probe.
            var label = UiScene.Label(UiScene.Box(canvas.Transform, 0f, 760f, 1080f, 400f), "I", 400f, TextAlignment.MiddleCenter);
            label.Color = Shoal.Color.White;
            label.OutlineColor = outline;
            label.OutlineWidth = 20f;
            label.ShadowColor = shadow;
            label.ShadowOffset = new System.Numerics.Vector2(0f, -60f);
        });

        // The window closes on return, but the picture lives on in the ScreenPixels, which the
        // caller must dispose.
        return new ScreenPixels(window.Render(Red));
    }

    private static int LowestInkRow(ScreenPixels screen, int x)
    {
        for (var y = Height - 1; y >= 0; y--)
        {
            // The high threshold on all three channels passes over the red background, black
            // outline, blue shadow and blended edge pixels.
            if (screen.At(x, y) is { R: > 240, G: > 240, B: > 240 })
            {
                return y;
            }
        }

        return -1;
    }

    [WindowFact]
    public void AnOutlineRingsTheTextAndItsShadowFallsBelowIt()
    {
        using var screen = DrawOutlinedI(Shoal.Color.Black, Shoal.Color.Blue);

        var (left, right) = screen.InkColumns(470, 490);
        // InkColumns returns -1 for both sides when it finds no ink, which would make the probes
        // below meaningless.
        Assert.True(left > 0, "The label drew nothing.");
        var middle = (left + right) / 2;
        var bottom = LowestInkRow(screen, middle);
        Assert.True(bottom > 0, "The label has no white ink.");

        Assert.True(screen.At(left - 5, 480) is { R: < 40, G: < 40, B: < 40 }, $"Not outline left of the ink: {screen.At(left - 5, 480)}");
        Assert.True(screen.At(right + 5, 480) is { R: < 40, G: < 40, B: < 40 }, $"Not outline right of the ink: {screen.At(right + 5, 480)}");
        // Five pixels out is within the 10-pixel ring; twenty is past it, so the background must
        // show again.
        Assert.True(screen.At(left - 20, 480) is { R: > 180, G: < 30, B: < 30 }, "The outline is wider than asked for.");
        Assert.True(screen.At(middle, bottom + 28) is { R: < 40, G: < 40, B: > 200 }, $"No shadow below the text: {screen.At(middle, bottom + 28)}");
        // The shadow is moved down 30 pixels, and even with the outline's 10 added it ends by 40,
        // so 55 must be clear.
        Assert.True(screen.At(middle, bottom + 55) is { R: > 180, G: < 30, B: < 30 }, "The shadow reaches too far.");
    }

    [WindowFact]
    public void DrawingLabelsAgainAllocatesNothing()
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            for (var i = 0; i < 6; i++)
            {
                // The six labels differ in size, weight, shadow and angle, so that many drawing
                // paths are covered by the one count.
                var label = UiScene.Label(UiScene.Box(canvas.Transform, 40f, 200f + (i * 260f), 1000f, 200f), "Reef №" + i, 60f + (i * 20f), TextAlignment.MiddleCenter);
                label.OutlineColor = Shoal.Color.Black;
                label.OutlineWidth = 6f;
                label.Bold = i % 2 == 0;
                label.ShadowColor = i % 3 == 0 ? Shoal.Color.Blue : Shoal.Color.Clear;
                label.RectTransform!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, i * 15f);
                UiScene.Image(UiScene.Box(canvas.Transform, 40f, 100f + (i * 260f), 300f, 80f), Shoal.Color.Green).OutlineWidth = 4f;
            }
        });
        // The first frame may allocate while things are set up, so it is drawn before counting
        // starts. Its picture is native memory and has to be unloaded by hand.
        Raylib_cs.Raylib.UnloadImage(window.Render(Red));

        var allocated = window.DrawAndCountAllocations();

        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void ATextWithoutOutlineOrShadowLeavesTheBackgroundRoundIt()
    {
        using var screen = DrawOutlinedI(Shoal.Color.Clear, Shoal.Color.Clear);

        var (left, right) = screen.InkColumns(470, 490);
        Assert.True(left > 0, "The label drew nothing.");
        var bottom = LowestInkRow(screen, (left + right) / 2);
        // These are the spots where the outlined letter shows black and blue; with both colours
        // clear they must stay red.
        Assert.True(screen.At(left - 5, 480) is { R: > 180, G: < 30, B: < 30 });
        Assert.True(screen.At((left + right) / 2, bottom + 28) is { R: > 180, G: < 30, B: < 30 });
    }
}
