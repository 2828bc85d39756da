using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The UI font's glyphs as signed distances to their edges, made once from the font's own glyph images,
/// so one glyph quad draws the fill, the outline and the shadow of a label at any size. A white block
/// in a corner lets Raylib's shapes use the same texture, and small copies of the sprites (a label's
/// mark) sit in slots below the glyphs, so a label's shape, text and mark share a batch.
/// </summary>
internal sealed unsafe class LabelAtlas : IDisposable
{
    /// <summary>How far from the ink the field reaches, in font sizes: room for the widest outline and shadow.</summary>
    public const float SpreadEm = 0.3f;

    /// <summary>The field is kept at half the resolution the glyphs are rasterised at.</summary>
    public const int Reduction = 2;

    private const int Width = 1024;
    private const int Gap = 2;
    private const int WhiteSide = 8;

    /// <summary>Pixels per side of a sprite's copy; the slots are this plus a clear border.</summary>
    public const int SpriteSide = 120;

    private const int SlotSide = 128;
    private const int SlotRows = 2;

    private readonly Rectangle[] _cells;
    private readonly Texture2D _texture;
    private bool _disposed;

    private readonly float _baseSize;

    private readonly int _slotsTop;

    private LabelAtlas(Rectangle[] cells, Texture2D texture, float padding, float baseSize, int slotsTop)
    {
        _baseSize = baseSize;
        _slotsTop = slotsTop;
        _cells = cells;
        _texture = texture;
        Padding = padding;
    }

    public Texture2D Texture => _texture;

    /// <summary>Empty room around each glyph's image, in pixels at the font's base size.</summary>
    public float Padding { get; }

    /// <summary>Where the white block is, for Raylib's shapes.</summary>
    public static Rectangle WhiteBlock => new(2f, 2f, WhiteSide - 4f, WhiteSide - 4f);

    /// <summary>Glyph <paramref name="index"/>'s cell, in atlas pixels.</summary>
    public Rectangle Cell(int index) => _cells[index];

    public static LabelAtlas Build(Font font)
    {
        var padding = (int)MathF.Ceiling(SpreadEm * font.BaseSize);
        var count = font.GlyphCount;
        var fields = new byte[count][];
        var sizes = new (int Width, int Height)[count];
        var glyphs = font.Glyphs;
        Parallel.For(0, count, i => fields[i] = FieldOf(glyphs[i].Image, padding, font.BaseSize, out sizes[i]));

        var cells = new Rectangle[count];
        int x = WhiteSide + Gap, y = 0, row = WhiteSide;
        for (var i = 0; i < count; i++)
        {
            var (w, h) = sizes[i];
            if (x + w > Width)
            {
                x = 0;
                y += row + Gap;
                row = 0;
            }

            cells[i] = new Rectangle(x, y, w, h);
            x += w + Gap;
            row = Math.Max(row, h);
        }

        var slotsTop = y + row + Gap;
        var height = slotsTop + (SlotRows * SlotSide);
        var pixels = new byte[Width * height * 4];
        for (var r = 0; r < WhiteSide; r++)
        {
            pixels.AsSpan(r * Width * 4, WhiteSide * 4).Fill(255);
        }

        // The field goes into every colour channel, opaque; the shader reads red.
        for (var i = 0; i < count; i++)
        {
            var cell = cells[i];
            var (w, h) = sizes[i];
            for (var r = 0; r < h; r++)
            {
                var row0 = ((((int)cell.Y + r) * Width) + (int)cell.X) * 4;
                for (var c = 0; c < w; c++)
                {
                    var value = fields[i][(r * w) + c];
                    pixels[row0 + (c * 4)] = value;
                    pixels[row0 + (c * 4) + 1] = value;
                    pixels[row0 + (c * 4) + 2] = value;
                    pixels[row0 + (c * 4) + 3] = 255;
                }
            }
        }

        Texture2D texture;
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new LabelAtlas(cells, texture, padding, font.BaseSize, slotsTop);
    }

