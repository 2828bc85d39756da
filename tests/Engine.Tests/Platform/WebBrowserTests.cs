/*
 * Checks which addresses WebBrowser.Open passes to its launcher and what it logs when it refuses
 * or fails. The launcher is a replaceable static delegate, so the constructor swaps in one that
 * records addresses, no browser opens, and Dispose puts the earlier one back.
 */
using System.ComponentModel;

namespace Shoal.Tests.Platform;

public sealed class WebBrowserTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the launcher from before
    /// the swap.
    /// </summary>
    private readonly Func<string, bool> _systemLauncher = WebBrowser.Launcher;
    private readonly List<string> _opened = new();

    public WebBrowserTests()
    {
        Log.WriteToConsole = false;
        WebBrowser.Launcher = url =>
        {
            _opened.Add(url);
            return true;
        };
    }

    public void Dispose() => WebBrowser.Launcher = _systemLauncher;

    [Theory]
    [InlineData("http://x")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("https://x y")]
    [InlineData("https://example.com/\"; rm -rf ~")]
    [InlineData("https://example.com/a\nb")]
    [InlineData("https://trusted.example@evil.example/")]
    [InlineData("https://")]
    [InlineData("//example.com/page")]
    [InlineData("example.com")]
    [InlineData("")]
    public void AnythingButAnAbsoluteHttpsAddressIsRefusedAndNamed(string url)
    {
        using var log = Log.Capture();

        Assert.False(WebBrowser.Open(url));

        // Refusal must come before the launcher is called, not from its result.
        Assert.Empty(_opened);
        var warning = Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
        Assert.Contains($"'{url}'", warning.Message);
    }

    [Theory]
    [InlineData("https://example.com/privacy", "https://example.com/privacy")]
    [InlineData("HTTPS://Example.com/Privacy?lang=en#top", "https://example.com/Privacy?lang=en#top")]
    [InlineData("https://example.com/caf\u00e9", "https://example.com/caf%C3%A9")]
    public void AnHttpsAddressIsHandedOverEscaped(string url, string expected)
    {
        // The scheme and host become lower case while the path keeps its case, and é is escaped as
        // its UTF-8 bytes C3 A9.
        Assert.True(WebBrowser.Open(url));

        Assert.Equal(new[] { expected }, _opened);
    }

    [Fact]
    public void ALauncherThatFailsIsLoggedAndReported()
    {
        using var log = Log.Capture();
        // Replaces the recording launcher; the exception must become a false result and a warning
        // rather than reach the caller.
        WebBrowser.Launcher = _ => throw new Win32Exception("xdg-open not found");

        Assert.False(WebBrowser.Open("https://example.com/"));
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("xdg-open not found"));
    }
}
