using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Shoal;

/// <summary>
/// Seals and opens the entries of <see cref="EncryptedPreferenceStore"/>. An entry is the base64 of
/// [format 1][12-byte nonce][AES-GCM ciphertext of (kind byte, int32 little-endian)][16-byte tag],
/// with the key name as associated data so that an entry copied under another name fails to open.
/// Names are stored as the base64 of their HMAC-SHA256, so the file does not tell which flags exist.
/// </summary>
internal sealed class EntryCipher
{
    public const byte IntKind = 1;
    public const byte BoolKind = 2;

    private const byte Format = 1;
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int PlainSize = 1 + sizeof(int);
    private const int SealedSize = 1 + NonceSize + PlainSize + TagSize;

    private readonly byte[] _encryptionKey;
    private readonly byte[] _nameKey;

    /// <summary>The keys come from the master key and <paramref name="label"/>, so two apps sharing a key file still do not share entries.</summary>
    public EntryCipher(byte[] masterKey, string label)
    {
        // Separate keys for the two uses, so neither weakens the other.
        _encryptionKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, masterKey, 32, info: Encoding.UTF8.GetBytes(label + " prefs entries"));
        _nameKey = HKDF.DeriveKey(HashAlgorithmName.SHA256, masterKey, 32, info: Encoding.UTF8.GetBytes(label + " prefs names"));
    }

    public string StoredName(string key)
    {
        Span<byte> hash = stackalloc byte[HMACSHA256.HashSizeInBytes];
        HMACSHA256.HashData(_nameKey, Encoding.UTF8.GetBytes(key), hash);
        return Convert.ToBase64String(hash);
    }

    public string Seal(string key, byte kind, int value)
    {
        Span<byte> plain = stackalloc byte[PlainSize];
        plain[0] = kind;
        BinaryPrimitives.WriteInt32LittleEndian(plain[1..], value);

        Span<byte> sealedBytes = stackalloc byte[SealedSize];
        sealedBytes[0] = Format;
        var nonce = sealedBytes.Slice(1, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var aes = new AesGcm(_encryptionKey, TagSize))
        {
            aes.Encrypt(nonce, plain, sealedBytes.Slice(1 + NonceSize, PlainSize), sealedBytes[^TagSize..], Encoding.UTF8.GetBytes(key));
        }

        return Convert.ToBase64String(sealedBytes);
    }

    /// <summary>False when the text is not an entry sealed under this key and name.</summary>
    public bool TryOpen(string key, string sealedText, out byte kind, out int value)
    {
        kind = 0;
        value = 0;
        Span<byte> sealedBytes = stackalloc byte[SealedSize];
        if (!Convert.TryFromBase64String(sealedText, sealedBytes, out var length)
            || length != SealedSize
            || sealedBytes[0] != Format)
        {
            return false;
        }

        Span<byte> plain = stackalloc byte[PlainSize];
        try
        {
            using var aes = new AesGcm(_encryptionKey, TagSize);
            aes.Decrypt(sealedBytes.Slice(1, NonceSize), sealedBytes.Slice(1 + NonceSize, PlainSize), sealedBytes[^TagSize..], plain, Encoding.UTF8.GetBytes(key));
        }
        catch (CryptographicException)
        {
            return false;
        }

        kind = plain[0];
        value = BinaryPrimitives.ReadInt32LittleEndian(plain[1..]);
        return true;
    }
}
