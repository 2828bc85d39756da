/*
 * Draws outlined, shadowed and plain labels in a real window and compares the screen with kept
 * pictures, or counts the bytes that a repeated draw allocates. The picture tests share one scene
 * and differ only in the outline and shadow colours.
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
            // The box is centred on 960 of 1920 units, and two units make one pixel, so the
            // outline of 20 is 10 pixels wide and the offset of -60 falls 30 pixels.
            var label = UiScene.Label(UiScene.Box(canvas.Transform, 0f, 760f, 1080f, 400f), "I", 400f, TextAlignment.MiddleCenter);
            label.Color = Shoal.Color.White;
            label.OutlineColor = outline;
            label.OutlineWidth = 20f;
            label.ShadowColor = shadow;
            label.ShadowOffset = new System.Numerics.Vector2(0f, -60f);
        });

        // The image has been read back from the screen, so it outlives the window disposed here;
        // the caller frees it through ScreenPixels.
        return new ScreenPixels(window.Render(Red));
    }

    [WindowFact]
    public void AnOutlineRingsTheTextAndItsShadowFallsBelowIt()
    {
        using var screen = DrawOutlinedI(Shoal.Color.Black, Shoal.Color.Blue);

        ReferencePicture.AssertLooksLike(screen, "outlined-shadowed-i");
    }

    [WindowFact]
    public void DrawingLabelsAgainAllocatesNothing()
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            for (var i = 0; i < 6; i++)
            {
                var label = UiScene.Label(UiScene.Box(canvas.Transform, 40f, 200f + (i * 260f), 1000f, 200f), "Reef №" + i, 60f + (i * 20f), TextAlignment.MiddleCenter);
                label.OutlineColor = Shoal.Color.Black;
                label.OutlineWidth = 6f;
                label.Bold = i % 2 == 0;
                // With the bold rule above, the first four labels cover each mix: 0 is bold and
                // shadowed, 1 neither, 2 bold only, 3 shadowed only.
                label.ShadowColor = i % 3 == 0 ? Shoal.Color.Blue : Shoal.Color.Clear;
                label.RectTransform!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, i * 15f);
                UiScene.Image(UiScene.Box(canvas.Transform, 40f, 100f + (i * 260f), 300f, 80f), Shoal.Color.Green).OutlineWidth = 4f;
            }
        });
        // This first render runs the engine frame and takes the one-time allocations, so that the
        // count below sees only a repeated draw.
        Raylib_cs.Raylib.UnloadImage(window.Render(Red));

        var allocated = window.DrawAndCountAllocations();

        Assert.Equal(0, allocated);
    }

    [WindowFact]
    public void ATextWithoutOutlineOrShadowLeavesTheBackgroundRoundIt()
    {
        // The outline width and shadow offset stay set, so the clear colours alone must suppress
        // both.
        using var screen = DrawOutlinedI(Shoal.Color.Clear, Shoal.Color.Clear);

        ReferencePicture.AssertLooksLike(screen, "plain-i");
    }
}
