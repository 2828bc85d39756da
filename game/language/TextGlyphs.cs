using System.Text;

namespace ReefRush;

/// <summary>The characters the language tables use, so the label atlas is made with every one of them.</summary>
public static class TextGlyphs
{
    /// <summary>Every codepoint of every text of every language's table that can be read, sorted, each once.</summary>
    public static int[] Used()
    {
        var used = new SortedSet<int>();
        foreach (var code in Languages.Codes)
        {
            if (Texts.Table(code) is not { } table)
            {
                continue;
            }

            foreach (var text in table.Entries.Values)
            {
                foreach (var rune in text.EnumerateRunes())
                {
                    used.Add(rune.Value);
                }
            }
        }

        return [.. used];
    }

    /// <summary>A codepoint as a message shows it: the character and its number.</summary>
    public static string Describe(int codepoint) =>
        $"'{new Rune(codepoint)}' (U+{codepoint:X4})";
}
