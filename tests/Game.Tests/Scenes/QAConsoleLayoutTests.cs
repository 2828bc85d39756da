/*
 * Brings up the console's button with the back-quote key, checks that it sits in the top left
 * corner of the 1080 × 1920 layout, and taps its centre to open the panel.
 */
using Shoal;

namespace ReefRush.Tests.Scenes;

public sealed class QAConsoleLayoutTests
{
    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void TheConsoleButtonSitsInTheTopLeftCornerAndATapThereOpensThePanel(int width, int height)
    {
        using var run = new GameRun(autoplay: false, screenWidth: width, screenHeight: height);
        run.RunUntilLevelLoaded(1);
        var console = EngineObject.FindObjectOfType<QAConsole>()!;
        run.Engine.Input.KeyDown(Key.BackQuote);
        run.Step();
        run.Engine.Input.KeyUp(Key.BackQuote);
        run.Step();

        // A landscape screen shows the portrait layout in a column of its own; the corner is that column's.
        var button = (RectTransform)console.showQAConsoleButton!.Transform;
        var rect = button.GetScreenRect();
        // On a 1920 × 1080 screen the scale is the smaller of 1.78 and 0.5625, so the column is
        // 607.5 pixels wide and starts at x = 656.25.
        var scale = MathF.Min(width / 1080f, height / 1920f);
        var layout = new Rect((width - (1080f * scale)) / 2f, (height - (1920f * scale)) / 2f, 1080f * scale, 1920f * scale);
        Assert.InRange(rect.XMin - layout.XMin, 0f, layout.Width * 0.1f);
        // Screen Y grows upwards, so the gap to the top edge is measured between the two YMax
        // values.
        Assert.InRange(layout.YMax - rect.YMax, 0f, layout.Height * 0.1f);

        run.Engine.Input.PointerDown(rect.Center);
        run.Engine.Input.PointerUp(rect.Center);
        run.Step();
        Assert.True(console.isOpen);
        Assert.True(console.qaPanel!.ActiveSelf);
    }
}
