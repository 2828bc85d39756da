/*
 * Renders UI scenes with a UiRecording attached, then checks what was kept: that a replay gives
 * the same picture, that a label's parts share one texture, and that invisible images add no
 * vertices. A recording is filled by UiWindow.Render and can be replayed or inspected only after
 * that. The renderer lets go of it when the render ends.
 */
using ReefRush.Desktop.Tests.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

public sealed class UiRecordingTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Raylib_cs.Color Background = new(20, 40, 90, 255);

    [WindowFact]
    public void AReplayedFrameShowsWhatTheRendererDrew()
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            var pill = UiScene.Image(UiScene.Box(canvas.Transform, 100f, 1200f, 600f, 160f), Shoal.Color.Red);
            // Half the height of 160, so the pill's ends are full half circles.
            pill.CornerRadius = 80f;
            pill.OutlineWidth = 8f;
            pill.OutlineColor = Shoal.Color.Black;
            var label = UiScene.Label(UiScene.Box(canvas.Transform, 100f, 1200f, 600f, 160f), "8 ×", 110f, TextAlignment.MiddleCenter);
            label.Bold = true;
            label.OutlineColor = Shoal.Color.Black;
            label.OutlineWidth = 11f;
            var shadowed = UiScene.Label(UiScene.Box(canvas.Transform, 100f, 600f, 900f, 200f), "Level 10", 120f, TextAlignment.MiddleCenter);
            shadowed.ShadowColor = Shoal.Color.Black.WithAlpha(0.6f);
            shadowed.RectTransform!.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 12f);
            var mark = UiScene.Image(UiScene.Box(canvas.Transform, 760f, 1200f, 160f, 160f), Shoal.Color.White);
            mark.Sprite = ReefRush.Sprites.All[0].Name;
        });

        var recording = new UiRecording();
        // The render must come first, because it fills the recording that the next line replays
        // over the same background colour.
        using var original = new ScreenPixels(window.Render(Background, recording));
        using var replayed = new ScreenPixels(window.Replay(recording, Background));

        Assert.True(recording.Styles.Count >= 3, "The outlined, the shadowed and the plain style are kept.");
        var differing = 0;
        var inked = 0;
        // Every second pixel in both directions is compared, 270 × 480 samples, which keeps the
        // per-pixel reads down to a quarter.
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
            {
                var a = original.At(x, y);
                var b = replayed.At(x, y);
                inked += a.Equals(Background) ? 0 : 1;
                // The channel differences are added up, so being off by 2 in each of the three (6)
                // still passes, while 3, 2 and 2 (7) counts as a differing pixel.
                differing += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6 ? 1 : 0;
            }
        }

        // Two empty frames would match perfectly, so the original must show enough pixels that are
        // not background before the match means anything.
        Assert.True(inked > 2000, $"The frame drew too little to compare: {inked} pixels.");
        Assert.Equal(0, differing);
    }

    [WindowFact]
    public void ALabelsShapeTextAndSmallMarkAreAllDrawnFromOneTexture()
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            var pill = UiScene.Image(UiScene.Box(canvas.Transform, 100f, 1200f, 300f, 100f), Shoal.Color.Red);
            pill.CornerRadius = 50f;
            pill.OutlineWidth = 6f;
            pill.OutlineColor = Shoal.Color.Black;
            var label = UiScene.Label(UiScene.Box(canvas.Transform, 100f, 1200f, 200f, 100f), "7", 80f, TextAlignment.MiddleCenter);
            label.OutlineColor = Shoal.Color.Black;
            label.OutlineWidth = 8f;
            UiScene.Image(UiScene.Box(canvas.Transform, 300f, 1210f, 80f, 80f), Shoal.Color.White).Sprite = ReefRush.Sprites.All[0].Name;
        });

        var recording = new UiRecording();
        // Only the recording matters here, so the returned screen image is freed at once; nothing
        // else would free its native memory.
        Raylib_cs.Raylib.UnloadImage(window.Render(Background, recording));

        // The shape, the text and the mark must each have left a run, or the loop below could pass
        // with little or nothing to compare.
        Assert.True(recording.RunCount >= 3);
        var texture = recording.Run(0).Texture;
        for (var i = 1; i < recording.RunCount; i++)
        {
            // Runs that share a texture can follow one another without a texture change between
            // them, which is what putting shapes, glyphs and small sprites together is for.
            Assert.Equal(texture, recording.Run(i).Texture);
        }
    }

    [WindowTheory]
    [InlineData("fill", false)] // a screen-wide catcher of taps
    [InlineData("sprite", false)] // a mark faded out
    [InlineData("outlined", true)] // a ring whose fill is clear but whose outline shows
    public void AClearImageSendsNothingButItsVisibleOutline(string kind, bool drawn)
    {
        using var window = new UiWindow(Width, Height, () =>
        {
            var canvas = UiScene.Canvas();
            // The fill has an alpha of 0 and covers the whole screen of 1080 × 1920 units, so any
            // quad sent for it would cost a full screen of blending and show nothing.
            var image = UiScene.Image(UiScene.Box(canvas.Transform, 0f, 0f, 1080f, 1920f), Shoal.Color.White.WithAlpha(0f));
            if (kind == "sprite")
            {
                image.Sprite = ReefRush.Sprites.All[0].Name;
            }
            else if (kind == "outlined")
            {
                image.OutlineWidth = 10f;
                image.OutlineColor = Shoal.Color.Black;
            }
        });

        var recording = new UiRecording();
        Raylib_cs.Raylib.UnloadImage(window.Render(Background, recording));

        // The vertex count is checked instead of the picture, because a fully clear quad would
        // leave the screen unchanged even if it were sent.
        Assert.Equal(drawn, recording.VertexCount > 0);
    }
}
