using System.Runtime.InteropServices;

namespace ReefRush.Desktop.Tests;

/// <summary>Real pointer and key events made by the X server's test extension, as a user's would arrive.</summary>
internal static class XTest
{
    private const string Xlib = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    /// <summary>Makes the events on a connection of its own; they have all reached the server when it returns.</summary>
    public static void Run(Action<IntPtr> events)
    {
        var display = XOpenDisplay(IntPtr.Zero);
        Assert.NotEqual(IntPtr.Zero, display);
        try
        {
            events(display);
            XSync(display, 0);
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    public static void MovePointer(IntPtr display, int x, int y) => XTestFakeMotionEvent(display, -1, x, y, 0);

    public static void Button(IntPtr display, bool down) => XTestFakeButtonEvent(display, 1, down ? 1 : 0, 0);

    /// <summary>A key by its X key symbol (0xFFC9 is F12).</summary>
    public static void Key(IntPtr display, int keySymbol, bool down) => XTestFakeKeyEvent(display, XKeysymToKeycode(display, keySymbol), down ? 1 : 0, 0);

    [DllImport(Xlib)]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Xlib)]
    private static extern int XSync(IntPtr display, int discard);

    [DllImport(Xlib)]
    private static extern byte XKeysymToKeycode(IntPtr display, IntPtr keySymbol);

    [DllImport(Xtst)]
    private static extern int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, uint delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeButtonEvent(IntPtr display, uint button, int isPress, uint delay);

    [DllImport(Xtst)]
    private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, int isPress, uint delay);
}
