using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// The smallest text on the screen now, in pixels of font size after auto-sizing: the screen
/// canvases' visible text within the window, for checking that a window size keeps text readable.
/// </summary>
internal static class SmallestText
{
    public static (float Pixels, string Text) Measure()
    {
        var items = new List<UIDrawItem>();
        UIDrawList.Build(items);
        var smallest = (Pixels: float.MaxValue, Text: "");
        foreach (var item in items)
        {
            if (item.Graphic is TextGraphic text && item.Canvas.RenderMode == CanvasRenderMode.ScreenSpaceOverlay && item.Alpha > 0.05f
                && !string.IsNullOrWhiteSpace(text.Text) && OnScreen(item.ScreenRect) && item.FontSize < smallest.Pixels)
            {
                smallest = (item.FontSize, text.Text);
            }
        }

        return smallest;
    }

    private static bool OnScreen(Rect rect) =>
        rect.XMax > 0f && rect.YMax > 0f && rect.XMin < Screen.Width && rect.YMin < Screen.Height;
}
