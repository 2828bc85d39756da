/*
 * Reads a PNG file into plain pixel bytes so that tests can check colours. Read walks the chunks,
 * takes the size and format from IHDR and joins the IDAT data, then inflates it and hands it to
 * Unfilter, which undoes the per-row prediction with help from Paeth. Unsupported formats fail
 * loudly instead of giving wrong pixels.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ReefRush.Desktop.Tests;

/// <summary>Just enough of a PNG reader to check a screenshot: 8-bit RGB or RGBA, not interlaced.</summary>
public sealed class PngImage
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        Channels = channels;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public int Channels { get; }

    /// <summary>Rows top to bottom, <see cref="Channels"/> bytes a pixel.</summary>
    public byte[] Pixels { get; }

    /// <summary>
    /// Returns 0xRRGGBB and drops alpha. At width 4 with 3 channels, pixel (2, 1) starts at byte (1
    /// * 4 + 2) * 3 = 18. Coordinates are not range-checked: an x past the width reads from the
    /// next row.
    /// </summary>
    public uint PixelAt(int x, int y)
    {
        var i = (y * Width + x) * Channels;
        return (uint)(Pixels[i] << 16 | Pixels[i + 1] << 8 | Pixels[i + 2]);
    }

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        Assert.True(bytes.AsSpan(0, 8).SequenceEqual(Signature), $"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        // The IDAT chunks together hold one zlib stream, so they are joined before inflating.
        using var compressed = new MemoryStream();
        for (var at = 8; at < bytes.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(bytes.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
            var data = bytes.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                // Within IHDR, byte 8 is the bit depth, byte 9 the colour type and byte 12 the
                // interlace method.
                Assert.Equal(8, data[8]);
                channels = data[9] switch
                {
                    2 => 3,
                    6 => 4,
                    var other => throw new NotSupportedException($"PNG colour type {other}"),
                };
                Assert.Equal(0, data[12]);
            }
            else if (type == "IDAT")
            {
                compressed.Write(data);
            }

            // The extra 12 bytes are length, type and checksum, 4 each; the checksum is not
            // verified. An IHDR of 13 bytes at 8 puts the next chunk at 33.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        var pixels = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each raw row is one filter byte followed by stride bytes, hence stride + 1.
            var filter = raw[y * (stride + 1)];
            var source = raw.AsSpan(y * (stride + 1) + 1, stride);
            var row = pixels.AsSpan(y * stride, stride);
            // The first row has no row above it and predicts from zeros.
            Span<byte> above = y == 0 ? new byte[stride] : pixels.AsSpan((y - 1) * stride, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left means the same channel of the previous pixel, already restored in this row,
                // so bytes must be processed left to right.
                int left = i >= channels ? row[i - channels] : 0;
                int up = above[i];
                int upLeft = i >= channels && y > 0 ? above[i - channels] : 0;
                var predictor = filter switch
                {
                    0 => 0,
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => throw new InvalidDataException($"PNG row filter {filter}"),
                };
                // The cast keeps the low 8 bits, as the format needs: 250 + 10 becomes 4.
                row[i] = (byte)(source[i] + predictor);
            }
        }

        return pixels;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 50, 60, 50 the
    /// estimate is 60, so b wins.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
