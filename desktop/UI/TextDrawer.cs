using System.Numerics;
using System.Text;
using Raylib_cs;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Draws text labels and plain text in the UI font: the engine's line breaks and the alignment, each
/// glyph once as a quad of the distance atlas, its drop shadow, dark outline and faux bold cut from
/// the field by the label shader. Without that shader, text is drawn plain from the font's atlas.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>Faux bold thickens strokes by this fraction of the font size on each side.</summary>
    private const float BoldWeight = 0.025f;

    private readonly UiFont _font;
    private readonly LabelAtlas? _atlas;
    private readonly LabelShader? _shader;
    private readonly TextBlock _block = new();
    private readonly UiQuads _quads;

    public TextDrawer(UiFont font, LabelAtlas? atlas, LabelShader? shader, UiQuads quads)
    {
        _quads = quads;
        _font = font;
        _atlas = atlas;
        _shader = shader;
    }

    public void Draw(in UIDrawItem item, TextGraphic text, Rectangle rect, bool turned)
    {
        var content = text.Text;
        var element = text.RectTransform;
        if (content.Length == 0 || element is null || !(item.PixelScale > 0f) || !(item.FontSize > 0f) || !(item.Alpha > 0f))
        {
            return;
        }

        var local = element.Rect;
        var fontSize = text.ResolveFontSize(local.Size);
        _block.Layout(content, rect, text.Alignment, fontSize, text.WrapWidth(local.Width), item.PixelScale, _font.Metrics, snap: !turned);
        var color = UiColors.ToRaylib(item.Color);
        if (_atlas is null || _shader is null)
        {
            for (var i = 0; i < _block.Count; i++)
            {
                _font.DrawLine(content.AsSpan()[_block.Line(i)], _block.Origin(i), _block.FontPixels, color);
            }

            return;
        }

        var style = StyleOf(item, text as TextLabel, _block.FontPixels, _atlas);
        _shader.Use(style);

        // Quads reach only as far past the ink as the outline, the shadow and a pixel of smoothing need.
        var reach = style.Bold + style.Outline + MathF.Max(MathF.Abs(style.ShadowOffset.X), MathF.Abs(style.ShadowOffset.Y)) + (1.5f / _block.FontPixels);
        var trim = MathF.Max(0f, _atlas.Padding - (reach * _font.Glyphs.BaseSize));

        // The vertex alpha is the fade alone; the fill's own alpha is in the style.
        var vertex = color with { A = (byte)MathF.Round(Math.Clamp(item.Alpha, 0f, 1f) * 255f) };
        for (var i = 0; i < _block.Count; i++)
        {
            DrawLine(content.AsSpan()[_block.Line(i)], _block.Origin(i), _block.FontPixels, vertex, _atlas, trim);
        }
    }

    internal static LabelStyle StyleOf(in UIDrawItem item, TextLabel? label, float fontPixels, LabelAtlas atlas)
    {
        var fillAlpha = Math.Clamp(item.Color.A / item.Alpha, 0f, 1f);
        if (label is null)
        {
            return LabelStyle.Plain with { FillAlpha = fillAlpha };
        }

        var outlineColor = label.OutlineColor;
        var outline = outlineColor.A > 0f ? label.OutlineWidth * item.PixelScale : 0f;
        var bold = label.Bold ? MathF.Max(0.5f, fontPixels * BoldWeight) : 0f;
        var shadowColor = label.ShadowColor;
        var shadow = Vector2.Zero;
        var shadowOffset = Vector2.Zero;
        var shadowReach = 0f;
        if (shadowColor.A > 0f)
        {
            // The shadow falls from the outlined text; the offset is in element units, y up.
            var offset = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * item.PixelScale;
            shadowOffset = new Vector2(LabelStyle.InFontSizes(offset.X, fontPixels), LabelStyle.InFontSizes(offset.Y, fontPixels));
            shadow = atlas.Shift(shadowOffset);
            shadowReach = LabelStyle.InFontSizes(MathF.Max(outline, bold), fontPixels);
        }

        return new LabelStyle(
            fillAlpha,
            LabelStyle.InFontSizes(bold, fontPixels),
            LabelStyle.InFontSizes(outline, fontPixels),
            shadowReach,
            new Vector4(outlineColor.R, outlineColor.G, outlineColor.B, outlineColor.A),
            new Vector4(shadowColor.R, shadowColor.G, shadowColor.B, shadowColor.A),
            shadow,
            shadowOffset);
    }

    /// <summary>One line with the top-left corner of its font box at <paramref name="origin"/>, one quad per glyph.</summary>
    private void DrawLine(ReadOnlySpan<char> text, Vector2 origin, float fontSize, RaylibColor color, LabelAtlas atlas, float trim)
    {
        var glyphs = _font.Glyphs;
        var scale = fontSize / glyphs.BaseSize;
        var spacing = glyphs.SpacingPerSize * fontSize;
        var padding = atlas.Padding;
        var x = origin.X;
        _quads.Begin(atlas.Texture.Id, color, text.Length);
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text[i..], out var rune, out var used);
            i += used;
            var index = glyphs.Lookup(rune.Value, out var advance);
            if (index >= 0)
            {
                var (offsetX, offsetY) = _font.GlyphOffset(index);
                var cell = atlas.Cell(index);
                var width = cell.Width * LabelAtlas.Reduction;
                var height = cell.Height * LabelAtlas.Reduction;
                var cut = MathF.Min(trim, MathF.Min(width, height) * 0.5f);
                var left = x + ((offsetX - padding + cut) * scale);
                var top = origin.Y + ((offsetY - padding + cut) * scale);
                var right = left + ((width - (2f * cut)) * scale);
                var bottom = top + ((height - (2f * cut)) * scale);
                float u0 = cut / width, v0 = cut / height, u1 = 1f - u0, v1 = 1f - v0;
                Corner(atlas, index, u0, v0, left, top);
                Corner(atlas, index, u0, v1, left, bottom);
                Corner(atlas, index, u1, v1, right, bottom);
                Corner(atlas, index, u1, v0, right, top);
            }

            x += (advance * scale) + spacing;
        }

        _quads.End();
    }

    private void Corner(LabelAtlas atlas, int index, float u, float v, float x, float y)
    {
        var at = atlas.Coordinate(index, u, v);
        _quads.Vertex(x, y, at.X + LabelShader.TextShift, at.Y);
    }
}
