/*
 * Loads the bold face into one atlas that holds printable ASCII and code points 0x400 to 0x4FF. It
 * uploads a texture, so the window must already be open, and the caller unloads the returned font.
 */
using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>The game's font, loaded as the game loads it: large, with mipmaps and trilinear filtering, Latin and Cyrillic.</summary>
internal static unsafe class BaselineFont
{
    private const int BaseSize = 96;

    public static Font Load()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "Comfortaa-Bold.ttf");
        var codepoints = new List<int>();
        for (var c = 0x20; c <= 0x7E; c++)
        {
            codepoints.Add(c);
        }

        for (var c = 0x400; c <= 0x4FF; c++)
        {
            codepoints.Add(c);
        }

        var font = Raylib.LoadFontEx(path, BaseSize, codepoints.ToArray(), codepoints.Count);
        // Raylib answers a failed load with its default font, so a matching texture id means
        // failure.
        if (font.Texture.Id == Raylib.GetFontDefault().Texture.Id)
        {
            throw new InvalidOperationException($"The font {path} did not load.");
        }

        // Trilinear filtering blends between mipmap levels, so the levels are generated first.
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }
}
