/*
 * Checks when LabelCulling.Skips leaves out a UI item: on a world-space canvas when it is too far
 * away or too small, on a screen overlay not at all. CanvasAt places a canvas in the test world,
 * and TextItem and ImageItem wrap it in draw items of a chosen pixel height.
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
        // The viewer is at the origin, so the canvas's z is its distance. The last case pins the
        // limit: a label of exactly SmallestLabelPixels is still drawn.
        var canvas = CanvasAt(new Vector3(0f, 0f, distance), CanvasRenderMode.WorldSpace);

        Assert.Equal(skipped, LabelCulling.Skips(TextItem(canvas, pixels), Vector3.Zero));
        Assert.Equal(skipped, LabelCulling.Skips(ImageItem(canvas, pixels), Vector3.Zero));
    }

    [Fact]
    public void ScreenCanvasesAreAlwaysDrawn()
    {
        var canvas = CanvasAt(new Vector3(0f, 0f, 500f), CanvasRenderMode.ScreenSpaceOverlay);

        Assert.False(LabelCulling.Skips(TextItem(canvas, 1f), Vector3.Zero));
        // A screen canvas needs no viewer position, so null is accepted here.
        Assert.False(LabelCulling.Skips(ImageItem(canvas, 1f), null));
    }

    private static Canvas CanvasAt(Vector3 position, CanvasRenderMode mode)
    {
        var gameObject = new GameObject("Label");
        gameObject.Transform.Position = position;
        var canvas = gameObject.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        return canvas;
    }

    private static UIDrawItem TextItem(Canvas canvas, float pixels) =>
        new(new TextLabel(), canvas, new Rect(0f, 0f, pixels * 3f, pixels), default, default, 0f, 1f, Shoal.Color.White, 1f, pixels);

    /// <summary>
    /// The final argument, which carries the pixel size for text, is zero here, so an image's size
    /// can only come from its rectangle.
    /// </summary>
    private static UIDrawItem ImageItem(Canvas canvas, float pixels) =>
        new(new Shoal.Image(), canvas, new Rect(0f, 0f, pixels * 2f, pixels), default, default, 0f, 1f, Shoal.Color.White, 1f, 0f);
}
