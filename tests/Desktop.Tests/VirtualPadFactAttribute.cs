using System.Diagnostics;

namespace ReefRush.Desktop.Tests;

/// <summary>
/// A window test with a real virtual gamepad: it needs a display, a writable /dev/uinput and
/// Python's evdev module (Debian: python3-evdev); without any of them it reports itself skipped.
/// </summary>
public sealed class VirtualPadFactAttribute : FactAttribute
{
    public VirtualPadFactAttribute()
    {
        if (!WindowFactAttribute.HasDisplay)
        {
            Skip = "No display to open a window on.";
        }
        else if (!File.Exists("/dev/uinput"))
        {
            Skip = "No /dev/uinput on this machine to make a virtual gamepad with.";
        }
        else if (!HasEvdev())
        {
            Skip = "Python's evdev module is missing (Debian: apt-get install python3-evdev).";
        }
    }

    private static bool HasEvdev()
    {
        try
        {
            using var probe = Process.Start(new ProcessStartInfo("python3", "-c \"import evdev\"") { RedirectStandardError = true, UseShellExecute = false });
            if (probe is null)
            {
                return false;
            }

            probe.WaitForExit(10_000);
            return probe.HasExited && probe.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }
}
