using System.Text;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Measures text exactly as <see cref="UiFont"/> lays it out, so the engine's line breaks and
/// auto-sizing match what is drawn. Lines are 1.2 × the size apart, as in the engine's approximation,
/// so a layout keeps its line count with and without a window.
/// </summary>
internal sealed class UiFontMetrics : IFontMetrics
{
    public const float LineSpacing = 1.2f;

    private readonly GlyphTable _glyphs;

    public UiFontMetrics(GlyphTable glyphs)
    {
        _glyphs = glyphs;
    }

    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize)
    {
        var sum = 0f;
        var count = 0;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            i += used;
            _glyphs.Lookup(rune.Value, out var advance);
            sum += advance;
            count++;
        }

        var spacing = count > 1 ? (count - 1) * _glyphs.SpacingPerSize * fontSize : 0f;
        return (sum * fontSize / _glyphs.BaseSize) + spacing;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
