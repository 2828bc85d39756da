using System.Diagnostics;
using Shoal;

namespace ReefRush.Desktop;

/// <summary>
/// Opens a checked web address in the system's browser for the window host. The opener (xdg-open,
/// open, url.dll) returns at once when it hands the address on; one that exits with a failure within
/// a short wait opened nothing, which the game then says on screen instead of staying silent.
/// </summary>
internal static class BrowserLauncher
{
    // Long enough for an opener that finds no browser to give up, short enough not to be felt as a stall.
    private static readonly TimeSpan FailureWait = TimeSpan.FromMilliseconds(600);

    /// <summary>Puts this launcher behind the engine's web-address opener.</summary>
    public static void Install() => WebBrowser.Launcher = Open;

    internal static bool Open(string address)
    {
        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else
        {
            start.FileName = OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        }

        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
        if (process is null)
        {
            return false;
        }

        if (!process.WaitForExit(FailureWait) || process.ExitCode == 0)
        {
            return true;
        }

        Log.Warning($"{start.FileName} could not open {address} (exit code {process.ExitCode}); the settings show the address instead.");
        return false;
    }
}
