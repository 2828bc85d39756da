using System.Runtime.InteropServices;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// Hands the drawing calls made so far to the graphics driver without waiting for them (OpenGL's
/// <c>glFlush</c>). A software renderer then starts drawing them on its own threads while this thread
/// goes on with work that needs no device; without it, that drawing starts only when its image is
/// first used. Where OpenGL's library cannot be found, it does nothing and the drawing starts as before.
/// </summary>
internal static unsafe class GpuFlush
{
    private static readonly string[] LibraryNames =
    [
        "libGL.so.1",
        "opengl32.dll",
        "/System/Library/Frameworks/OpenGL.framework/OpenGL",
    ];

    private static readonly delegate* unmanaged<void> Flush = Find();

    /// <summary>Whether the driver's flush was found.</summary>
    public static bool IsAvailable => Flush != null;

    public static void Now()
    {
        if (Flush != null)
        {
            Flush();
        }
    }

    private static delegate* unmanaged<void> Find()
    {
        foreach (var name in LibraryNames)
        {
            if (NativeLibrary.TryLoad(name, out var library) && NativeLibrary.TryGetExport(library, "glFlush", out var flush))
            {
                return (delegate* unmanaged<void>)flush;
            }
        }

        return null;
    }
}
