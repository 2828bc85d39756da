using System.ComponentModel;
using System.Diagnostics;

namespace Shoal;

/// <summary>Opens a web page in the system's browser. Only absolute https addresses are opened, and never through a shell.</summary>
public static class WebBrowser
{
    /// <summary>Hands the checked address to the system; the tests put a recorder here.</summary>
    internal static Func<string, bool> Launcher { get; set; } = LaunchSystemBrowser;

    /// <summary>True when the address was handed to the browser (headless: accepted and logged).</summary>
    public static bool Open(string url)
    {
        if (!TryCheckAddress(url, out var address))
        {
            Log.Warning($"Refused to open '{url}': only absolute https web addresses are opened.");
            return false;
        }

        try
        {
            return Launcher(address);
        }
        catch (Exception exception) when (exception is Win32Exception or InvalidOperationException or PlatformNotSupportedException or IOException)
        {
            Log.Warning($"Could not open '{address}': {exception.Message}");
            return false;
        }
    }

    /// <summary>An absolute https address with a host and no spaces, quotes or control characters, in its escaped form.</summary>
    internal static bool TryCheckAddress(string? url, out string address)
    {
        address = "";
        if (string.IsNullOrEmpty(url))
        {
            return false;
        }

        foreach (var character in url)
        {
            if (char.IsWhiteSpace(character) || char.IsControl(character) || character is '"' or '\'' or '`' or '\\' or '<' or '>')
            {
                return false;
            }
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || parsed.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(parsed.Host)
            || !string.IsNullOrEmpty(parsed.UserInfo))
        {
            return false;
        }

        address = parsed.AbsoluteUri;
        return true;
    }

    private static bool LaunchSystemBrowser(string address)
    {
        if (Application.IsHeadless)
        {
            Log.Info($"Headless: not opening {address}");
            return true;
        }

        var start = new ProcessStartInfo { UseShellExecute = false };
        if (OperatingSystem.IsWindows())
        {
            start.FileName = "rundll32";
            start.ArgumentList.Add("url.dll,FileProtocolHandler");
        }
        else if (OperatingSystem.IsMacOS())
        {
            start.FileName = "open";
        }
        else
        {
            start.FileName = "xdg-open";
        }

        start.ArgumentList.Add(address);
        using var process = Process.Start(start);
        return process is not null;
    }
}
