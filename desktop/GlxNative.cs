/*
 * Binds GLX, OpenGL and Xlib entry points by library file name; each library is loaded at the
 * first call into it, not at startup.
 */
using System.Runtime.InteropServices;

namespace ReefRush.Desktop;

/// <summary>The calls of libGL that <see cref="OpenGLVersionProbe"/> makes.</summary>
internal static unsafe partial class GlxNative
{
    private const string Gl = "libGL.so.1";

    public const int Rgba = 4;
    public const int VersionName = 0x1F02;

    /// <summary>
    /// The attribute list must end with a zero, since no length is passed.
    /// </summary>
    [LibraryImport(Gl)]
    public static partial IntPtr glXChooseVisual(IntPtr display, int screen, int* attributes);

    [LibraryImport(Gl)]
    public static partial IntPtr glXCreateContext(IntPtr display, IntPtr visual, IntPtr shareList, int direct);

    [LibraryImport(Gl)]
    public static partial int glXMakeCurrent(IntPtr display, IntPtr drawable, IntPtr context);

    [LibraryImport(Gl)]
    public static partial void glXDestroyContext(IntPtr display, IntPtr context);

    /// <summary>
    /// Needs a context made current by glXMakeCurrent; the returned text belongs to the driver and
    /// must not be freed.
    /// </summary>
    [LibraryImport(Gl)]
    public static partial IntPtr glGetString(int name);

    [LibraryImport("libX11.so.6")]
    public static partial int XDefaultScreen(IntPtr display);
}
