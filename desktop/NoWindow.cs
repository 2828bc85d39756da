namespace ReefRush.Desktop;

/// <summary>Says why no window opened and what to do instead.</summary>
internal static class NoWindow
{
    private const string Remedy =
        "Run with --headless, or under a virtual display (for example: xvfb-run -a dotnet run --project desktop).";

    /// <summary>True when there is plainly no display to open a window on.</summary>
    public static bool DisplayIsMissing() =>
        OperatingSystem.IsLinux()
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The explanation, with the windowing library's own words for the cause when it gave some.</summary>
    public static string Explain(string? cause)
    {
        if (DisplayIsMissing())
        {
            return $"no display: the DISPLAY environment variable is not set. {Remedy}";
        }

        var detail = string.IsNullOrEmpty(cause) ? "" : $" ({cause})";
        if (OperatingSystem.IsLinux())
        {
            return $"the window did not open on display {Environment.GetEnvironmentVariable("DISPLAY")}{detail}: the display cannot be reached " +
                   "or OpenGL is missing (on Debian: apt-get install libgl1 libgl1-mesa-dri libx11-6 libxrandr2 libxinerama1 " +
                   $"libxcursor1 libxi6). {Remedy}";
        }

        return $"the window did not open{detail}: no display or no OpenGL driver was found. {Remedy}";
    }

    /// <summary>What the player is told when the driver offers an OpenGL older than the game's 3.3.</summary>
    public static string ExplainOldOpenGL(string? offered) =>
        $"needs OpenGL 3.3; this driver offers {offered ?? "an older version"}. Update the graphics driver (on Debian: apt-get install libgl1-mesa-dri), "
        + "or unset MESA_GL_VERSION_OVERRIDE if it is set; --headless runs without a window.";

    public static void AbortOldOpenGL(string? offered)
    {
        Console.Error.WriteLine($"Reef Rush cannot start: {ExplainOldOpenGL(offered)}");
        Console.Error.Flush();
        Environment.Exit(Program.FailureExitCode);
    }

    /// <summary>
    /// Ends the process with the explanation. Raylib goes on after a failed window opening and then
    /// crashes in its first OpenGL call, so a failure it reports while the window opens cannot be
    /// returned from; nothing has been started yet that needs closing.
    /// </summary>
    public static void Abort(string? cause)
    {
        Console.Error.WriteLine($"Reef Rush cannot start: {Explain(cause)}");
        Console.Error.Flush();
        Environment.Exit(Program.FailureExitCode);
    }
}
