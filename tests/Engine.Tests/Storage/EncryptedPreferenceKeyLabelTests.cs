/*
 * Checks that the key label takes part in opening encrypted preferences: entries open under the
 * label they were sealed with and read as defaults under another. Old saves come from a fixed text
 * and key that WriteOldSave puts in the folder before a store is opened on it. Opening a second
 * store on the same folder shows what is really on disk, since the first one's changes reach the
 * file only on Flush.
 */
namespace Shoal.Tests.Storage;

public sealed class EncryptedPreferenceKeyLabelTests : IDisposable
{
    // A save sealed before the key label became an engine option, when every store used "reef-rush":
    // current_level_num = 7 and sound_state = false, under a key file of bytes 0, 7, 14, ...
    private const string SealedBeforeTheOption = """
        {
          "R4aMmXWQdFVDs7PzxWpQnGy3y8nAKSpqfWhYm2PIngY=": {
            "type": "string",
            "value": "ATx5YV9dkPAueOmyenn6hjv3EEWLRgTKe3aNtg96Djfgvg=="
          },
          "az8xnGNL3655EnLaGIECYpS1669zSixVyE0UsyzU5CY=": {
            "type": "string",
            "value": "AemfASzv6q3rIlLYVhWACCOrgfSKN02MwYxinh/aBZ0ZXw=="
          }
        }
        """;

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ASaveSealedBeforeTheOptionOpensUnderTheSameLabel()
    {
        WriteOldSave();
        using var log = Log.Capture();
        // Goes through Engine and not the store directly, so passing the option on to the store is
        // covered as well.
        var engine = new Engine(new EngineOptions { DataFolder = _folder.Path, SecurePreferencesKeyLabel = "reef-rush" });
        try
        {
            // The defaults, 1 and true, differ from the saved 7 and false, so falling back to them
            // would fail the test.
            Assert.Equal(7, engine.SecurePreferences.GetInt("current_level_num", 1));
            Assert.False(engine.SecurePreferences.GetBool("sound_state", true));
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
        finally
        {
            engine.Dispose();
        }
    }

    [Fact]
    public void AnOldSaveUnderAnotherLabelReadsAsDefaultsAndIsKept()
    {
        WriteOldSave();
        var store = new EncryptedPreferenceStore(_folder.Path, "another-game");

        Assert.Equal(1, store.GetInt("current_level_num", 1));
        // Writing under the wrong label is the moment when the old entries could be lost, so this
        // flush must carry them along.
        store.SetInt("coins", 5);
        store.Flush();

        // The old entries are still there for the right label, which also marks the file as its own.
        var reopened = new EncryptedPreferenceStore(_folder.Path, "reef-rush");
        Assert.Equal(7, reopened.GetInt("current_level_num", 1));
    }

    /// <summary>
    /// The last label differs from the writer's by a trailing space alone, so labels count exactly
    /// as given and are not trimmed.
    /// </summary>
    [Theory]
    [InlineData("another-game")]
    [InlineData(EncryptedPreferenceStore.DefaultKeyLabel)]
    [InlineData("reef-rush ")]
    public void EntriesUnderAnotherLabelReadAsDefaultsWithAWarning(string otherLabel)
    {
        var writer = new EncryptedPreferenceStore(_folder.Path, "reef-rush");
        writer.SetInt("current_level_num", 9);
        writer.Flush();
        using var log = Log.Capture();

        var reader = new EncryptedPreferenceStore(_folder.Path, otherLabel);

        Assert.Equal(1, reader.GetInt("current_level_num", 1));
        // One warning that names the file and the label as the cause, unlike a damaged entry,
        // which is reported by its key.
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains(EncryptedPreferenceStore.EntriesFileName, warning);
        Assert.Contains("another key label", warning);
        // Reading under the wrong label has left the file usable for the right one.
        Assert.Equal(9, new EncryptedPreferenceStore(_folder.Path, "reef-rush").GetInt("current_level_num", 1));
    }

    [Fact]
    public void AnOldSaveTakesTheLabelCheckOnItsNextWrite()
    {
        WriteOldSave();
        var store = new EncryptedPreferenceStore(_folder.Path, "reef-rush");
        Assert.Equal(7, store.GetInt("current_level_num", 1));
        // Any write will do: the flush adds the label check that the old file lacks.
        store.SetInt("coins", 5);
        store.Flush();
        // Capture starts only now, so the one warning counted belongs to the store opened with the
        // wrong label.
        using var log = Log.Capture();

        Assert.Equal(1, new EncryptedPreferenceStore(_folder.Path, "another-game").GetInt("coins", 1));

        Assert.Single(log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// A label of spaces is refused just like an empty one, and the constructor throws before any
    /// store exists.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("  ")]
    public void ABlankLabelIsRefused(string label) =>
        Assert.Throws<ArgumentException>(() => new EncryptedPreferenceStore(_folder.Path, label));

    /// <summary>
    /// Both files must be in place before a store opens, as entries found without their key are set
    /// aside. The bytes must match those the text was sealed with; the largest is 31 * 7 = 217, so
    /// the cast drops nothing.
    /// </summary>
    private void WriteOldSave()
    {
        var key = new byte[32];
        for (var i = 0; i < key.Length; i++)
        {
            key[i] = (byte)(i * 7);
        }

        File.WriteAllBytes(_folder.File(EncryptedPreferenceStore.KeyFileName), key);
        File.WriteAllText(_folder.File(EncryptedPreferenceStore.EntriesFileName), SealedBeforeTheOption);
    }
}
