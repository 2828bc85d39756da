using ReefRush.Desktop.Tests.Rendering;
using ReefRush.Desktop.UI;
using Shoal;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>The UI worked out while the world is being drawn, and sent after it.</summary>
public sealed class PreparedUiTests
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly Raylib_cs.Color Background = new(20, 40, 90, 255);

    // Every kind of quad and every change of label style a frame makes: a rounded outlined pill on the
    // shapes block, an outlined bold label, a turned shadowed one, a plain one, a small sprite mark.
    private static UiWindow LabelsWindow() => new(Width, Height, () =>
    {
        var canvas = UiScene.Canvas();
        var pill = UiScene.Image(UiScene.Box(canvas.Transform, 100f, 1200f, 600f, 160f), Shoal.Color.Red);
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
        UiScene.Label(UiScene.Box(canvas.Transform, 100f, 300f, 900f, 200f), "Reef", 90f, TextAlignment.MiddleCenter);
        var mark = UiScene.Image(UiScene.Box(canvas.Transform, 760f, 1200f, 100f, 100f), Shoal.Color.White);
        mark.Sprite = ReefRush.Sprites.All[0].Name;
    });

    private static (int Inked, int Differing) Compare(ScreenPixels expected, ScreenPixels actual)
    {
        var differing = 0;
        var inked = 0;
        for (var y = 0; y < Height; y += 2)
        {
            for (var x = 0; x < Width; x += 2)
            {
                var a = expected.At(x, y);
                var b = actual.At(x, y);
                inked += a.Equals(Background) ? 0 : 1;
                differing += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 6 ? 1 : 0;
            }
        }

        return (inked, differing);
    }

    [WindowFact]
    public void APreparedFrameShowsWhatDrawingItStraightShows()
    {
        using var window = LabelsWindow();
        using var straight = new ScreenPixels(window.Render(Background));

        var (screen, held) = window.RenderPrepared(Background);
        using var prepared = new ScreenPixels(screen);

        Assert.True(held, "The frame's quads were worked out ahead and held.");
        var (inked, differing) = Compare(straight, prepared);
        Assert.True(inked > 2000, $"The frame drew too little to compare: {inked} pixels.");
        Assert.Equal(0, differing);
    }

    // A frame whose sprites are still to be painted (the first), or one kept for a replay, is drawn
    // whole by Draw, with the same picture (and, recorded, every quad in the recording).
    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFrameThatCannotBeHeldIsDrawnWholeWhenSent(bool recorded)
    {
        using var window = LabelsWindow();
        var recording = recorded ? new UiRecording() : null;
        using var painted = recorded ? new ScreenPixels(window.Render(Background)) : null;

        var (screen, held) = window.RenderPrepared(Background, recording);
        using var sent = new ScreenPixels(screen);
        using var after = recorded ? null : new ScreenPixels(window.Render(Background));
        var straight = painted ?? after!;

        Assert.False(held);
        Assert.Equal(0, Compare(straight, sent).Differing);
        if (recording is not null)
        {
            using var replayed = new ScreenPixels(window.Replay(recording, Background));
            Assert.Equal(0, Compare(straight, replayed).Differing);
        }
    }

    [WindowFact]
    public void PreparingAndSendingAFrameAgainAllocatesNothing()
    {
        using var window = LabelsWindow();
        Raylib_cs.Raylib.UnloadImage(window.Render(Background));
        Raylib_cs.Raylib.UnloadImage(window.RenderPrepared(Background).Screen);

        Assert.Equal(0, window.PrepareDrawAndCountAllocations());
    }
}