    /// <summary>The field of one glyph image grown by <paramref name="padding"/>, reduced and encoded: 128 on the edge, 255 and 0 at the spread.</summary>
    internal static byte[] FieldOf(Image image, int padding, int baseSize, out (int Width, int Height) size)
    {
        var w = image.Width + (2 * padding);
        var h = image.Height + (2 * padding);
        w += w % Reduction;
        h += h % Reduction;
        var coverage = new byte[w * h];
        if (image.Data != null && image.Width > 0 && image.Height > 0)
        {
            Copy(image, coverage, w, padding);
        }

        var distances = new float[w * h];
        DistanceField.Compute(coverage, w, h, distances);
        size = (w / Reduction, h / Reduction);
        var encoded = new byte[size.Width * size.Height];
        var perUnit = 127f / (SpreadEm * baseSize);
        for (var r = 0; r < size.Height; r++)
        {
            for (var c = 0; c < size.Width; c++)
            {
                var sum = 0f;
                for (var dy = 0; dy < Reduction; dy++)
                {
                    for (var dx = 0; dx < Reduction; dx++)
                    {
                        sum += distances[(((r * Reduction) + dy) * w) + (c * Reduction) + dx];
                    }
                }

                var value = 128f + (sum / (Reduction * Reduction) * perUnit);
                encoded[(r * size.Width) + c] = (byte)Math.Clamp(MathF.Round(value), 0f, 255f);
            }
        }

        return encoded;
    }

    private static void Copy(Image image, byte[] coverage, int width, int padding)
    {
        var source = (byte*)image.Data;
        var step = image.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => 0,
        };

        // Raylib's glyph images carry the ink in their last channel (or their only one).
        for (var r = 0; r < image.Height && step > 0; r++)
        {
            for (var c = 0; c < image.Width; c++)
            {
                coverage[((r + padding) * width) + c + padding] = source[(((r * image.Width) + c) * step) + step - 1];
            }
        }
    }

    /// <summary>Texture coordinates of a point of cell <paramref name="index"/>, as a fraction of its size.</summary>
    public Vector2 Coordinate(int index, float u, float v)
    {
        var cell = _cells[index];
        return new Vector2((cell.X + (u * cell.Width)) / _texture.Width, (cell.Y + (v * cell.Height)) / _texture.Height);
    }

    /// <summary>How many sprites the atlas has room for.</summary>
    public static int SpriteSlots => SlotRows * (Width / SlotSide);

    /// <summary>Where slot <paramref name="slot"/>'s sprite lies, in texture coordinates (left, top, right, bottom).</summary>
    public Vector4 SpriteCoordinates(int slot)
    {
        var (x, y) = SlotCorner(slot);
        return new Vector4(x, y, x + SpriteSide, y + SpriteSide) / new Vector4(_texture.Width, _texture.Height, _texture.Width, _texture.Height);
    }

    /// <summary>
    /// Copies a sprite's upright RGBA picture, <see cref="SpriteSide"/> pixels square, into slot
    /// <paramref name="slot"/>. Call <see cref="FinishSprites"/> once they are all in.
    /// </summary>
    public void PlaceSprite(int slot, Image upright)
    {
        var (x, y) = SlotCorner(slot);
        Raylib.UpdateTextureRec(_texture, new Rectangle(x, y, SpriteSide, SpriteSide), upright.Data);
    }

    /// <summary>Remakes the smaller images of the atlas from the sprites placed.</summary>
    public void FinishSprites()
    {
        var texture = _texture;
        Raylib.GenTextureMipmaps(ref texture);
    }

    private (int X, int Y) SlotCorner(int slot)
    {
        var border = (SlotSide - SpriteSide) / 2;
        var perRow = Width / SlotSide;
        return (((slot % perRow) * SlotSide) + border, _slotsTop + ((slot / perRow) * SlotSide) + border);
    }

    /// <summary>A shift in font sizes as a shift of texture coordinates.</summary>
    public Vector2 Shift(Vector2 fontSizes) => fontSizes * _baseSize / Reduction / new Vector2(_texture.Width, _texture.Height);

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadTexture(_texture);
    }
}
