using System.Runtime.InteropServices;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Tells the game what the host knows about weather before the engine starts: the member the command
/// line forces, whether image effects can be drawn, and whether the renderer keeps 60 fps with them.
/// A software renderer (Mesa's llvmpipe or softpipe, as under Xvfb) works out every pixel of the
/// weather's pass on the processor, which makes each frame about a tenth longer (more for rain running
/// down the glass), so new games there start with weather off.
/// </summary>
internal static class HostWeather
{
    private const uint GlRenderer = 0x1F01;

    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "swrast", "software"];

    public static void Prepare(HostOptions options, bool imageEffects, string? rendererName)
    {
        WeatherSupport.Forced = options.Weather;
        WeatherSupport.ImageEffects = imageEffects;
        WeatherSupport.OnByDefault = imageEffects && !IsSoftware(rendererName);
        if (!WeatherSupport.OnByDefault)
        {
            Log.Info(imageEffects
                ? $"Weather starts off in new games: the renderer ({rendererName}) draws on the processor, where weather makes each frame about a tenth longer. Turn it on in the settings, or force it with --weather NAME."
                : "Weather is off: the graphics device cannot draw into images, which the weather effects need.");
        }
    }

    public static bool IsSoftware(string? rendererName)
    {
        if (string.IsNullOrEmpty(rendererName))
        {
            return false;
        }

        foreach (var name in SoftwareRenderers)
        {
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The OpenGL renderer's name, such as "llvmpipe (LLVM 15.0.7, 256 bits)", or null when it cannot be read.</summary>
    public static string? RendererName()
    {
        try
        {
            var library = OperatingSystem.IsWindows() ? "opengl32.dll" : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL" : "libGL.so.1";
            if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "glGetString", out var address))
            {
                return null;
            }

            return Marshal.PtrToStringUTF8(GetString(address, GlRenderer));
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            return null;
        }
    }

    private static unsafe nint GetString(nint address, uint name) => ((delegate* unmanaged<uint, nint>)address)(name);
}
