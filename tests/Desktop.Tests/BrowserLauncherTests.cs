using Shoal;

namespace ReefRush.Desktop.Tests;

public sealed class BrowserLauncherTests
{
    // An opener that fails at once opened nothing; one that succeeds, or is still busy after the wait, did.
    [PosixTheory]
    [InlineData("false", new string[0], false)]
    [InlineData("true", new string[0], true)]
    [InlineData("sh", new[] { "-c", "sleep 2" }, true)]
    public void AnOpenerThatExitsWithAFailureReportsNothingOpened(string opener, string[] leading, bool opened)
    {
        Log.WriteToConsole = false;
        using var log = Log.Capture();

        Assert.Equal(opened, BrowserLauncher.Open("https://reefrush.example.com/privacy", opener, leading));
        Assert.Equal(opened ? 0 : 1, log.Entries.Count(entry => entry.Level == LogLevel.Warning));
    }
}
