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

    internal static bool Open(string address) => OperatingSystem.IsWindows()
        ? Open(address, "rundll32", "url.dll,FileProtocolHandler")
        : Open(address, OperatingSystem.IsMacOS() ? "open" : "xdg-open");

    /// <summary>Runs <paramref name="opener"/> with <paramref name="leading"/> arguments and then the address.</summary>
    internal static bool Open(string address, string opener, params string[] leading)
    {
        var start = new ProcessStartInfo { FileName = opener, UseShellExecute = false };
        foreach (var argument in leading)
        {
            start.ArgumentList.Add(argument);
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

        Log.Warning($"{opener} could not open {address} (exit code {process.ExitCode}); the settings show the address instead.");
        return false;
    }
}
