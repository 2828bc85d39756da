using System.Security.Cryptography;

namespace Shoal;

/// <summary>
/// The random 256-bit key of the encrypted preferences, kept as raw bytes in an owner-only file in
/// the data folder. A missing or unusable file gets a new key; an unusable one is kept aside first.
/// </summary>
internal sealed class EncryptionKeyFile
{
    public const int KeySize = 32;

    private readonly string _path;
    private string? _unusableReason;
    private bool _saveFailing;

    public EncryptionKeyFile(string path)
    {
        _path = path;
        AtomicFile.DeleteStaleTemp(path);
        var loaded = TryLoad();
        if (loaded is not null)
        {
            Key = loaded;
            IsSaved = true;
            return;
        }

        Key = RandomNumberGenerator.GetBytes(KeySize);
        IsNew = true;
        TrySave();
    }

    public byte[] Key { get; }

    /// <summary>True when no usable key was found and this one was made now.</summary>
    public bool IsNew { get; }

    public bool IsSaved { get; private set; }

    /// <summary>Writes a new key; failures are logged once and retried by the next call.</summary>
    public bool TrySave()
    {
        try
        {
            if (_unusableReason is not null)
            {
                MoveUnusableAside();
            }

            AtomicFile.Write(_path, Key, ownerOnly: true);
            IsSaved = true;
            if (_saveFailing)
            {
                _saveFailing = false;
                Log.Info($"Encryption key saved to {_path}.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
            {
                _saveFailing = true;
                Log.Error($"Could not save the encryption key to {_path}: {e.Message} Encrypted preferences are kept in memory until it can be saved.");
            }
        }

        return IsSaved;
    }

    private byte[]? TryLoad()
    {
        if (!File.Exists(_path))
        {
            return null;
        }

        try
        {
            var bytes = File.ReadAllBytes(_path);
            if (bytes.Length == KeySize)
            {
                return bytes;
            }

            _unusableReason = $"it holds {bytes.Length} bytes instead of {KeySize}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _unusableReason = e.Message;
        }

        try
        {
            MoveUnusableAside();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Encryption key file {_path} could not be read ({_unusableReason}) nor moved aside ({e.Message}). A new key is used and saved once the old file can be moved.");
        }

        return null;
    }

    private void MoveUnusableAside()
    {
        var aside = AtomicFile.MoveAside(_path, "corrupt");
        Log.Warning($"Encryption key file {_path} could not be read ({_unusableReason}). It was kept as {aside} and a new key is made.");
        _unusableReason = null;
    }
}
