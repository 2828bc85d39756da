namespace ReefRush.Desktop.Rendering;

/// <summary>
/// How the window smooths edges. Multisampling has to be asked for before the window opens, before the
/// renderer can be asked its name, so the renderer is foreseen: Mesa draws on the processor when it is
/// told to, or on Linux when there is no graphics device to draw with. There 4x multisampling costs a
/// quarter of the frame, and one pass of edge smoothing over the finished frame stands in for it
/// (<see cref="FrameSmoothing"/>); everywhere else the window is multisampled.
/// </summary>
internal static class Antialiasing
{
    private const string GraphicsDevices = "/dev/dri";

    public static bool Multisampled { get; } = !SoftwareExpected(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux(), Directory.Exists(GraphicsDevices));

    public static bool SoftwareExpected(Func<string, string?> environment, bool linux, bool graphicsDevice)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var forced = environment("LIBGL_ALWAYS_SOFTWARE");
        if (forced is not null && forced != "0" && !forced.Equals("false", StringComparison.OrdinalIgnoreCase))
        {
            return true;
        }

        var driver = environment("GALLIUM_DRIVER");
        if (driver is not null && HostWeather.IsSoftware(driver))
        {
            return true;
        }

        return linux && !graphicsDevice;
    }
}
