using System.Numerics;
using Raylib_cs;
using Shoal;

namespace ReefRush.Desktop.UI;

/// <summary>
/// The lines of one text, as the engine breaks them, placed in a rectangle (Raylib coordinates) by
/// the text's alignment. Line breaking runs in the element's own units, exactly as the engine
/// measures it; positions are then scaled to pixels. Reused from frame to frame.
/// </summary>
internal sealed class TextBlock
{
    private Range[] _lines = new Range[8];
    private Vector2[] _origins = new Vector2[8];

    public int Count { get; private set; }

    /// <summary>The height of the font box of each line, in pixels.</summary>
    public float FontPixels { get; private set; }

    public Range Line(int index) => _lines[index];

    /// <summary>The top-left corner of line <paramref name="index"/>'s font box, in pixels.</summary>
    public Vector2 Origin(int index) => _origins[index];

    /// <param name="fontSize">In the element's units, as the engine resolved it.</param>
    /// <param name="wrapWidth">In the element's units; infinite for no wrapping.</param>
    /// <param name="pixelScale">Pixels per element unit.</param>
    /// <param name="snap">Puts lines on whole pixels, which keeps small unturned text sharp.</param>
    public void Layout(ReadOnlySpan<char> text, Rectangle rect, TextAlignment alignment, float fontSize, float wrapWidth, float pixelScale, IFontMetrics metrics, bool snap)
    {
        Count = 0;
        var position = 0;
        while (TextLayout.TryNextLine(text, ref position, wrapWidth, fontSize, metrics, out var line))
        {
            if (Count == _lines.Length)
            {
                Array.Resize(ref _lines, Count * 2);
                Array.Resize(ref _origins, Count * 2);
            }

            _lines[Count] = line;
            _origins[Count] = new Vector2(metrics.MeasureWidth(text[line], fontSize) * pixelScale, 0f);
            Count++;
        }

        FontPixels = fontSize * pixelScale;
        var lineHeight = metrics.LineHeight(fontSize) * pixelScale;
        var blockHeight = Count * lineHeight;
        var top = Vertical(alignment) switch
        {
            0 => rect.Y,
            1 => rect.Y + ((rect.Height - blockHeight) * 0.5f),
            _ => rect.Y + rect.Height - blockHeight,
        };

        // Each line's font box sits in the middle of its line.
        top += (lineHeight - FontPixels) * 0.5f;
        var horizontal = Horizontal(alignment);
        for (var i = 0; i < Count; i++)
        {
            var width = _origins[i].X;
            var x = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - width) * 0.5f),
                _ => rect.X + rect.Width - width,
            };
            var origin = new Vector2(x, top + (i * lineHeight));
            _origins[i] = snap ? new Vector2(MathF.Round(origin.X), MathF.Round(origin.Y)) : origin;
        }
    }

    /// <summary>0 top, 1 middle, 2 bottom.</summary>
    private static int Vertical(TextAlignment alignment) => (int)alignment / 3;

    /// <summary>0 left, 1 centre, 2 right.</summary>
    private static int Horizontal(TextAlignment alignment) => (int)alignment % 3;
}
