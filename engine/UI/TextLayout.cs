using System.Numerics;

namespace Shoal;

/// <summary>
/// Breaks text into lines the way the engine measures it, so the host draws the same lines: a line
/// break always ends a line; a line wider than the wrap width breaks after its last space that
/// fits, or inside a word that alone is too wide.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// The next line from <paramref name="position"/> (start at 0) as a range of <paramref name="text"/>;
    /// false once every line was given. An empty text has one empty line.
    /// </summary>
    public static bool TryNextLine(ReadOnlySpan<char> text, ref int position, float wrapWidth, float fontSize, IFontMetrics metrics, out Range line)
    {
        if (position > text.Length)
        {
            line = default;
            return false;
        }

        var start = position;
        var rest = text[start..];
        var breakAt = rest.IndexOf('\n');
        var segment = breakAt < 0 ? rest : rest[..breakAt];
        if (float.IsPositiveInfinity(wrapWidth) || metrics.MeasureWidth(segment, fontSize) <= wrapWidth)
        {
            line = start..(start + segment.Length);
            position = start + segment.Length + 1;
            return true;
        }

        var fitting = LongestFittingPrefix(segment, wrapWidth, fontSize, metrics);
        var space = segment[..Math.Min(fitting + 1, segment.Length)].LastIndexOf(' ');
        int next;
        if (space > 0)
        {
            line = start..(start + segment[..space].TrimEnd(' ').Length);
            next = space + 1;
        }
        else
        {
            line = start..(start + fitting);
            next = fitting;
        }

        // Spaces left at the end of a broken segment do not make a line of their own.
        position = segment[next..].TrimEnd(' ').IsEmpty ? start + segment.Length + 1 : start + next;
        return true;
    }

    /// <summary>The width of the widest line and the height of all lines (0 × 0 for an empty text).</summary>
    public static Vector2 Measure(ReadOnlySpan<char> text, float wrapWidth, float fontSize, IFontMetrics metrics)
    {
        if (text.IsEmpty)
        {
            return Vector2.Zero;
        }

        var position = 0;
        var lines = 0;
        var widest = 0f;
        while (TryNextLine(text, ref position, wrapWidth, fontSize, metrics, out var line))
        {
            lines++;
            widest = MathF.Max(widest, metrics.MeasureWidth(text[line], fontSize));
        }

        return new Vector2(widest, lines * metrics.LineHeight(fontSize));
    }

    /// <summary>How many leading characters fit the width; at least one, so that every line makes progress.</summary>
    private static int LongestFittingPrefix(ReadOnlySpan<char> segment, float wrapWidth, float fontSize, IFontMetrics metrics)
    {
        var low = 1;
        var high = segment.Length;
        while (low < high)
        {
            var middle = (low + high + 1) / 2;
            if (metrics.MeasureWidth(segment[..middle], fontSize) <= wrapWidth)
            {
                low = middle;
            }
            else
            {
                high = middle - 1;
            }
        }

        return low;
    }
}
