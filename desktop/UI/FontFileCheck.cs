using System.Buffers.Binary;
using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Checks that a font file's table directory lies inside the file before Raylib's TrueType reader
/// sees it. That reader trusts the file: given a damaged or foreign file it reads as many table
/// entries as the file's header claims, far past the file's end, which can take the process down.
/// </summary>
internal static unsafe class FontFileCheck
{
    private const int HeaderBytes = 12;
    private const int TableEntryBytes = 16;

    // The tables the reader looks into at fixed offsets, with the bytes it reads from each.
    private static readonly (uint Tag, int Bytes)[] TablesReadAtFixedOffsets =
    [
        (Tag("head"), 54),
        (Tag("hhea"), 36),
        (Tag("maxp"), 6),
    ];

    /// <summary>
    /// Raylib's glyphs of <paramref name="file"/> at <paramref name="pixels"/> for <paramref name="codepoints"/>
    /// (free them with <c>UnloadFontData</c>), read only once the file passes the check; null, with the
    /// reason in <paramref name="problem"/>, when it does not or the reader cannot make glyphs of it.
    /// </summary>
    public static GlyphInfo* LoadGlyphs(byte[] file, int pixels, int[] codepoints, out string? problem)
    {
        problem = Problem(file);
        if (problem is not null)
        {
            return null;
        }

        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, pixels, wanted, codepoints.Length, FontType.Default);
        }

        if (glyphs is null)
        {
            problem = "it is not a TrueType font Raylib can read.";
        }

        return glyphs;
    }

    /// <summary>Null when the file can be handed to the reader; otherwise why not, as a sentence's end.</summary>
    public static string? Problem(ReadOnlySpan<byte> file)
    {
        if (file.Length < HeaderBytes)
        {
            return "it is too short to be a font.";
        }

        var version = BinaryPrimitives.ReadUInt32BigEndian(file);
        if (version is not (0x00010000u or 0x74727565u /* "true" */ or 0x4F54544Fu /* "OTTO" */))
        {
            return "it is not a TrueType or OpenType font.";
        }

        int tables = BinaryPrimitives.ReadUInt16BigEndian(file[4..]);
        if (HeaderBytes + (long)tables * TableEntryBytes > file.Length)
        {
            return "its table directory runs past the end of the file.";
        }

        for (var i = 0; i < tables; i++)
        {
            var entry = file.Slice(HeaderBytes + (i * TableEntryBytes), TableEntryBytes);
            var tag = BinaryPrimitives.ReadUInt32BigEndian(entry);
            long offset = BinaryPrimitives.ReadUInt32BigEndian(entry[8..]);
            long length = BinaryPrimitives.ReadUInt32BigEndian(entry[12..]);
            if (offset + length > file.Length)
            {
                return "one of its tables runs past the end of the file.";
            }

            foreach (var (fixedTag, bytes) in TablesReadAtFixedOffsets)
            {
                if (tag == fixedTag && length < bytes)
                {
                    return "one of its tables is cut short.";
                }
            }
        }

        return null;
    }

    private static uint Tag(string name) =>
        ((uint)name[0] << 24) | ((uint)name[1] << 16) | ((uint)name[2] << 8) | name[3];
}
