/*
 * Binds the native X11 calls for receiving XInput2 events; the display pointer from opening a
 * connection goes into every other call until it is closed.
 */
using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>The few calls of libX11 and libXi that <see cref="XButtonWatch"/> makes.</summary>
internal static unsafe partial class XInputNative
{
    private const string Xlib = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    /// <summary>
    /// Field order and types must match the native XIEventMask, which libXi reads directly.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct EventMask
    {
        public int DeviceId;
        /// <summary>
        /// Counted in bytes, not bits: event number 17 needs 3.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(Xlib)]
    public static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Xlib)]
    public static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(Xlib)]
    public static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XFlush(IntPtr display);

    [LibraryImport(Xlib)]
    public static partial int XPending(IntPtr display);

    /// <summary>
    /// Blocks while the queue is empty; the buffer must hold a whole XEvent, 192 bytes on 64-bit
    /// Linux.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XNextEvent(IntPtr display, byte* xEvent);

    /// <summary>
    /// Nonzero means data was fetched, to be released with XFreeEventData.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XGetEventData(IntPtr display, byte* cookie);

    [LibraryImport(Xlib)]
    public static partial void XFreeEventData(IntPtr display, byte* cookie);

    [LibraryImport(Xlib)]
    public static partial int XGetPointerMapping(IntPtr display, [Out] byte[] map, int count);

    /// <summary>
    /// Returns 0 on success, unlike XQueryExtension; the refs carry the client's version in and the
    /// server's out.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(IntPtr display, IntPtr window, EventMask* masks, int count);
}
