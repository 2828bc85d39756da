namespace ReefRush.Desktop;

/// <summary>
/// Watches Raylib's messages while the window opens. Raylib does not stop when the window fails to
/// open: it goes on to use the missing window or context and crashes. Its last words are a windowing
/// error or a failure notice, so on those the host explains and ends before the crash.
/// </summary>
internal static class WindowOpeningWatch
{
    private const string ErrorPrefix = "GLFW: Error: ";
    private const string DescriptionMarker = "Description: ";

    // The windowing library's error codes that mean no window or no OpenGL context can be made.
    private const int NoApi = 0x10006;
    private const int NoVersion = 0x10007;
    private const int NoPixelFormat = 0x10009;
    private const int NoPlatform = 0x1000E;

    private static string? _cause;

    /// <summary>Set around InitWindow.</summary>
    public static bool Active { get; set; }

    public static void Observe(string message)
    {
        if (message.StartsWith(ErrorPrefix, StringComparison.Ordinal))
        {
            // "GLFW: Error: 65543 Description: GLX: Failed to create context"
            var marker = message.IndexOf(DescriptionMarker, StringComparison.Ordinal);
            var code = marker < 0 ? "" : message[ErrorPrefix.Length..marker].Trim();
            _cause = marker < 0 ? message[ErrorPrefix.Length..] : message[(marker + DescriptionMarker.Length)..];
            if (int.TryParse(code, out var number) && number == NoVersion)
            {
                NoWindow.AbortOldOpenGL(OpenGLVersionProbe.OfferedVersion());
            }
            else if (int.TryParse(code, out number) && number is NoApi or NoPixelFormat or NoPlatform)
            {
                NoWindow.Abort(_cause);
            }
        }
        else if (message.StartsWith("GLFW: Failed to initialize", StringComparison.Ordinal)
                 || message.StartsWith("PLATFORM: Failed to initialize", StringComparison.Ordinal)
                 || message.StartsWith("GLAD: Cannot load OpenGL", StringComparison.Ordinal))
        {
            NoWindow.Abort(_cause);
        }
    }
}
