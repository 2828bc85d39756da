/*
 * Damages a file that the stores have already written, so Damage must run after they are flushed
 * and before the game reads the folder. The enum value picks the file and the kind of harm, and
 * the caller's Random makes every further choice, so a fixed seed over the same bytes repeats the
 * same damage. None matches no case and leaves the folder untouched.
 */
using System.Text.Json.Nodes;
using Shoal;

namespace ReefRush.Reliability;

/// <summary>Damages one file of a data folder in place, as a failing disk or a careless hand would.</summary>
internal static class FileDamager
{
    private const string Base64 = "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz0123456789+/";

    public static void Damage(string folder, FileDamage damage, Random random)
    {
        switch (damage)
        {
            case FileDamage.StoreFile:
                CutOrFlip(Path.Combine(folder, StoredProgress.StoreFile), random, grow: false);
                break;
            case FileDamage.KeyFile:
                CutOrFlip(Path.Combine(folder, EncryptedPreferenceStore.KeyFileName), random, grow: true);
                break;
            case FileDamage.SecureEntry:
                DamageEntry(Path.Combine(folder, EncryptedPreferenceStore.EntriesFileName), random);
                break;
        }
    }

    private static void CutOrFlip(string path, Random random, bool grow)
    {
        var bytes = File.ReadAllBytes(path);
        switch (random.Next(grow ? 3 : 2))
        {
            case 0:
                // The kept length is below the full length, so at least one byte goes and the file
                // may end up empty.
                File.WriteAllBytes(path, bytes[..random.Next(bytes.Length)]);
                break;
            case 1:
                for (var flips = random.Next(1, 4); flips > 0; flips--)
                {
                    bytes[random.Next(bytes.Length)] ^= (byte)(1 << random.Next(8));
                }

                File.WriteAllBytes(path, bytes);
                break;
            default:
                // Growth appends one to eight zero bytes and keeps the existing ones.
                File.WriteAllBytes(path, [.. bytes, .. new byte[random.Next(1, 9)]]);
                break;
        }
    }

    // One character of one entry's sealed value changed to another of its alphabet.
    private static void DamageEntry(string path, Random random)
    {
        var root = JsonNode.Parse(File.ReadAllText(path))!.AsObject();
        var entries = root.Select(p => p.Value!.AsObject()).ToList();
        var entry = entries[random.Next(entries.Count)];
        var value = entry["value"]!.GetValue<string>().ToCharArray();
        var at = random.Next(value.Length);
        // The offset runs from 1 to 63, so the character always changes: '/' at 63 plus 1 wraps to
        // 'A'. A padding '=' is found at -1, which still lands within 0 to 62.
        value[at] = Base64[(Base64.IndexOf(value[at], StringComparison.Ordinal) + random.Next(1, Base64.Length)) % Base64.Length];
        entry["value"] = new string(value);
        File.WriteAllText(path, root.ToJsonString());
    }
}
