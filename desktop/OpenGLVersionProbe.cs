using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>
/// Asks the driver which OpenGL it does offer, when it refused the 3.3 context the game needs: an
/// old-style context on the root window answers with its version, so the player is told the two
/// numbers instead of being sent to look for a display.
/// </summary>
internal static class OpenGLVersionProbe
{
    /// <summary>The offered version ("2.1"), or null when it cannot be found out.</summary>
    public static string? OfferedVersion()
    {
        try
        {
            return OperatingSystem.IsLinux() ? ReadGlx() : null;
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The leading "major.minor" of an OpenGL version string such as "2.1 Mesa 24.2.8".</summary>
    public static string? MajorMinor(string? version)
    {
        if (string.IsNullOrWhiteSpace(version))
        {
            return null;
        }

        var first = version.Trim().Split(' ')[0];
        var parts = first.Split('.');
        return parts.Length >= 2 && int.TryParse(parts[0], out var major) && int.TryParse(parts[1], out var minor) ? $"{major}.{minor}" : null;
    }

    private static unsafe string? ReadGlx()
    {
        var display = XInputNative.XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            var attributes = stackalloc int[] { GlxNative.Rgba, 0 };
            var visual = GlxNative.glXChooseVisual(display, GlxNative.XDefaultScreen(display), attributes);
            if (visual == IntPtr.Zero)
            {
                return null;
            }

            var context = GlxNative.glXCreateContext(display, visual, IntPtr.Zero, 1);
            XWorkAreaNative.XFree(visual);
            if (context == IntPtr.Zero)
            {
                return null;
            }

            try
            {
                if (GlxNative.glXMakeCurrent(display, XInputNative.XDefaultRootWindow(display), context) == 0)
                {
                    return null;
                }

                var version = Marshal.PtrToStringUTF8(GlxNative.glGetString(GlxNative.VersionName));
                GlxNative.glXMakeCurrent(display, IntPtr.Zero, IntPtr.Zero);
                return MajorMinor(version);
            }
            finally
            {
                GlxNative.glXDestroyContext(display, context);
            }
        }
        finally
        {
            XInputNative.XCloseDisplay(display);
        }
    }
}
