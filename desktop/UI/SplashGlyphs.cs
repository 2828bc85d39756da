using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The splash's few glyphs, rasterised into an atlas image. That needs no window, so it is done on a
/// worker while the window opens; only <see cref="Upload"/>, which makes the atlas a texture, runs on
/// the window's thread.
/// </summary>
internal sealed unsafe class SplashGlyphs : IDisposable
{
    public const int FontPixels = 112;

    // Raylib's own padding around each glyph of a TrueType atlas.
    private const int Padding = 4;

    private readonly int _count;
    private GlyphInfo* _glyphs;
    private Rectangle* _recs;
    private Image _atlas;

    private SplashGlyphs(string text, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Text = text;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _atlas = atlas;
    }

    /// <summary>Every text the glyphs were made for; a character outside it draws as the font's stand-in.</summary>
    public string Text { get; }

    /// <summary>False when the font file is missing or unreadable: the splash then draws in Raylib's own font.</summary>
    public bool HasFont => _glyphs != null;

    /// <summary>Reads the font at <paramref name="fontPath"/> and rasterises the characters of <paramref name="text"/>; callable on any thread.</summary>
    public static SplashGlyphs Rasterise(string fontPath, string text)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(fontPath);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return new SplashGlyphs(text, 0, null, null, default);
        }

        var codepoints = Splash.Codepoints(text);
        var glyphs = FontFileCheck.LoadGlyphs(bytes, FontPixels, codepoints, out _);
        if (glyphs is null)
        {
            return new SplashGlyphs(text, 0, null, null, default);
        }

        Rectangle* recs = null;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, FontPixels, Padding, 0);
        return new SplashGlyphs(text, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// The font, its atlas made a texture on the window's thread, owned by the caller from now on; the
    /// default (no texture) when there are no glyphs or the texture could not be made.
    /// </summary>
    public Font Upload()
    {
        if (!HasFont)
        {
            return default;
        }

        var font = new Font
        {
            BaseSize = FontPixels,
            GlyphCount = _count,
            GlyphPadding = Padding,
            Glyphs = _glyphs,
            Recs = _recs,
            Texture = Raylib.LoadTextureFromImage(_atlas),
        };
        Raylib.UnloadImage(_atlas);
        _atlas = default;
        _glyphs = null;
        _recs = null;
        if (font.Texture.Id == 0)
        {
            Raylib.UnloadFont(font);
            return default;
        }

        return font;
    }

    /// <summary>Frees glyphs that were never uploaded.</summary>
    public void Dispose()
    {
        if (_glyphs != null)
        {
            Raylib.UnloadFontData(_glyphs, _count);
            Raylib.MemFree(_recs);
            Raylib.UnloadImage(_atlas);
            _glyphs = null;
            _recs = null;
            _atlas = default;
        }
    }
}
