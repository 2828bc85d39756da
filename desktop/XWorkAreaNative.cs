/*
 * Declares the Xlib calls that turn a name into an atom, read the window property it names, and
 * free the returned buffer with XFree.
 */
using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>The calls of libX11 that read the desktop's work area from the window manager.</summary>
internal static unsafe partial class XWorkAreaNative
{
    private const string Xlib = "libX11.so.6";

    /// <summary>
    /// Predefined by the X protocol, so no XInternAtom lookup is needed.
    /// </summary>
    public const IntPtr CardinalAtom = 6;

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr XInternAtom(IntPtr display, string name, int onlyIfExists);

    /// <summary>
    /// Offset and length count 32-bit units, yet format 32 items arrive as C longs, 8 bytes each on
    /// 64-bit Linux.
    /// </summary>
    [LibraryImport(Xlib)]
    public static partial int XGetWindowProperty(
        IntPtr display, IntPtr window, IntPtr property, nint offset, nint length, int delete, IntPtr type,
        out IntPtr actualType, out int actualFormat, out nuint itemCount, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(Xlib)]
    public static partial int XFree(IntPtr data);
}
