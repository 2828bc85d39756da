/*
 * Checks that the characters used by the languages can be drawn: each has to be in the list of
 * code points for the label atlas and have a glyph in the default font. The second test checks
 * that extra characters join that list without duplicates.
 */
using ReefRush.Desktop.UI;

namespace ReefRush.Desktop.Tests.Language;

public sealed class LanguageGlyphTests
{
    [Fact]
    public void TheFontAndTheLabelAtlasHaveEveryCharacterOfEveryLanguage()
    {
        var used = TextGlyphs.Used();
        var atlas = UiCodepoints.All();
        var font = UiFont.ReadGlyphs(UiFont.DefaultPath, atlas)!;

        // Polish and Turkish letters, so a table that lost them would not pass unseen.
        Assert.Contains('ł', used);
        Assert.Contains('ı', used);
        // The missing characters are turned into descriptions first, so a failure names them.
        Assert.Empty(used.Where(c => !atlas.Contains(c)).Select(TextGlyphs.Describe));
        Assert.Empty(used.Where(c => !font.Has(c)).Select(TextGlyphs.Describe));
    }

    [Fact]
    public void ACharacterOnlyATableUsesJoinsTheAtlasOnce()
    {
        // 0x0142 is ł and 0x1E9E is the capital ẞ.
        var atlas = UiCodepoints.All([(int)'A', 0x0142, 0x0142 + 1, 0x1E9E]);

        Assert.Single(atlas, c => c == 'A');
        Assert.Contains(0x0142, atlas);
        Assert.Contains(0x1E9E, atlas);
        Assert.Equal(atlas.Length, atlas.Distinct().Count());
    }
}
