using System.Numerics;
using System.Text;
using Raylib_cs;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The shipped UI font on the GPU: rasterised once at a large size into a mipmapped atlas drawn with
/// trilinear filtering, so one atlas stays crisp from small labels to large titles. When the file
/// cannot be used, Raylib's built-in font stands in and a warning says why. Made after the window
/// opens, disposed before it closes.
/// </summary>
internal sealed unsafe class UiFont : IDisposable
{
    public const string FileName = "Comfortaa-Bold.ttf";

    /// <summary>Larger than most text is drawn, so glyphs are mostly scaled down (through the mipmaps), rarely up.</summary>
    public const int BaseSize = 96;

    /// <summary>Empty pixels around each glyph in the atlas: 1.5 pixels are left at the mip level used for 12-pixel text, so neighbours do not bleed in.</summary>
    private const int Padding = 12;

    /// <summary>Raylib's own text drawing spaces its built-in font by a tenth of the size.</summary>
    private const float BuiltInSpacing = 0.1f;

    private readonly Font _font;
    private readonly bool _ownsFont;
    private bool _disposed;

    private UiFont(Font font, bool ownsFont, float spacingPerSize)
    {
        _font = font;
        _ownsFont = ownsFont;
        Glyphs = TableOf(font, spacingPerSize);
        Metrics = new UiFontMetrics(Glyphs);
    }

    public static string DefaultPath => Path.Combine(AppContext.BaseDirectory, "assets", "fonts", FileName);

    public GlyphTable Glyphs { get; }

    public UiFontMetrics Metrics { get; }

    /// <summary>True when Raylib's built-in font stands in for the shipped one.</summary>
    public bool IsBuiltIn => !_ownsFont;

    internal Font RaylibFont => _font;

    /// <summary>Loads the font at <paramref name="path"/>, or Raylib's built-in font (with a warning) when that fails. Needs an open window.</summary>
    public static UiFont Load(string path)
    {
        var problem = TryLoad(path, out var font);
        if (problem is null)
        {
            return new UiFont(font, ownsFont: true, spacingPerSize: 0f);
        }

        Log.Warning($"The UI font {path} cannot be used: {problem} Text is drawn in Raylib's built-in font instead, without Cyrillic letters.");
        return new UiFont(Raylib.GetFontDefault(), ownsFont: false, BuiltInSpacing);
    }

    /// <summary>Draws one line with the top-left corner of its font box (one font size tall) at <paramref name="origin"/>.</summary>
    public void DrawLine(ReadOnlySpan<char> text, Vector2 origin, float fontSize, RaylibColor color)
    {
        var scale = fontSize / _font.BaseSize;
        var spacing = Glyphs.SpacingPerSize * fontSize;
        float padding = _font.GlyphPadding;
        var x = origin.X;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            i += used;
            var index = Glyphs.Lookup(rune.Value, out var advance);
            if (index >= 0)
            {
                var glyph = _font.Glyphs[index];
                var rec = _font.Recs[index];
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding));
                var target = new Rectangle(
                    x + ((glyph.OffsetX - padding) * scale),
                    origin.Y + ((glyph.OffsetY - padding) * scale),
                    source.Width * scale,
                    source.Height * scale);
                Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
            }

            x += (advance * scale) + spacing;
        }
    }

    /// <summary>Where glyph <paramref name="index"/>'s image starts from the pen position and the top of the font box, in pixels at the base size.</summary>
    internal (float X, float Y) GlyphOffset(int index) => (_font.Glyphs[index].OffsetX, _font.Glyphs[index].OffsetY);

    /// <summary>Where a character's ink lies across its advance, in pixels at the base size.</summary>
    internal bool TryGetInk(int codepoint, out float left, out float width)
    {
        var index = Glyphs.Lookup(codepoint, out _);
        if (index < 0)
        {
            left = width = 0f;
            return false;
        }

        left = _font.Glyphs[index].OffsetX;
        width = _font.Recs[index].Width;
        return true;
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        if (_ownsFont)
        {
            Raylib.UnloadFont(_font);
        }
    }

    private static string? TryLoad(string path, out Font font)
    {
        font = default;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return exception.Message;
        }

        var codepoints = UiCodepoints.All();
        var glyphs = FontFileCheck.LoadGlyphs(bytes, BaseSize, codepoints, out var problem);
        if (glyphs is null)
        {
            return problem;
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, BaseSize, Padding, 0);
        font = new Font
        {
            BaseSize = BaseSize,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        if (!Raylib.IsTextureValid(font.Texture) || !Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            font = default;
            return "its glyph atlas could not be made into a texture.";
        }

        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return null;
    }

    /// <summary>
    /// The glyph table of the font file at <paramref name="path"/> for <paramref name="codepoints"/>, read
    /// without a window or a texture, for measuring text as the game lays it out; null when unreadable.
    /// </summary>
    internal static GlyphTable? ReadGlyphs(string path, int[] codepoints)
    {
        var bytes = File.ReadAllBytes(path);
        var glyphs = FontFileCheck.LoadGlyphs(bytes, BaseSize, codepoints, out _);
        if (glyphs is null)
        {
            return null;
        }

        var table = new GlyphTable(BaseSize, 0f);
        for (var i = 0; i < codepoints.Length; i++)
        {
            // Without an atlas there is no glyph box, so only the advance tells a glyph the font has.
            if (glyphs[i].AdvanceX > 0)
            {
                table.Add(glyphs[i].Value, i, glyphs[i].AdvanceX);
            }
        }

        Raylib.UnloadFontData(glyphs, codepoints.Length);
        table.AddIfMissing('\u00A0', ' ');
        table.UseStandIn('?');
        return table;
    }

    private static GlyphTable TableOf(Font font, float spacingPerSize)
    {
        var table = new GlyphTable(font.BaseSize, spacingPerSize);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;

            // A character the font lacks comes back with no advance and no image.
            if (advance > 0f)
            {
                table.Add(glyph.Value, i, advance);
            }
        }

        table.AddIfMissing('\u00A0', ' ');
        table.UseStandIn('?');
        return table;
    }
}
