using System.Numerics;
using System.Text;
using Raylib_cs;

namespace ReefRush.Bench.RaylibBaseline;

/// <summary>
/// A line of text with its glyphs looked up once, drawn glyph by glyph from the font atlas. Raylib's
/// own DrawTextEx searches the whole glyph list for every character of every call, which would make
/// this baseline slower than it needs to be and the comparison meaningless.
/// </summary>
internal sealed unsafe class GlyphRun
{
    private readonly Font _font;
    private readonly Rectangle[] _sources;
    private readonly Vector2[] _offsets;
    private readonly float[] _pens;

    public GlyphRun(Font font, string text)
    {
        _font = font;
        var sources = new List<Rectangle>();
        var offsets = new List<Vector2>();
        var pens = new List<float>();
        float padding = font.GlyphPadding;
        var pen = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var index = Raylib.GetGlyphIndex(font, rune.Value);
            var glyph = font.Glyphs[index];
            var rec = font.Recs[index];
            if (rune.Value != ' ')
            {
                sources.Add(new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + (2f * padding), rec.Height + (2f * padding)));
                offsets.Add(new Vector2(glyph.OffsetX - padding, glyph.OffsetY - padding));
                pens.Add(pen);
            }

            pen += glyph.AdvanceX != 0 ? glyph.AdvanceX : rec.Width;
        }

        _sources = sources.ToArray();
        _offsets = offsets.ToArray();
        _pens = pens.ToArray();
        Width = pen / font.BaseSize;
    }

    /// <summary>The width at size 1.</summary>
    public float Width { get; }

    /// <summary>Draws the line with the top-left of its font box at <paramref name="origin"/>, <paramref name="size"/> pixels tall.</summary>
    public void Draw(Vector2 origin, float size, Color color)
    {
        var scale = size / _font.BaseSize;
        for (var i = 0; i < _sources.Length; i++)
        {
            var source = _sources[i];
            var target = new Rectangle(
                origin.X + ((_pens[i] + _offsets[i].X) * scale),
                origin.Y + (_offsets[i].Y * scale),
                source.Width * scale,
                source.Height * scale);
            Raylib.DrawTexturePro(_font.Texture, source, target, Vector2.Zero, 0f, color);
        }
    }
}
