/*
 * Checks the flat list that UIDrawList.Build makes from the live canvases, in the order in which
 * it is to be drawn. Each test builds a small UI tree, fills a list once and compares the items
 * with rectangles worked out by hand. Canvas units become pixels through the canvas scale, which
 * is 1 on a 1080 × 1920 screen and 0.5 on 540 × 960.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

public sealed class UIDrawListTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    public void ItemsComeByCanvasSortOrderThenParentsBeforeChildrenWithPixelRectangles(int width, int height)
    {
        using var world = new TestWorld(new TestWorldOptions { ScreenWidth = width, ScreenHeight = height });
        // The popup is created before the HUD but has the higher sort order, so a list in creation
        // order would fail.
        var popup = TestWorld.ScreenCanvas("popup", sortOrder: 2);
        UIBlocks.Box("popup back", popup.Transform, 100, 100, 200, 200).GameObject.AddComponent<Image>();
        var hud = TestWorld.ScreenCanvas("hud", sortOrder: 1);
        var panel = UIBlocks.Box("panel", hud.Transform, 0, 0, 1080, 400);
        panel.GameObject.AddComponent<Image>().Color = Color.Blue;
        var coins = UIBlocks.Box("coins", panel, 40, 40, 300, 100);
        var label = coins.GameObject.AddComponent<TextLabel>();
        label.FontSize = 40f;
        label.Color = Color.Yellow;
        UIBlocks.Box("icon", panel, 400, 40, 100, 100).GameObject.AddComponent<Image>();
        var hidden = UIBlocks.Box("hidden", panel, 0, 0, 10, 10);
        hidden.GameObject.AddComponent<Image>();
        hidden.GameObject.SetActive(false);
        // An element without a graphic gives no item itself, yet its children are still visited;
        // an inactive one is left out.
        var empty = UIBlocks.Box("no graphic", panel, 0, 0, 10, 10);
        UIBlocks.Box("under no graphic", empty, 0, 0, 5, 5).GameObject.AddComponent<PlainText>();

        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);

        Assert.Equal(new[] { "panel", "coins", "icon", "under no graphic", "popup back" }, items.Select(i => i.Graphic.Name));
        var scale = width / 1080f;
        var coinsItem = items[1];
        Assert.Same(hud, coinsItem.Canvas);
        // On the 540-pixel screen this is (20, 20, 150, 50), while CanvasRect below stays in
        // canvas units on both screens.
        Assert.Equal(new Rect(40 * scale, 40 * scale, 300 * scale, 100 * scale), coinsItem.ScreenRect);
        Assert.Equal(new Rect(40, 40, 300, 100), coinsItem.CanvasRect);
        Assert.Equal(40f * scale, coinsItem.FontSize, 4);
        Assert.Equal(scale, coinsItem.PixelScale, 4);
        Assert.Equal(Color.Yellow, coinsItem.Color);
        Assert.Equal(Color.Blue, items[0].Color);
        Assert.Equal(0f, items[0].FontSize);
    }

    [Fact]
    public void ATurnedAndScaledElementIsListedUnturnedWithItsAngle()
    {
        using var world = new TestWorld();
        var canvas = TestWorld.ScreenCanvas();
        var spinner = UIObject.RectOf(UIObject.Create("spinner", canvas.Transform));
        spinner.SizeDelta = new Vector2(100, 50);
        spinner.LocalScale = new Vector3(2, 2, 1);
        spinner.LocalEulerAngles = new Vector3(0, 0, 30);
        spinner.GameObject.AddComponent<Image>();

        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);

        var item = Assert.Single(items);
        Assert.Equal(30f, item.Rotation, 3);
        Assert.Equal(new Vector2(0.5f), item.Pivot);
        // The 100 × 50 element doubled is 200 × 100 about the screen centre (540, 960), so its
        // corner is at (440, 910). A box drawn around the turned shape would be about 223 wide;
        // the angle is handed over separately instead.
        Assert.Equal(440f, item.ScreenRect.X, 3);
        Assert.Equal(910f, item.ScreenRect.Y, 3);
        Assert.Equal(200f, item.ScreenRect.Width, 3);
        Assert.Equal(2f, item.PixelScale, 4);
    }
}
