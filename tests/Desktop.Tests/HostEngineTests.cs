/*
 * Builds the host's engine over a data folder holding a fixed key file and sealed preferences,
 * then reads a known value back. Passing means that stored saves still open and that the engine
 * was given the game's sprites.
 */
using Shoal;

namespace ReefRush.Desktop.Tests;

public sealed class HostEngineTests : IDisposable
{
    // Encrypted preferences sealed by an earlier release (current_level_num = 7) under a key file of bytes 0, 7, 14, ...
    private const string EarlierSave = """
        {
          "R4aMmXWQdFVDs7PzxWpQnGy3y8nAKSpqfWhYm2PIngY=": {
            "type": "string",
            "value": "ATx5YV9dkPAueOmyenn6hjv3EEWLRgTKe3aNtg96Djfgvg=="
          }
        }
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void TheHostsEngineOpensTheSavesOfEarlierReleasesAndHasTheGamesSprites()
    {
        var key = new byte[32];
        for (var i = 0; i < key.Length; i++)
        {
            // The largest value is 31 * 7 = 217, so no byte wraps.
            key[i] = (byte)(i * 7);
        }

        File.WriteAllBytes(_folder.File(EncryptedPreferenceStore.KeyFileName), key);
        File.WriteAllText(_folder.File(EncryptedPreferenceStore.EntriesFileName), EarlierSave);
        Log.WriteToConsole = false;
        using var log = Log.Capture();

        using (var engine = HostEngine.Create(new HostOptions { DataDir = _folder.Path, Demo = true }, 1080, 1920, 320f, headless: true))
        {
            // The fallback is 1, so 7 can only come from the decrypted entry.
            Assert.Equal(7, engine.SecurePreferences.GetInt("current_level_num", 1));
            Assert.Same(Sprites.All, engine.Options.Sprites);
        }

        // Checked after the engine is disposed, so warnings logged while closing count too.
        Assert.Empty(log.Messages(LogLevel.Warning));
    }
}
