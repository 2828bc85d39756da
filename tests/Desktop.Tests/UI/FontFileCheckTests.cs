/*
 * Checks that FontFileCheck.Problem gives null for the shipped font and a reason for each damaged
 * file, and that SplashGlyphs goes without a font when its file is damaged. Some damaged files are
 * cut from the shipped font; others are put together by Header and Entry.
 */
using System.Buffers.Binary;
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>A font file is handed to the TrueType reader only when its table directory lies inside it.</summary>
public sealed class FontFileCheckTests
{
    [Fact]
    public void TheShippedFontPasses() =>
        Assert.Null(FontFileCheck.Problem(File.ReadAllBytes(UiFont.DefaultPath)));

    /// <summary>
    /// A header and one entry take 12 + 16 = 28 bytes, so offset 28 is the first byte after the
    /// directory. The cmap entry claims 1000 bytes that are not there, while the head entry's 4
    /// bytes do lie in the file and are too few for that table.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles() => new()
    {
        { "empty", [] },
        { "text", "not a font at all"u8.ToArray() },
        { "a font's header alone, claiming 24 tables", Header(tables: 24) },
        { "a table past the end", [.. Header(tables: 1), .. Entry("cmap", offset: 28, length: 1000)] },
        { "a head table cut short", [.. Header(tables: 1), .. Entry("head", offset: 28, length: 4), 0, 0, 0, 0] },
        { "the shipped font cut in half", File.ReadAllBytes(UiFont.DefaultPath)[..(int)(new FileInfo(UiFont.DefaultPath).Length / 2)] },
        { "the shipped font's first 200 bytes", File.ReadAllBytes(UiFont.DefaultPath)[..200] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedFileIsRefusedWithAReason(string what, byte[] file)
    {
        Assert.False(string.IsNullOrEmpty(FontFileCheck.Problem(file)), what);
    }

    [Fact]
    public void ADamagedFontFileLeavesTheSplashToRaylibsOwnFontWithoutBeingRead()
    {
        using var folder = new TempFolder();
        var path = folder.File("half.ttf");
        var whole = File.ReadAllBytes(UiFont.DefaultPath);
        File.WriteAllBytes(path, whole[..(whole.Length / 2)]);

        using var glyphs = SplashGlyphs.Rasterise(path, "Reef Rush");

        Assert.False(glyphs.HasFont);
    }

    /// <summary>
    /// Writes the 12-byte start of a TrueType file, big-endian: the version, then the table count
    /// at byte 4. The search fields after it stay zero.
    /// </summary>
    private static byte[] Header(int tables)
    {
        var header = new byte[12];
        BinaryPrimitives.WriteUInt32BigEndian(header, 0x00010000u);
        BinaryPrimitives.WriteUInt16BigEndian(header.AsSpan(4), (ushort)tables);
        return header;
    }

    /// <summary>
    /// Writes a 16-byte directory entry: the tag in bytes 0 to 3, the offset at 8 and the length at
    /// 12; the checksum at 4 stays zero. The tag needs at least four characters, or the loop runs
    /// past its end.
    /// </summary>
    private static byte[] Entry(string tag, uint offset, uint length)
    {
        var entry = new byte[16];
        for (var i = 0; i < 4; i++)
        {
            entry[i] = (byte)tag[i];
        }

        BinaryPrimitives.WriteUInt32BigEndian(entry.AsSpan(8), offset);
        BinaryPrimitives.WriteUInt32BigEndian(entry.AsSpan(12), length);
        return entry;
    }
}
