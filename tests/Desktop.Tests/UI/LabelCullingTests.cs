/*
 * Checks which label items are skipped for distance or size, and which world labels are cut down
 * to their shape because their text is too small. Each test builds its draw items by hand on a
 * fresh canvas and asks LabelCulling directly, so no frame is drawn. CanvasEnd finds where one
 * canvas's run of items stops, and Unreadable then judges that run as a whole.
 */
using System.Numerics;
using ReefRush.Desktop.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class LabelCullingTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(10f, 30f, false)] // near and readable
    [InlineData(ViewDistance.LabelDistance + 5f, 30f, true)] // far down the track
    [InlineData(10f, 2f, true)] // near but a speck on the screen
    [InlineData(ViewDistance.LabelDistance - 5f, ViewDistance.SmallestLabelPixels, false)]
    public void AWorldLabelIsLeftOutWhenFarOrTiny(float distance, float pixels, bool skipped)
    {
        var canvas = CanvasAt(new Vector3(0f, 0f, distance), CanvasRenderMode.WorldSpace);

        // The viewpoint is the origin and the canvas lies on the z axis, so its z is the distance
        // itself. Text and image items must get the same answer, or a label would lose only part
        // of itself.
        Assert.Equal(skipped, LabelCulling.Skips(TextItem(canvas, pixels), Vector3.Zero));
        Assert.Equal(skipped, LabelCulling.Skips(ImageItem(canvas, pixels), Vector3.Zero));
    }

    [Fact]
    public void ScreenCanvasesAreAlwaysDrawn()
    {
        var canvas = CanvasAt(new Vector3(0f, 0f, 500f), CanvasRenderMode.ScreenSpaceOverlay);

        Assert.False(LabelCulling.Skips(TextItem(canvas, 1f), Vector3.Zero));
        // One pixel is smaller than the two that get a world label skipped above, so only the
        // render mode can keep these items. A screen canvas must also get its answer when there is
        // no viewpoint.
        Assert.False(LabelCulling.Skips(ImageItem(canvas, 1f), null));
    }

    [Theory]
    [InlineData(5f, 5f, true)] // a far fish's label: the number is a smudge, so the pill shows alone
    [InlineData(ViewDistance.ReadableLabelPixels, ViewDistance.ReadableLabelPixels, false)]
    [InlineData(5f, ViewDistance.ReadableLabelPixels + 10f, false)] // one line readable keeps the whole label
    public void AWorldLabelWhoseTextIsTooSmallToReadShowsItsShapeAlone(float smallText, float otherText, bool unreadable)
    {
        var label = CanvasAt(new Vector3(0f, 0f, 20f), CanvasRenderMode.WorldSpace);
        var next = CanvasAt(new Vector3(0f, 0f, 20f), CanvasRenderMode.WorldSpace);
        // Items of one canvas stand next to each other, so the image on the second canvas marks
        // the end: the run is items 0 to 2 and the end, 3, is exclusive.
        List<UIDrawItem> items = [ImageItem(label, 30f), TextItem(label, smallText), TextItem(label, otherText), ImageItem(next, 30f)];

        var end = LabelCulling.CanvasEnd(items, 0);

        Assert.Equal(3, end);
        Assert.Equal(unreadable, LabelCulling.Unreadable(items, 0, end));
        Assert.True(LabelCulling.ShownWhenUnreadable(items[0]));
        Assert.False(LabelCulling.ShownWhenUnreadable(items[1]));
        // Only the graphic is swapped in this copy, so the sprite alone turns a shape that stays
        // into one that goes with the text.
        Assert.False(LabelCulling.ShownWhenUnreadable(items[0] with { Graphic = new Shoal.Image { Sprite = "mark" } }));
    }

    [Fact]
    public void ALabelWithoutTextAndAScreenCanvasAreNeverLeftOutForSmallText()
    {
        var ring = CanvasAt(new Vector3(0f, 0f, 20f), CanvasRenderMode.WorldSpace);
        var screen = CanvasAt(Vector3.Zero, CanvasRenderMode.ScreenSpaceOverlay);
        // The ring's label has no text set, so its 5 pixels must not count as unreadable. The last
        // item is a run of its own that ends with the list.
        List<UIDrawItem> items = [ImageItem(ring, 30f), TextItem(ring, 5f) with { Graphic = new TextLabel() }, TextItem(screen, 2f)];

        Assert.False(LabelCulling.Unreadable(items, 0, LabelCulling.CanvasEnd(items, 0)));
        Assert.False(LabelCulling.Unreadable(items, 2, LabelCulling.CanvasEnd(items, 2)));
    }

    private static Canvas CanvasAt(Vector3 position, CanvasRenderMode mode)
    {
        var gameObject = new GameObject("Label");
        gameObject.Transform.Position = position;
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        return canvas;
    }

    /// <summary>
    /// The pixel size is passed twice, as the height of the rectangle and as the last argument; an
    /// image passes 0 there, so its size shows only in its rectangle.
    /// </summary>
    private static UIDrawItem TextItem(Canvas canvas, float pixels) =>
        new(new TextLabel { Text = "7" }, canvas, new Rect(0f, 0f, pixels * 3f, pixels), default, default, 0f, 1f, Shoal.Color.White, 1f, pixels);

    private static UIDrawItem ImageItem(Canvas canvas, float pixels) =>
        new(new Shoal.Image(), canvas, new Rect(0f, 0f, pixels * 2f, pixels), default, default, 0f, 1f, Shoal.Color.White, 1f, 0f);
}
