/*
 * Checks where a corner piece lands when the window is wider than the reference area, with and
 * without AnchorsToScreenEdges. Only the left edge may differ between the two cases.
 */
using System.Numerics;

namespace Shoal.Tests.UI;

/// <summary>A 1280 x 800 landscape screen: the 1080 x 1920 reference area is a centred column 450 pixels wide.</summary>
public sealed class ScreenEdgeAnchorTests : IDisposable
{
    private readonly TestWorld _world = new(new TestWorldOptions { ScreenWidth = 1280, ScreenHeight = 800 });

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, 415f, 700f)] // the column's top-left corner (415 = (1280 - 450) / 2)
    [InlineData(true, 0f, 700f)] // the window's top-left corner
    public void ACornerPieceSitsAtTheWindowsCornerWhenItAnchorsToTheScreenEdges(bool toEdges, float left, float bottom)
    {
        var hud = UIObject.RectOf(UIObject.Create("HUD", TestWorld.ScreenCanvas().Transform));
        // Stretched anchors with no extra size make the HUD fill its parent, so its top-left
        // corner is the column's corner.
        hud.AnchorMin = Vector2.Zero;
        hud.AnchorMax = Vector2.One;
        hud.SizeDelta = Vector2.Zero;
        var button = UIObject.RectOf(UIObject.Create("Restart", hud));
        button.AnchorMin = button.AnchorMax = new Vector2(0f, 1f);
        button.Pivot = new Vector2(0f, 1f);
        button.SizeDelta = new Vector2(240f, 240f);
        button.AnchorsToScreenEdges = toEdges;

        // The scale is 800 / 1920, so 240 units become 100 pixels and the bottom edge lies at 800
        // - 100 = 700.
        var rect = button.GetScreenRect();

        Assert.Equal(left, rect.X, 1);
        Assert.Equal(bottom, rect.Y, 1);
        Assert.Equal(100f, rect.Width, 1);
    }
}
