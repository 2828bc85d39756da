namespace Shoal;

/// <summary>
/// A store of ints and bools whose entries are encrypted with AES-GCM under a random key made on
/// first run (<see cref="KeyFileName"/>) and kept in <see cref="EntriesFileName"/>, both in the data
/// folder, with keys derived under the host's key label. A tampered or unreadable entry reads as its
/// default and is logged, as is a file sealed under another label. Main thread only.
/// </summary>
public sealed class EncryptedPreferenceStore
{
    public const string EntriesFileName = "secure-prefs.json";
    public const string KeyFileName = "secure-prefs.key";

    /// <summary>The key label of an engine whose host chose none.</summary>
    public const string DefaultKeyLabel = "shoal";

    // Not base64, so no hashed name can take it.
    private const string LabelCheckName = "key-label";

    private readonly EncryptionKeyFile _key;
    private readonly EntryCipher _cipher;

    // True once the file is known to be sealed under this store's label: then the check can be written.
    private bool _labelConfirmed;

    /// <summary>Opens the store in <paramref name="dataFolder"/>; entries open only under the <paramref name="keyLabel"/> they were written with.</summary>
    public EncryptedPreferenceStore(string dataFolder, string keyLabel = DefaultKeyLabel)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        ArgumentException.ThrowIfNullOrWhiteSpace(keyLabel);
        var entriesPath = Path.Combine(Path.GetFullPath(dataFolder), EntriesFileName);
        _key = new EncryptionKeyFile(Path.Combine(Path.GetFullPath(dataFolder), KeyFileName));
        if (_key.IsNew)
        {
            KeepAsideEntriesWithoutKey(entriesPath);
        }

        var isFresh = !File.Exists(entriesPath);
        Entries = new PreferenceStore(entriesPath);
        _cipher = new EntryCipher(_key.Key, keyLabel);
        CheckLabel(keyLabel, isFresh);
    }

    /// <summary>True while some change (or a new key) has not reached the disk.</summary>
    public bool IsDirty => Entries.IsDirty || !_key.IsSaved;

    /// <summary>The store of sealed entries under hashed names; internal so tests can tamper with it.</summary>
    internal PreferenceStore Entries { get; }

    /// <summary>The name an entry is kept under in <see cref="Entries"/>.</summary>
    internal string StoredName(string key) => _cipher.StoredName(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryRead(key, EntryCipher.IntKind, out var value) ? value : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryRead(key, EntryCipher.BoolKind, out var value) ? value != 0 : defaultValue;

    public void SetInt(string key, int value) => Write(key, EntryCipher.IntKind, value);

    public void SetBool(string key, bool value) => Write(key, EntryCipher.BoolKind, value ? 1 : 0);

    /// <summary>True when an entry is stored under the key, readable or not.</summary>
    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return Entries.HasKey(_cipher.StoredName(key));
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        Entries.DeleteKey(_cipher.StoredName(key));
    }

    /// <summary>Writes the changes, if any; the key always reaches the disk before entries sealed with it.</summary>
    public void Flush()
    {
        if (!_key.IsSaved && !_key.TrySave())
        {
            return;
        }

        Entries.Flush();
    }

    private bool TryRead(string key, byte kind, out int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        value = 0;
        var name = _cipher.StoredName(key);
        if (!Entries.HasKey(name))
        {
            return false;
        }

        if (!_cipher.TryOpen(key, Entries.GetString(name), out var storedKind, out value))
        {
            Log.Warning($"Encrypted preference \"{key}\" in {Entries.FilePath} could not be read (damaged, or written under another key); its default is used.");
            return false;
        }

        _labelConfirmed = true;
        return storedKind == kind;
    }

    private void Write(string key, byte kind, int value)
    {
        ArgumentNullException.ThrowIfNull(key);
        var name = _cipher.StoredName(key);
        // Every seal has a fresh nonce, so compare the plain value to keep an unchanged store clean.
        if (Entries.HasKey(name)
            && _cipher.TryOpen(key, Entries.GetString(name), out var storedKind, out var stored)
            && storedKind == kind
            && stored == value)
        {
            return;
        }

        Entries.SetString(name, _cipher.Seal(key, kind, value));
        if (_labelConfirmed && !Entries.HasKey(LabelCheckName))
        {
            Entries.SetString(LabelCheckName, _cipher.Seal(LabelCheckName, EntryCipher.IntKind, 0));
        }
    }

    /// <summary>
    /// Entries sealed under another label hide under other names, so without this check they would
    /// silently read as defaults. Files from before the check get it once an entry opens.
    /// </summary>
    private void CheckLabel(string keyLabel, bool isFresh)
    {
        if (!Entries.HasKey(LabelCheckName))
        {
            _labelConfirmed = isFresh;
            return;
        }

        if (_cipher.TryOpen(LabelCheckName, Entries.GetString(LabelCheckName), out _, out _))
        {
            _labelConfirmed = true;
            return;
        }

        Log.Warning($"Encrypted preferences in {Entries.FilePath} were sealed under another key label than \"{keyLabel}\" (or their check is damaged); entries written before read as their defaults. Keep the host's key label the same from one release to the next.");
    }

    private static void KeepAsideEntriesWithoutKey(string entriesPath)
    {
        if (!File.Exists(entriesPath))
        {
            return;
        }

        try
        {
            var aside = AtomicFile.MoveAside(entriesPath, "without-key");
            Log.Warning($"Encrypted preferences in {entriesPath} cannot be read without their key. They were kept as {aside} and read as their defaults.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in place they are still never lost: new entries get other names, and old ones read as defaults.
            Log.Warning($"Encrypted preferences in {entriesPath} cannot be read without their key and could not be moved aside ({e.Message}). They read as their defaults.");
        }
    }
}
