using System.Buffers;
using System.Text.Json;

namespace Shoal;

/// <summary>
/// The game's persistent key-value store of ints, floats and texts, kept in one JSON file (format in
/// <see cref="PreferenceFile"/>). Changes stay in memory until <see cref="Flush"/>, which the engine
/// calls at the end of every frame and at quit; a flush replaces the file atomically, so a crash
/// leaves the last complete one. Main thread only.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The name of the engine's store file in the data folder.</summary>
    public const string FileName = "preferences.json";

    private const int MaxFlushesSkippedAfterFailure = 120;

    private readonly Dictionary<string, PreferenceValue> _values = new(StringComparer.Ordinal);
    private readonly ArrayBufferWriter<byte> _buffer = new();
    private string? _unreadableReason;
    private bool _keptReadableEntries;
    private bool _saveFailing;

    // Counts changes, so that retries of one failed save are not counted as more failed saves.
    private int _version;
    private int _failedVersion;

    // After a failed write the next flushes wait a little, longer each time, so that a file that
    // cannot be replaced is not rewritten and synced to disk every frame.
    private int _failuresInARow;
    private int _flushesToSkip;

    /// <summary>Opens the store kept at <paramref name="filePath"/>, reading the file when there is one.</summary>
    public PreferenceStore(string filePath)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(filePath);
        FilePath = Path.GetFullPath(filePath);
        AtomicFile.DeleteStaleTemp(FilePath);
        Load();
    }

    public string FilePath { get; }

    /// <summary>True while some change has not reached the disk.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why the last write failed while writing fails; null while the file is up to date or being written fine.</summary>
    public string? SaveError { get; private set; }

    /// <summary>Writes that failed with changes the previous failed write did not have; retries of the same changes do not count.</summary>
    public int SaveErrors { get; private set; }

    /// <summary>
    /// Raised by <see cref="Commit"/>, which every flush starts with: the one point where owners of
    /// values kept elsewhere (the saved game) put in whatever changed since the last flush, so that
    /// all one frame changed reaches the disk in the same write.
    /// </summary>
    public event Action? Committing;

    /// <summary>Fault-injection seam for tests: runs between the temp-file write and the rename.</summary>
    internal Action? AfterTempWritten { get; set; }

    /// <summary>
    /// The text kept under <paramref name="key"/> in the store file at <paramref name="filePath"/>, read
    /// without opening the store, so nothing is written or kept aside; null when there is none to read.
    /// For what must be known before the engine starts (the language of a window that says it cannot).
    /// </summary>
    public static string? PeekString(string filePath, string key)
    {
        try
        {
            var values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
            PreferenceFile.Read(File.ReadAllBytes(filePath), values, []);
            return values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PreferenceKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        if (!PreferenceFile.IsWellFormed(value))
        {
            throw new ArgumentException($"The text for preference \"{key}\" has a broken surrogate pair and cannot be saved unchanged.", nameof(value));
        }

        Set(key, PreferenceValue.Of(value));
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.Remove(key))
        {
            IsDirty = true;
            _version++;
        }
    }

    public void DeleteAll()
    {
        if (_values.Count > 0)
        {
            _values.Clear();
            IsDirty = true;
            _version++;
        }
    }

    /// <summary>
    /// Writes the store when it has changes; does nothing otherwise. A failed write is logged once
    /// and the changes stay dirty, so later flushes try again: the first at once, then after a
    /// growing number of skipped flushes (at most <see cref="MaxFlushesSkippedAfterFailure"/>).
    /// </summary>
    public void Flush()
    {
        Commit();
        if (!IsDirty)
        {
            return;
        }

        if (_flushesToSkip > 0)
        {
            _flushesToSkip--;
            return;
        }

        FlushNow();
    }

    /// <summary>Writes the store when it has changes, without waiting out a back-off after failures (on quit).</summary>
    public void FlushNow()
    {
        Commit();
        if (!IsDirty)
        {
            return;
        }

        try
        {
            if (_unreadableReason is not null)
            {
                MoveUnreadableAside();
            }

            _buffer.ResetWrittenCount();
            PreferenceFile.Write(_values, _buffer);
            AtomicFile.Write(FilePath, _buffer.WrittenSpan, afterTempWritten: AfterTempWritten);
            IsDirty = false;
            _failuresInARow = 0;
            _flushesToSkip = 0;
            if (_saveFailing)
            {
                _saveFailing = false;
                SaveError = null;
                Log.Info($"Preferences saved to {FilePath} again.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (_failedVersion != _version || !_saveFailing)
            {
                _failedVersion = _version;
                SaveErrors++;
            }

            SaveError = e.Message;
            _flushesToSkip = Math.Min((1 << Math.Min(_failuresInARow, 7)) - 1, MaxFlushesSkippedAfterFailure);
            _failuresInARow++;
            if (!_saveFailing)
            {
                _saveFailing = true;
                Log.Error($"Could not save preferences to {FilePath}: {e.Message} They are kept in memory and saved as soon as writing works again; check the free space and the permissions of that folder.");
            }
        }
    }

    /// <summary>Has the owners of values kept elsewhere put in their changes, without writing the file.</summary>
    public void Commit() => Committing?.Invoke();

    private bool TryGet(string key, PreferenceKind kind, out PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _values.TryGetValue(key, out value) && value.Kind == kind;
    }

    private void Set(string key, in PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (!PreferenceFile.IsWellFormed(key))
        {
            throw new ArgumentException("A preference key has a broken surrogate pair and cannot be saved unchanged.", nameof(key));
        }

        if (_values.TryGetValue(key, out var current) && current.SameAs(value))
        {
            return;
        }

        _values[key] = value;
        IsDirty = true;
        _version++;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KeepUnreadableAside(e.Message);
            return;
        }

        var badKeys = new List<string>();
        try
        {
            PreferenceFile.Read(bytes, _values, badKeys);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            _values.Clear();
            KeepUnreadableAside(e.Message);
            return;
        }

        if (badKeys.Count > 0)
        {
            // The good entries are written back without the bad ones; the file as it was is kept aside.
            _keptReadableEntries = true;
            IsDirty = true;
            _version++;
            KeepUnreadableAside($"unreadable entries: {string.Join(", ", badKeys)}");
        }
    }

    private void KeepUnreadableAside(string reason)
    {
        _unreadableReason = reason;
        try
        {
            MoveUnreadableAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Preferences file {FilePath} could not be read ({reason}) nor moved aside ({e.Message}). It is left as it is and nothing is saved over it until it can be moved.");
        }
    }

    private void MoveUnreadableAside()
    {
        var aside = AtomicFile.MoveAside(FilePath, "corrupt");
        var outcome = _keptReadableEntries
            ? "the readable entries are kept"
            : "the game goes on with fresh preferences";
        Log.Warning($"Preferences file {FilePath} could not be read ({_unreadableReason}). It was kept as {aside} and {outcome}.");
        _unreadableReason = null;
    }
}
