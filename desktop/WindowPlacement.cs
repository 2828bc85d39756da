namespace ReefRush.Desktop;

/// <summary>
/// Where the window goes: at first start a portrait 9:16 window whose height is at most 90 % of
/// the monitor's work area (the screen less its panels), centred in it; later the size and
/// position the player left it at, unless that lies off every monitor now.
/// </summary>
internal static class WindowPlacement
{
    public const float WorkAreaShare = 0.9f;

    public static ScreenBox FirstStart(ScreenBox workArea, int minimumWidth, int minimumHeight)
    {
        var height = (int)(workArea.Height * WorkAreaShare);
        var width = height * 9 / 16;
        var widest = (int)(workArea.Width * WorkAreaShare);
        if (width > widest)
        {
            width = widest;
            height = width * 16 / 9;
        }

        width = Math.Max(width, minimumWidth);
        height = Math.Max(height, minimumHeight);
        return new ScreenBox(workArea.X + ((workArea.Width - width) / 2), workArea.Y + ((workArea.Height - height) / 2), width, height);
    }

    /// <summary>
    /// The remembered window if its title bar is on a monitor, shrunk to fit that monitor;
    /// null when it is off every monitor (a monitor unplugged since) or has no size.
    /// </summary>
    public static ScreenBox? Remembered(ScreenBox remembered, IReadOnlyList<ScreenBox> monitors, int minimumWidth, int minimumHeight)
    {
        if (remembered.Width <= 0 || remembered.Height <= 0)
        {
            return null;
        }

        // The middle of the title bar's strip must be on a monitor, so the player can grab and move it.
        var grabX = remembered.X + (remembered.Width / 2);
        var grabY = remembered.Y + 10;
        for (var i = 0; i < monitors.Count; i++)
        {
            var monitor = monitors[i];
            if (monitor.Contains(grabX, grabY))
            {
                var width = Math.Clamp(remembered.Width, minimumWidth, Math.Max(minimumWidth, monitor.Width));
                var height = Math.Clamp(remembered.Height, minimumHeight, Math.Max(minimumHeight, monitor.Height));
                return remembered with { Width = width, Height = height };
            }
        }

        return null;
    }
}
