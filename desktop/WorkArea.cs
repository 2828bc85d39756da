namespace ReefRush.Desktop;

/// <summary>
/// The part of a monitor free of panels and docks, as the window manager publishes it on X11
/// (`_NET_WORKAREA`); the whole monitor where it publishes none (no window manager, Wayland).
/// </summary>
internal static class WorkArea
{
    public static ScreenBox Of(ScreenBox monitor)
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return monitor;
        }

        try
        {
            var desktop = ReadX11();
            var inside = desktop is { } area ? area.Intersect(monitor) : default;
            return inside.Width > 0 ? inside : monitor;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return monitor;
        }
    }

    private static unsafe ScreenBox? ReadX11()
    {
        var display = XInputNative.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var atom = XWorkAreaNative.XInternAtom(display, "_NET_WORKAREA", 1);
            if (atom == IntPtr.Zero)
            {
                return null;
            }

            var root = XInputNative.XDefaultRootWindow(display);
            var status = XWorkAreaNative.XGetWindowProperty(display, root, atom, 0, 4, 0, XWorkAreaNative.CardinalAtom, out _, out var format, out var count, out _, out var data);
            if (status != 0 || data == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                // Format 32 comes as C longs; the first four are the first desktop's area.
                if (format != 32 || count < 4)
                {
                    return null;
                }

                var values = (nint*)data;
                return new ScreenBox((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            }
            finally
            {
                XWorkAreaNative.XFree(data);
            }
        }
        finally
        {
            XInputNative.XCloseDisplay(display);
        }
    }
}
