namespace ReefRush.Desktop.UI;

/// <summary>
/// Where each character's glyph is in the loaded font and how far it advances, in managed memory so
/// that measuring needs no native call and outlives the font. A character the font lacks shows as its
/// stand-in glyph ('?'); control characters take no room and draw nothing.
/// </summary>
internal sealed class GlyphTable
{
    /// <summary>Characters below this (Latin and Cyrillic) are looked up in arrays, the rest in a dictionary.</summary>
    private const int DirectRange = 0x0500;

    private const int Missing = -2;

    /// <summary>The index of a character that takes room but draws nothing.</summary>
    public const int NoGlyph = -1;

    private readonly int[] _directIndex = new int[DirectRange];
    private readonly float[] _directAdvance = new float[DirectRange];
    private readonly Dictionary<int, (int Index, float Advance)> _others = new();
    private int _standInIndex = NoGlyph;
    private float _standInAdvance;

    public GlyphTable(int baseSize, float spacingPerSize)
    {
        BaseSize = baseSize;
        SpacingPerSize = spacingPerSize;
        Array.Fill(_directIndex, Missing);
    }

    /// <summary>The size the glyphs were rasterised at; advances are in pixels at this size.</summary>
    public int BaseSize { get; }

    /// <summary>Extra room between characters, as a fraction of the font size.</summary>
    public float SpacingPerSize { get; }

    /// <summary>Adds a glyph; spaces take room but get no index, as there is nothing to draw.</summary>
    public void Add(int codepoint, int index, float advance)
    {
        if (codepoint is ' ' or '\u00A0')
        {
            index = NoGlyph;
        }

        if ((uint)codepoint < DirectRange)
        {
            _directIndex[codepoint] = index;
            _directAdvance[codepoint] = advance;
        }
        else
        {
            _others[codepoint] = (index, advance);
        }
    }

    /// <summary>Lets <paramref name="codepoint"/> share the glyph of <paramref name="like"/> when the font has none of its own.</summary>
    public void AddIfMissing(int codepoint, int like)
    {
        if (!TryFind(codepoint, out _, out _) && TryFind(like, out var index, out var advance))
        {
            Add(codepoint, index, advance);
        }
    }

    /// <summary>Call once every glyph is in: the glyph drawn for characters the font lacks.</summary>
    public void UseStandIn(int codepoint)
    {
        if (TryFind(codepoint, out var index, out var advance))
        {
            _standInIndex = index;
            _standInAdvance = advance;
        }
    }

    /// <summary>The glyph index (or <see cref="NoGlyph"/>) and the advance at the base size.</summary>
    public int Lookup(int codepoint, out float advance)
    {
        if (codepoint < 0x20)
        {
            advance = 0f;
            return NoGlyph;
        }

        if (TryFind(codepoint, out var index, out advance))
        {
            return index;
        }

        advance = _standInAdvance;
        return _standInIndex;
    }

    /// <summary>True when the font has a glyph of its own for <paramref name="codepoint"/> (or it is a space).</summary>
    public bool Has(int codepoint) => codepoint is ' ' or '\u00A0' || TryFind(codepoint, out _, out _);

    private bool TryFind(int codepoint, out int index, out float advance)
    {
        if ((uint)codepoint < DirectRange)
        {
            index = _directIndex[codepoint];
            advance = _directAdvance[codepoint];
            return index != Missing;
        }

        if (_others.TryGetValue(codepoint, out var glyph))
        {
            (index, advance) = glyph;
            return true;
        }

        index = Missing;
        advance = 0f;
        return false;
    }
}
