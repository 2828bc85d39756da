namespace ReefRush.Desktop.Tests;

/// <summary>A theory that runs the POSIX commands (true, false, sh); skipped on Windows.</summary>
public sealed class PosixTheoryAttribute : TheoryAttribute
{
    public PosixTheoryAttribute()
    {
        if (OperatingSystem.IsWindows())
        {
            Skip = "Needs the POSIX commands true, false and sh.";
        }
    }
}
