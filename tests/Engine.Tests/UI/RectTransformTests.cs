/*
 * Checks how anchors, pivot, offsets, scale and rotation turn into rectangles, in canvas units and
 * in screen pixels. Layouts lists named cases with their expected canvas rectangles, and Build
 * creates the element for a name, so the two must be kept in step. The canvas is laid out at 1080
 * by 1920 units and scaled to fit the screen. Each test makes its own world before the canvas and
 * disposes it at the end, and AssertRect compares with a small tolerance.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class RectTransformTests
{
    public static TheoryData<string, int, int, Rect> Layouts()
    {
        var data = new TheoryData<string, int, int, Rect>();
        var cases = new (string Name, Rect Canvas)[]
        {
            ("centred", new Rect(440, 910, 200, 100)),
            ("stretched with offsets", new Rect(10, 20, 1040, 1860)),
            ("top-right pivot", new Rect(930, 1780, 100, 80)),
            ("bottom bar", new Rect(50, 30, 980, 150)),
            ("nested in a stretched parent", new Rect(540, 960, 500, 900)),
            ("scaled about its pivot", new Rect(340, 860, 400, 200)),
            ("inside a scaled parent", new Rect(580, 975, 100, 50)),
        };
        foreach (var (name, rect) in cases)
        {
            // Each case runs on a full-size and a half-size screen with the same expected
            // rectangle, because canvas units must not depend on the number of pixels.
            data.Add(name, 1080, 1920, rect);
            data.Add(name, 540, 960, rect);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void RectanglesFollowAnchorsPivotAndOffsetsInCanvasUnitsAndPixels(string layout, int screenWidth, int screenHeight, Rect expectedCanvas)
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = screenWidth, ScreenHeight = screenHeight });
        var canvas = TestWorld.ScreenCanvas();
        var rect = Build(layout, canvas.Transform);

        AssertRect(expectedCanvas, rect.GetCanvasRect());
        // Both screens have the canvas's shape, so one factor fits both axes and no bars appear:
        // 540 / 1080 = 0.5.
        var scale = screenWidth / 1080f;
        AssertRect(new Rect(expectedCanvas.X * scale, expectedCanvas.Y * scale, expectedCanvas.Width * scale, expectedCanvas.Height * scale), rect.GetScreenRect());
        Assert.True(rect.ContainsScreenPoint(rect.GetScreenRect().Center));
        // One pixel past the far corner on both axes is outside.
        Assert.False(rect.ContainsScreenPoint(rect.GetScreenRect().Max + Vector2.One));
    }

    [Fact]
    public void LocalRectHasThePivotAtTheOrigin()
    {
        using var world = new TestWorld();
        var rect = Build("top-right pivot", TestWorld.ScreenCanvas().Transform);

        // The pivot is the top-right corner, so the rectangle reaches back from the origin by its
        // full size.
        AssertRect(new Rect(-100, -80, 100, 80), rect.Rect);
    }

    [Fact]
    public void OffsetsAreTheCornersRelativeToTheAnchorsAndCanBeSet()
    {
        using var world = new TestWorld();
        var rect = UIObject.RectOf(UIObject.Create("panel", TestWorld.ScreenCanvas().Transform));
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Pivot = new Vector2(0.25f, 0.75f);

        rect.OffsetMin = new Vector2(10, 20);
        rect.OffsetMax = new Vector2(-30, -40);

        Assert.Equal(new Vector2(10, 20), rect.OffsetMin);
        Assert.Equal(new Vector2(-30, -40), rect.OffsetMax);
        // The size is the difference of the offsets: −30 − 10 = −40 and −40 − 20 = −60. The
        // position is OffsetMin plus pivot × size: 10 + 0.25 × −40 = 0 and 20 + 0.75 × −60 = −25.
        Assert.Equal(new Vector2(-40, -60), rect.SizeDelta);
        Assert.Equal(new Vector2(0, -25), rect.AnchoredPosition);
        AssertRect(new Rect(10, 20, 1040, 1860), rect.GetCanvasRect());
    }

    [Fact]
    public void AScreenOfAnotherShapeFitsTheWholeCanvasInsideAndCentresIt()
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = 1920, ScreenHeight = 1080 });
        var canvas = TestWorld.ScreenCanvas();
        var corner = UIBlocks.Box("corner", canvas.Transform, 0, 0, 100, 100);
        var farCorner = UIBlocks.Box("far corner", canvas.Transform, 980, 1820, 100, 100);

        // The smaller ratio wins: 1080 / 1920 = 0.5625 against 1920 / 1080. The layout is then
        // 607.5 pixels wide, which leaves bars of (1920 − 607.5) / 2 = 656.25, the x of the first
        // corner. The far corner starts at 656.25 + 980 × 0.5625 = 1207.5.
        Assert.Equal(0.5625f, canvas.ScaleFactor, 5);
        AssertRect(new Rect(656.25f, 0, 56.25f, 56.25f), corner.GetScreenRect());
        AssertRect(new Rect(1207.5f, 1023.75f, 56.25f, 56.25f), farCorner.GetScreenRect());

        // The canvas itself, what fills it, covers the bars beside the layout.
        AssertRect(new Rect(0, 0, 1920, 1080), canvas.RectTransform!.GetScreenRect());
    }

    [Fact]
    public void ATurnedRectangleIsHitWhereItLiesAfterTheTurn()
    {
        using var world = new TestWorld();
        var rect = Build("centred", TestWorld.ScreenCanvas().Transform);
        rect.LocalEulerAngles = new Vector3(0, 0, 90);

        // After the quarter turn about its centre (540, 960) the box covers x 490 to 590 and y 860
        // to 1060. The first point is inside only because of the turn, and the second was inside
        // only before it.
        Assert.True(rect.ContainsScreenPoint(new Vector2(540, 1040)));
        Assert.False(rect.ContainsScreenPoint(new Vector2(630, 960)));
        // GetCanvasRect leaves the turn out, so it can't stand in for a hit test on a rotated
        // element.
        AssertRect(new Rect(440, 910, 200, 100), rect.GetCanvasRect());
    }

    [Fact]
    public void CopiesOfATemplateKeepTheirRectangle()
    {
        using var world = new TestWorld();
        var canvas = TestWorld.ScreenCanvas();
        var template = UIObject.CreateTemplate("badge");
        var rect = UIObject.RectOf(template);
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = new Vector2(1, 0);
        rect.Pivot = new Vector2(1, 0);
        rect.AnchoredPosition = new Vector2(-10, 10);
        rect.SizeDelta = new Vector2(60, 40);
        UIBlocks.Box("dot", rect, 5, 5, 10, 10);

        var copy = EngineObject.Instantiate(template, canvas.Transform);

        var copied = UIObject.RectOf(copy);
        // The pivot lies at (1080 − 10, 10) and is the lower-right corner, so the left edge is
        // 1070 − 60 = 1010. The copied dot keeps its offset of 5 from there.
        AssertRect(new Rect(1010, 10, 60, 40), copied.GetCanvasRect());
        AssertRect(new Rect(1015, 15, 10, 10), UIObject.RectOf(copy.Transform.GetChild(0).GameObject).GetCanvasRect());
    }

    private static RectTransform Build(string layout, Transform canvas)
    {
        // Cases that set no anchors or pivot rely on the defaults, which centre the element: 540 −
        // 200 / 2 = 440 and 960 − 100 / 2 = 910.
        var rect = UIObject.RectOf(UIObject.Create(layout, canvas));
        switch (layout)
        {
            case "centred":
                rect.SizeDelta = new Vector2(200, 100);
                break;
            case "stretched with offsets":
                rect.Stretch(left: 10, bottom: 20, right: 30, top: 40);
                break;
            case "top-right pivot":
                rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.One;
                // The pivot ends at (1030, 1860), and taking off the size gives (930, 1780).
                rect.AnchoredPosition = new Vector2(-50, -60);
                rect.SizeDelta = new Vector2(100, 80);
                break;
            case "bottom bar":
                rect.AnchorMin = Vector2.Zero;
                rect.AnchorMax = new Vector2(1, 0);
                rect.Pivot = new Vector2(0.5f, 0);
                // With anchors stretched across the width, the size is relative to it: 1080 − 100
                // = 980, centred with 50 on each side.
                rect.SizeDelta = new Vector2(-100, 150);
                rect.AnchoredPosition = new Vector2(0, 30);
                break;
            case "nested in a stretched parent":
                rect.Stretch(left: 40, bottom: 60, right: 40, top: 60);
                var child = UIObject.RectOf(UIObject.Create("child", rect));
                child.AnchorMin = new Vector2(0.5f, 0.5f);
                child.AnchorMax = Vector2.One;
                child.OffsetMin = Vector2.Zero;
                child.OffsetMax = Vector2.Zero;
                // The child is what gets measured. Its parent is 1000 by 1800 at (40, 60), so the
                // upper-right quarter starts at (540, 960) and is 500 by 900.
                return child;
            case "scaled about its pivot":
                rect.SizeDelta = new Vector2(200, 100);
                rect.LocalScale = new Vector3(2, 2, 1);
                break;
            case "inside a scaled parent":
                rect.SizeDelta = new Vector2(200, 100);
                rect.LocalScale = new Vector3(0.5f, 0.5f, 1);
                // The halved parent starts at (490, 935), so the child lies at 490 + 180 / 2 = 580
                // and 935 + 80 / 2 = 975, with half its size.
                var inner = UIBlocks.Box("inner", rect, 180, 80, 200, 100);
                return inner;
        }

        return rect;
    }

    private static void AssertRect(Rect expected, Rect actual)
    {
        // Float arithmetic makes exact equality too strict. A NaN in either rectangle fails the
        // check, since comparisons with NaN are false.
        Assert.True(
            MathF.Abs(expected.X - actual.X) < 0.01f && MathF.Abs(expected.Y - actual.Y) < 0.01f
            && MathF.Abs(expected.Width - actual.Width) < 0.01f && MathF.Abs(expected.Height - actual.Height) < 0.01f,
            $"expected {expected}, got {actual}");
    }
}
