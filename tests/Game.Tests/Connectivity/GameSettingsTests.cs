/*
 * Checks how the connectivity address is read from a settings file: a good file is used silently,
 * and a missing or bad one gives the built-in address and one warning. Files are written to a
 * temporary folder, and the log is captured around each read.
 */
using Shoal;

namespace ReefRush.Tests.Connectivity;

public sealed class GameSettingsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public GameSettingsTests()
    {
        // Keeps the expected warnings out of the test output; the captures still receive them.
        Log.WriteToConsole = false;
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheAddressComesFromTheSettingsFile()
    {
        var path = Write("""{ "connectivityCheckAddress": "https://reef.example/ping" }""");
        using var log = Log.Capture();

        Assert.Equal("https://reef.example/ping", GameSettings.ReadConnectivityCheckAddress(path));
        Assert.Empty(log.Entries);
    }

    [Theory]
    [InlineData(null, "Could not find")]
    [InlineData("{ not json", "")]
    [InlineData("""{ "other": 1 }""", "no text field \"connectivityCheckAddress\"")]
    [InlineData("""{ "connectivityCheckAddress": 42 }""", "no text field")]
    [InlineData("""{ "connectivityCheckAddress": "\ud800" }""", "no text field")]
    [InlineData("""{ "connectivityCheckAddress": "http://plain.example/" }""", "not an absolute https address")]
    [InlineData("""{ "connectivityCheckAddress": "ping" }""", "not an absolute https address")]
    [InlineData("[]", "no text field")]
    public void AMissingOrBadFileFallsBackToTheBuiltInAddressWithAWarning(string? content, string reason)
    {
        // Null content stands for a file that was never written.
        var path = content is null ? Path.Combine(_folder.Path, "missing.json") : Write(content);
        using var log = Log.Capture();

        Assert.Equal(GameSettings.DefaultConnectivityCheckAddress, GameSettings.ReadConnectivityCheckAddress(path));

        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.StartsWith($"[GameSettings] Cannot use {path}: ", warning);
        Assert.Contains(reason, warning);
        Assert.Contains(GameSettings.DefaultConnectivityCheckAddress, warning);
    }

    [Fact]
    public void TheShippedSettingsFileNamesASecureAddress()
    {
        // Five levels up lead from the build output (bin, configuration, framework) past the test
        // project and the tests folder to the root that holds assets.
        var shipped = Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets", "settings", "game-settings.json");
        using var log = Log.Capture();

        var address = GameSettings.ReadConnectivityCheckAddress(shipped);

        Assert.Empty(log.Entries);
        Assert.StartsWith("https://", address);
    }

    /// <summary>
    /// Uses one fixed name, so a second call in the same test would overwrite the first file.
    /// </summary>
    private string Write(string content)
    {
        var path = Path.Combine(_folder.Path, "game-settings.json");
        File.WriteAllText(path, content);
        return path;
    }
}
