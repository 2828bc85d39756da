using System.Numerics;
using Raylib_cs;

namespace ReefRush.Desktop.UI;

/// <summary>
/// What the window shows from its first frame until the first level is drawn: the game's name over
/// the reef's water and a loading line. Only the few glyphs it needs are rasterised, on a worker while
/// the window opens (<see cref="Prepare"/>), so it is ready a moment after the window opens, long
/// before the UI font and the sprites are. Made after the window opens, disposed before it closes.
/// </summary>
internal sealed class Splash : IDisposable
{
    public const string Title = "Reef Rush";

    // The level's water, top to bottom, and a sand band at the foot, so the first frame already reads as the reef.
    private static readonly Color WaterTop = new(10, 76, 156, 255);
    private static readonly Color WaterBottom = new(67, 198, 219, 255);
    private static readonly Color Sand = new(236, 214, 160, 255);
    private static readonly Color TitleColor = new(255, 244, 222, 255);
    private static readonly Color Outline = new(16, 35, 63, 255);

    private readonly string _loadingText;
    private readonly Font _font;
    private readonly bool _ownsFont;
    private bool _disposed;

    /// <summary>Uploads the prepared glyphs; on the window's thread.</summary>
    public Splash(SplashGlyphs glyphs)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        _loadingText = LoadingText();
        _font = glyphs.Upload();
        _ownsFont = _font.Texture.Id != 0;
        if (!_ownsFont)
        {
            _font = Raylib.GetFontDefault();
        }
        else
        {
            Raylib.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
        }
    }

    /// <summary>
    /// Rasterises the glyphs of the title and the loading line, in the language the game starts in
    /// (chosen by now); needs no window, so it runs on any thread.
    /// </summary>
    public static SplashGlyphs Prepare(string fontPath) => SplashGlyphs.Rasterise(fontPath, Title + LoadingText());

    // The game's loading word moves its dots; the splash's stands still.
    private static string LoadingText() => Texts.Get(TextKeys.HudLoading) + "…";

    /// <summary>Draws the splash over the whole screen, between BeginDrawing and EndDrawing.</summary>
    public void Draw(int width, int height)
    {
        Raylib.ClearBackground(WaterBottom);
        var sandTop = (int)(height * 0.82f);
        Raylib.DrawRectangleGradientV(0, 0, width, sandTop, WaterTop, WaterBottom);
        Raylib.DrawRectangleGradientV(0, sandTop, width, height - sandTop, WaterBottom, Sand);

        // The title fills most of a portrait window's width and no more of a wide one's than its height allows.
        var titleSize = MathF.Min(width * 0.16f, height * 0.09f);
        DrawCentred(Title, new Vector2(width * 0.5f, height * 0.4f), titleSize, TitleColor);
        DrawCentred(_loadingText, new Vector2(width * 0.5f, (height * 0.4f) + (titleSize * 1.3f)), titleSize * 0.4f, TitleColor);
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

    private void DrawCentred(string text, Vector2 centre, float size, Color color)
    {
        var spacing = size * 0.02f;
        var extent = Raylib.MeasureTextEx(_font, text, size, spacing);
        var origin = centre - (extent * 0.5f);

        // A few copies make the outline: this is drawn only while loading, so it costs nothing in play.
        var outline = MathF.Max(1f, size * 0.05f);
        for (var i = 0; i < 8; i++)
        {
            var angle = i * MathF.PI / 4f;
            Raylib.DrawTextEx(_font, text, origin + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * outline), size, spacing, Outline);
        }

        Raylib.DrawTextEx(_font, text, origin, size, spacing, color);
    }

    public static int[] Codepoints(string text)
    {
        var set = new SortedSet<int>();
        foreach (var rune in text.EnumerateRunes())
        {
            set.Add(rune.Value);
        }

        return [.. set];
    }
}
