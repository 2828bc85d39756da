/*
 * Exercises a preference store that keeps its entries encrypted in one file and the key in
 * another, both in a temporary folder made for each test. Most tests write through one store,
 * flush it, and open a second on the same folder, so that what they read has been through the
 * disk. Others damage or swap the stored texts, using Entries and StoredName to reach them under
 * the names they are filed by, and expect the caller's default and a warning in place of an
 * exception.
 */
using System.Runtime.Versioning;

namespace Shoal.Tests.Storage;

public sealed class EncryptedPreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string EntriesPath => _folder.File(EncryptedPreferenceStore.EntriesFileName);

    private string KeyPath => _folder.File(EncryptedPreferenceStore.KeyFileName);

    [Fact]
    public void AFreshFolderReadsDefaults()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);

        // Opposite defaults for one key show that the answer comes from the caller, and the HasKey
        // check shows that reading stores nothing.
        Assert.True(store.GetBool("music_state", true));
        Assert.False(store.GetBool("music_state", false));
        Assert.Equal(1, store.GetInt("current_level_num", 1));
        Assert.False(store.HasKey("music_state"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void ValuesSurviveARestart(int number)
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetInt("current_level_num", number);
        store.SetBool("sound_state", false);
        store.SetBool("music_state", true);
        store.Flush();

        var reopened = new EncryptedPreferenceStore(_folder.Path);
        Assert.Equal(number, reopened.GetInt("current_level_num", 1));
        // Each bool's default is the opposite of what was stored, so a lost entry cannot pass for
        // a kept one.
        Assert.False(reopened.GetBool("sound_state", true));
        Assert.True(reopened.GetBool("music_state", false));
        Assert.True(reopened.HasKey("sound_state"));
    }

    [Fact]
    public void TheFileShowsNeitherNamesNorValues()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetInt("current_level_text", 123456);
        store.Flush();

        var text = File.ReadAllText(EntriesPath);
        Assert.DoesNotContain("current_level_text", text);
        Assert.DoesNotContain("123456", text);
    }

    [Fact]
    public void ATamperedEntryReadsAsItsDefaultAndIsNamedInTheLog()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetInt("current_level_num", 9);
        store.SetBool("vibrator_state", false);
        store.Flush();
        var sealedText = store.Entries.GetString(store.StoredName("current_level_num"));
        var middle = sealedText.Length / 2;
        // Any other character becomes A, and A becomes B, so the text is sure to change while its
        // length stays the same.
        var flipped = sealedText[middle] == 'A' ? 'B' : 'A';
        var tampered = sealedText[..middle] + flipped + sealedText[(middle + 1)..];
        File.WriteAllText(EntriesPath, File.ReadAllText(EntriesPath).Replace(sealedText, tampered));

        using var log = Log.Capture();
        var reopened = new EncryptedPreferenceStore(_folder.Path);

        Assert.Equal(1, reopened.GetInt("current_level_num", 1));
        Assert.False(reopened.GetBool("vibrator_state", true));
        var warning = Assert.Single(log.Messages(LogLevel.Warning));
        Assert.Contains("\"current_level_num\"", warning);
    }

    [Fact]
    public void EntriesSwappedBetweenKeysReadAsDefaults()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetBool("music_state", false);
        store.SetBool("sound_state", true);
        var music = store.Entries.GetString(store.StoredName("music_state"));
        var sound = store.Entries.GetString(store.StoredName("sound_state"));
        // Both sealed texts are whole and made with the right key; only their places are wrong, so
        // refusing them takes a tie between an entry and its name.
        store.Entries.SetString(store.StoredName("music_state"), sound);
        store.Entries.SetString(store.StoredName("sound_state"), music);

        using var log = Log.Capture();
        Assert.True(store.GetBool("music_state", true));
        Assert.False(store.GetBool("sound_state", false));
        // The values alone would not show a refusal: swapped entries, if accepted, would read true
        // and false, just like the defaults. The two warnings tell the cases apart.
        Assert.Equal(2, log.Messages(LogLevel.Warning).Count());
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("short")]
    public void WithoutItsKeyTheOldFileIsKeptAsideAndANewKeyMade(string keyDamage)
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetBool("sound_state", false);
        store.Flush();
        var entries = File.ReadAllBytes(EntriesPath);
        var oldKey = File.ReadAllBytes(KeyPath);
        if (keyDamage == "missing")
        {
            File.Delete(KeyPath);
        }
        else
        {
            File.WriteAllBytes(KeyPath, oldKey.AsSpan(0, 10).ToArray());
        }

        using var log = Log.Capture();
        var reopened = new EncryptedPreferenceStore(_folder.Path);

        Assert.True(reopened.GetBool("sound_state", true));
        Assert.NotEmpty(log.Messages(LogLevel.Warning));
        Assert.Equal(entries, File.ReadAllBytes(Assert.Single(_folder.FilesStartingWith(EncryptedPreferenceStore.EntriesFileName + ".without-key-"))));
        if (keyDamage == "short")
        {
            Assert.Equal(10, File.ReadAllBytes(Assert.Single(_folder.FilesStartingWith(EncryptedPreferenceStore.KeyFileName + ".corrupt-"))).Length);
        }

        Assert.NotEqual(oldKey, File.ReadAllBytes(KeyPath));
        // The new key has to be on disk as well: the store opened next can read this entry only
        // with the key that this one made.
        reopened.SetBool("sound_state", false);
        reopened.Flush();
        Assert.False(new EncryptedPreferenceStore(_folder.Path).GetBool("sound_state", true));
    }

    [SkippableFact]
    [UnsupportedOSPlatform("windows")]
    public void TheKeyFileIsForItsOwnerOnly()
    {
        Skip.If(OperatingSystem.IsWindows(), "Windows has no Unix file modes.");

        _ = new EncryptedPreferenceStore(_folder.Path);

        // The mode must be exactly read and write for the owner. No Flush is needed first, because
        // the constructor already saves the key.
        Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyPath));
        Assert.Equal(32, File.ReadAllBytes(KeyPath).Length);
    }

    [Fact]
    public void AnIntReadAsABoolIsTheDefaultWithoutAWarning()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetInt("music_state", 1);
        store.SetBool("current_level_num", true);

        using var log = Log.Capture();
        // An int of 1 is not taken for true, nor a stored true for a number. A mismatch of kind
        // counts as an ordinary miss, not as damage, so nothing is logged.
        Assert.False(store.GetBool("music_state", false));
        Assert.Equal(5, store.GetInt("current_level_num", 5));
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void WritingWhatIsStoredLeavesTheStoreClean()
    {
        var store = new EncryptedPreferenceStore(_folder.Path);
        store.SetBool("music_state", true);
        store.SetInt("current_level_num", 3);
        store.Flush();
        var written = File.ReadAllBytes(EntriesPath);

        // Setting an equal value must not mark the store dirty, or the flush that follows would
        // have something to write.
        store.SetBool("music_state", true);
        store.SetInt("current_level_num", 3);
        Assert.False(store.IsDirty);
        store.Flush();
        Assert.Equal(written, File.ReadAllBytes(EntriesPath));

        // The counter covers this thread alone, so test classes running beside this one do not
        // disturb it. It must not move by a single byte over 1000 flushes of a clean store.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            store.Flush();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        store.DeleteKey("music_state");
        store.Flush();
        Assert.False(new EncryptedPreferenceStore(_folder.Path).HasKey("music_state"));
    }

    [Fact]
    public void AKeyThatCouldNotBeSavedIsRetriedWithTheEntries()
    {
        // A file where the data folder should be makes every write fail, even for root.
        var folder = _folder.File("data");
        File.WriteAllText(folder, "");
        using var log = Log.Capture();
        // The constructor does not throw on a path it cannot use, and the store takes values in
        // memory. Failing to save the key and then the entries gives one error in all.
        var store = new EncryptedPreferenceStore(folder);
        store.SetBool("sound_state", false);

        store.Flush();
        Assert.True(store.IsDirty);
        Assert.Single(log.Messages(LogLevel.Error));

        File.Delete(folder);
        store.Flush();
        Assert.False(store.IsDirty);
        // Reading false proves that key and entries were both saved: with either missing, the
        // default of true would come back.
        Assert.False(new EncryptedPreferenceStore(folder).GetBool("sound_state", true));
    }
}
