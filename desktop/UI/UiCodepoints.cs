namespace ReefRush.Desktop.UI;

/// <summary>
/// The characters the UI font is loaded with: ASCII, Latin-1, Cyrillic and the punctuation the game's
/// texts use, and every character of every language's table beyond those (Polish and Turkish letters).
/// </summary>
internal static class UiCodepoints
{
    private static readonly (int First, int Last)[] Ranges =
    [
        (0x0020, 0x007E), // ASCII
        (0x00A0, 0x00FF), // Latin-1: accents, ×, ©, «»
        (0x0400, 0x04FF), // Cyrillic
        (0x2013, 0x2014), // – —
        (0x2018, 0x201E), // ‘ ’ ‚ “ ” „
        (0x2022, 0x2022), // •
        (0x2026, 0x2026), // …
        (0x20AC, 0x20AC), // €
        (0x20BD, 0x20BD), // ₽
        (0x2116, 0x2116), // №
        (0x2122, 0x2122), // ™
        (0x2190, 0x2193), // ← ↑ → ↓
        (0x2212, 0x2212), // −
    ];

    public static int[] All() => All(TextGlyphs.Used());

    public static int[] All(int[] fromTables)
    {
        var extra = new List<int>();
        foreach (var codepoint in fromTables)
        {
            if (!InRanges(codepoint))
            {
                extra.Add(codepoint);
            }
        }

        var count = extra.Count;
        foreach (var (first, last) in Ranges)
        {
            count += last - first + 1;
        }

        var codepoints = new int[count];
        var at = 0;
        foreach (var (first, last) in Ranges)
        {
            for (var c = first; c <= last; c++)
            {
                codepoints[at++] = c;
            }
        }

        extra.CopyTo(codepoints, at);
        return codepoints;
    }

    public static bool InRanges(int codepoint)
    {
        foreach (var (first, last) in Ranges)
        {
            if (codepoint >= first && codepoint <= last)
            {
                return true;
            }
        }

        return false;
    }
}
