/*
 * Checks how a 1080 × 1920 layout sits in windows of other proportions, for pointer hits, for
 * screen rectangles and for the draw list. The layout is scaled by the smaller of the two window
 * ratios and centred, which leaves bars at two sides. Elements stretched over the full canvas must
 * reach into those bars, while the rest stay inside the layout. The tests share FullScreenSurface
 * to build such an element, Scaled to work out where a layout rectangle should land, and
 * AssertRect to compare.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

/// <summary>
/// Windows of other shapes than the 1080 × 1920 layout: what fills the canvas covers the whole
/// window, for the pointer and for drawing, while everything else keeps its centred place.
/// </summary>
public sealed class WindowCoverTests
{
    /// <summary>Screens with a point in their bars (or, at 9:16, at an edge) and where the layout sits on them.</summary>
    public static TheoryData<string, int, int, Vector2, Rect> Screens() => new()
    {
        { "16:9 full screen, left bar", 1920, 1080, new Vector2(100, 540), new Rect(656.25f, 0, 607.5f, 1080) },
        { "16:9 full screen, right bar", 1920, 1080, new Vector2(1900, 20), new Rect(656.25f, 0, 607.5f, 1080) },
        { "very tall window, top bar", 540, 1400, new Vector2(270, 1390), new Rect(0, 220, 540, 960) },
        { "very tall window, bottom bar", 540, 1400, new Vector2(10, 5), new Rect(0, 220, 540, 960) },
        { "9:16 window, left edge", 1080, 1920, new Vector2(1, 1000), new Rect(0, 0, 1080, 1920) },
    };

    /// <summary>
    /// In a 1920 × 1080 window the scale is 1080 / 1920 = 0.5625, so the layout is 607.5 wide and
    /// starts at (1920 - 607.5) / 2 = 656.25. In 540 × 1400 the width decides: the scale is 0.5,
    /// the height 960, and 220 pixels remain above and below.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void APressAnywhereInTheWindowReachesTheFullScreenSurfaceAndItsDragsFollow(string screen, int width, int height, Vector2 point, Rect layout)
    {
        // Guards the test data: a point inside the layout would be hit without any covering of the
        // bars and prove nothing. The 1080-wide window has no bars, so it is exempt.
        Assert.True(width == 1080 || !layout.Contains(point), $"{screen}: {point} should lie in a bar, outside {layout}");
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = TestWorld.ScreenCanvas();
        var surface = FullScreenSurface(canvas.Transform);
        var log = surface.GameObject.AddComponent<PointerLog>();

        world.Press(point);
        world.MoveTo(point + new Vector2(0, 40));
        // Some of these moves leave the window, such as 1900 + 60 in a width of 1920, and the
        // pressed surface must still get its drags.
        world.MoveTo(point + new Vector2(60, 40));
        world.Release(point + new Vector2(60, 40));

        // The release is at the last position, so it adds no further drag. Events after "up" are
        // not compared.
        Assert.True(new[] { "down", "begin", "drag", "drag", "up" }.SequenceEqual(log.Events.Take(5)), $"{screen}: {string.Join(", ", log.Events)}");
        // Index 3 is the second drag; its delta counts from the previous move, not from the press.
        Assert.Equal(new Vector2(60, 0), log.Copies[3].Delta);
        AssertRect(new Rect(0, 0, width, height), surface.GetScreenRect());
        Assert.True(surface.ContainsScreenPoint(point));
    }

    /// <summary>
    /// The surface is created first, so the buttons lie in front of it. They are its siblings, not
    /// its children, so a press on a button has no path up to the surface.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void ButtonsKeepTheirPlaceInTheCentredLayoutAndTakeTheirPressesFirst(string screen, int width, int height, Vector2 point, Rect layout)
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = TestWorld.ScreenCanvas();
        var surface = FullScreenSurface(canvas.Transform);
        var surfaceLog = surface.GameObject.AddComponent<PointerLog>();
        var clicks = new List<string>();
        var centred = (RectTransform)UIBlocks.ButtonAt("play", canvas.Transform, 440, 910, 200, 100, clicks).Transform;
        var corner = (RectTransform)UIBlocks.ButtonAt("settings", canvas.Transform, 0, 1820, 100, 100, clicks).Transform;
        var edge = UIObject.RectOf(UIObject.Create("bottom bar", canvas.Transform));
        edge.AnchorMin = Vector2.Zero;
        // Stretched in width only, so this bar does not count as covering the canvas and must keep
        // the layout's width rather than the window's.
        edge.AnchorMax = new Vector2(1, 0);
        edge.Pivot = new Vector2(0.5f, 0);
        edge.SizeDelta = new Vector2(0, 150);
        edge.GameObject.AddComponent<Image>();

        // With the 0.5625 scale the "play" button lands at (903.75, 511.875) and measures 112.5 ×
        // 56.25.
        AssertRect(Scaled(layout, new Rect(440, 910, 200, 100)), centred.GetScreenRect());
        AssertRect(Scaled(layout, new Rect(0, 1820, 100, 100)), corner.GetScreenRect());
        AssertRect(Scaled(layout, new Rect(0, 0, 1080, 150)), edge.GetScreenRect());

        world.Tap(centred.GetScreenRect().Center);
        world.Tap(corner.GetScreenRect().Center);
        world.Tap(point);

        Assert.Equal(new[] { "play", "settings" }, clicks);
        // Three taps were made, and only the one at the given point may reach the surface.
        Assert.True(surfaceLog.Events.Count(e => e == "down") == 1, $"{screen}: the surface heard {string.Join(", ", surfaceLog.Events)}");
    }

    /// <summary>
    /// Separates what grows from what does not: images stretched without margins along an unbroken
    /// chain from the canvas fill the window. A margin, a text or a parent of fixed size keeps an
    /// element within the layout.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 656.25f, 0f, 607.5f, 1080f)]
    [InlineData(540, 1400, 0f, 220f, 540f, 960f)]
    [InlineData(1080, 1920, 0f, 0f, 1080f, 1920f)]
    public void FadePlanesDimmersAndBackgroundsAreDrawnOverTheWholeWindowAndNothingElseGrows(int width, int height, float layoutX, float layoutY, float layoutWidth, float layoutHeight)
    {
        var layout = new Rect(layoutX, layoutY, layoutWidth, layoutHeight);
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = width, ScreenHeight = height });
        var canvas = TestWorld.ScreenCanvas();
        canvas.GameObject.AddComponent<Image>().Color = Color.Blue;
        var panel = FullScreenSurface(canvas.Transform);
        panel.GameObject.Name = "fader";
        var dimmer = UIObject.RectOf(UIObject.Create("dimmer", panel));
        dimmer.Stretch();
        dimmer.GameObject.AddComponent<Image>();
        var inset = UIObject.RectOf(UIObject.Create("inset", panel));
        inset.Stretch(20, 20, 20, 20);
        inset.GameObject.AddComponent<Image>();
        var title = UIObject.RectOf(UIObject.Create("title", panel));
        title.Stretch();
        // Stretched just like the dimmer, but text that grew with the window would be laid out in
        // the bars.
        title.GameObject.AddComponent<TextLabel>().Text = "Loading";
        var popup = UIBlocks.Box("popup", canvas.Transform, 140, 560, 800, 800);
        popup.GameObject.AddComponent<Image>();
        var popupBack = UIObject.RectOf(UIObject.Create("popup back", popup));
        // Fills its parent without margins, yet the parent is a fixed 800 × 800 box, so there is
        // nothing to extend to the window.
        popupBack.Stretch();
        popupBack.GameObject.AddComponent<Image>();

        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);

        var window = new Rect(0, 0, width, height);
        Assert.Equal(new[] { "Canvas", "fader", "dimmer", "inset", "title", "popup", "popup back" }, items.Select(i => i.Graphic.Name));
        AssertRect(window, Item(items, "Canvas").ScreenRect);
        AssertRect(window, Item(items, "fader").ScreenRect);
        AssertRect(window, Item(items, "dimmer").ScreenRect);
        AssertRect(Scaled(layout, new Rect(20, 20, 1040, 1880)), Item(items, "inset").ScreenRect);
        AssertRect(layout, Item(items, "title").ScreenRect);
        AssertRect(Scaled(layout, new Rect(140, 560, 800, 800)), Item(items, "popup back").ScreenRect);
        // Covering the window changes the rectangle only; the pixel scale stays that of the
        // layout, 0.5625 in the wide window.
        Assert.Equal(layout.Height / 1920f, Item(items, "dimmer").PixelScale, 4);
    }

    [Fact]
    public void AScaledFullScreenPlaneIsTheWholeWindowScaledAboutItsPivot()
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = TestWorld.ScreenCanvas();
        var plane = FullScreenSurface(canvas.Transform);
        plane.LocalScale = new Vector3(0.5f, 0.5f, 1);

        // Half of 1920 × 1080 about the centre (960, 540). Halving the layout instead would give a
        // plane that starts near x = 808, and the point (500, 300) below would miss it.
        AssertRect(new Rect(480, 270, 960, 540), plane.GetScreenRect());
        Assert.True(plane.ContainsScreenPoint(new Vector2(500, 300)));
        Assert.False(plane.ContainsScreenPoint(new Vector2(470, 300)));
    }

    /// <summary>
    /// The image is fully transparent but still takes presses and still appears in the draw list,
    /// which the tests above depend on.
    /// </summary>
    private static RectTransform FullScreenSurface(Transform canvas)
    {
        var rect = UIObject.RectOf(UIObject.Create("surface", canvas));
        rect.Stretch();
        rect.GameObject.AddComponent<Image>().Color = Color.Clear;
        return rect;
    }

    /// <summary>
    /// Single throws when the name is missing or occurs twice, so names must be unique within a
    /// test.
    /// </summary>
    private static UIDrawItem Item(List<UIDrawItem> items, string name) => items.Single(i => i.Graphic.Name == name);

    /// <summary>A rectangle of layout units in screen pixels, given where the whole layout lies on the screen.</summary>
    private static Rect Scaled(Rect layout, Rect canvasRect)
    {
        // The layout keeps the 1080 to 1920 proportion, so one factor taken from its width serves
        // both axes.
        var scale = layout.Width / 1080f;
        return new Rect(layout.X + (canvasRect.X * scale), layout.Y + (canvasRect.Y * scale), canvasRect.Width * scale, canvasRect.Height * scale);
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Scales such as 0.5625 go through float arithmetic, so a hundredth of a pixel is allowed
        // on each value.
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
