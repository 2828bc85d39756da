/*
 * Rasterises the splash text from a font file with no window opened here, once on a worker thread
 * and once for each kind of unreadable file. A failed load must give a usable object without a
 * font instead of throwing.
 */
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.UI;

/// <summary>The splash's glyphs are made off the window's thread, before there is a window.</summary>
public sealed class SplashGlyphsTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task TheShippedFontIsRasterisedOnAWorkerWithoutAWindowAndFreedUnused()
    {
        var glyphs = await Task.Run(() => SplashGlyphs.Rasterise(UiFont.DefaultPath, "Reef Rush Chargement…"));

        Assert.True(glyphs.HasFont);
        Assert.Equal("Reef Rush Chargement…", glyphs.Text);
        glyphs.Dispose();
        // Disposing twice must do no harm, since the glyphs may never have been uploaded.
        glyphs.Dispose();
        Assert.False(glyphs.HasFont);
    }

    [Theory]
    [InlineData("missing.ttf", null)]
    [InlineData("notes.ttf", "not a font at all")]
    [InlineData("empty.ttf", "")]
    public void AFontFileThatCannotBeReadLeavesTheSplashToRaylibsOwnFont(string name, string? content)
    {
        var path = _folder.File(name);
        // Null means that no file is written, which gives the missing-file case.
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        using var glyphs = SplashGlyphs.Rasterise(path, "Reef Rush");

        Assert.False(glyphs.HasFont);
        Assert.Equal(0u, glyphs.Upload().Texture.Id);
    }
}
