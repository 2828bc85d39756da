namespace ReefRush.Desktop.Tests;

/// <summary>
/// A test that opens a real window. It is skipped when there is no display, unless
/// REEF_RUSH_REQUIRE_DISPLAY=1 (as in CI, under a virtual display): then it runs and fails.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public const string RequireDisplayVariable = "REEF_RUSH_REQUIRE_DISPLAY";

    public WindowFactAttribute()
    {
        if (!HasDisplay && Environment.GetEnvironmentVariable(RequireDisplayVariable) != "1")
        {
            Skip = $"No display to open a window on (set DISPLAY, or {RequireDisplayVariable}=1 to fail instead).";
        }
    }

    public static bool HasDisplay =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
