using System.Numerics;
using Raylib_cs;
using Shoal;
using RaylibColor = Raylib_cs.Color;

namespace ReefRush.Desktop.UI;

/// <summary>
/// Draws text labels and plain text in the UI font: the engine's line breaks, the alignment, and
/// for labels a drop shadow, a dark outline (copies of the text around a circle) and faux bold.
/// </summary>
internal sealed class TextDrawer
{
    /// <summary>Faux bold thickens strokes by this fraction of the font size on each side.</summary>
    private const float BoldWeight = 0.025f;

    private static readonly Vector2[] Ring8 = RingOf(8);
    private static readonly Vector2[] Ring12 = RingOf(12);
    private static readonly Vector2[] Ring16 = RingOf(16);

    private readonly UiFont _font;
    private readonly TextBlock _block = new();

    public TextDrawer(UiFont font)
    {
        _font = font;
    }

    public void Draw(in UIDrawItem item, TextGraphic text, Rectangle rect, bool turned)
    {
        var content = text.Text;
        var element = text.RectTransform;
        if (content.Length == 0 || element is null || !(item.PixelScale > 0f) || !(item.FontSize > 0f))
        {
            return;
        }

        var local = element.Rect;
        var fontSize = text.ResolveFontSize(local.Size);
        _block.Layout(content, rect, text.Alignment, fontSize, text.WrapWidth(local.Width), item.PixelScale, _font.Metrics, snap: !turned);
        var color = UiColors.ToRaylib(item.Color);
        var bold = 0f;
        if (text is TextLabel label)
        {
            var outline = label.OutlineWidth * item.PixelScale;
            var outlineColor = UiColors.Faded(label.OutlineColor, item.Alpha);
            if (outlineColor.A == 0)
            {
                outline = 0f;
            }

            bold = label.Bold ? MathF.Max(0.5f, _block.FontPixels * BoldWeight) : 0f;
            var shadowColor = UiColors.Faded(label.ShadowColor, item.Alpha);
            if (shadowColor.A > 0)
            {
                // The shadow falls from the outlined text; the offset is in element units, y up.
                var offset = new Vector2(label.ShadowOffset.X, -label.ShadowOffset.Y) * item.PixelScale;
                DrawRing(content, offset, MathF.Max(outline, bold), shadowColor);
            }

            if (outline > 0f)
            {
                DrawRing(content, Vector2.Zero, outline + bold, outlineColor);
            }
        }

        if (bold > 0f)
        {
            DrawLines(content, new Vector2(-bold, 0f), color);
            DrawLines(content, new Vector2(bold, 0f), color);
        }

        DrawLines(content, Vector2.Zero, color);
    }

    private void DrawRing(string content, Vector2 offset, float radius, RaylibColor color)
    {
        if (radius <= 0f)
        {
            DrawLines(content, offset, color);
            return;
        }

        var ring = radius <= 1.5f ? Ring8 : radius <= 4f ? Ring12 : Ring16;
        for (var i = 0; i < ring.Length; i++)
        {
            DrawLines(content, offset + (ring[i] * radius), color);
        }
    }

    private void DrawLines(string content, Vector2 offset, RaylibColor color)
    {
        for (var i = 0; i < _block.Count; i++)
        {
            _font.DrawLine(content.AsSpan()[_block.Line(i)], _block.Origin(i) + offset, _block.FontPixels, color);
        }
    }

    private static Vector2[] RingOf(int count)
    {
        var ring = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var angle = 2f * MathF.PI * i / count;
            ring[i] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }

        return ring;
    }
}
