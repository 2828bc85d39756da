namespace ReefRush;

/// <summary>
/// Keys of a saved text that do not match the records' shape: keys the game does not know and keys it
/// expects but did not find. Paths are only built when something is off, so a good save costs nothing.
/// </summary>
internal sealed class SaveShapeNotes
{
    // Enough to tell a person what happened; the kept text holds the rest.
    private const int Named = 8;

    private readonly List<string> _unknown = [];
    private readonly List<string> _missing = [];
    private readonly List<string> _damaged = [];
    private int _unknownCount;
    private int _missingCount;
    private int _damagedCount;

    public bool Any => _unknownCount + _missingCount + _damagedCount > 0;

    /// <summary>True when a value the game reads was missing or damaged, not only an unknown key added.</summary>
    public bool ChangedProgress => _missingCount + _damagedCount > 0;

    /// <summary>A value that could not be read, in words naming its key; it keeps its initial value.</summary>
    public void Damaged(string what) => Note(_damaged, ref _damagedCount, what);

    public void Unknown(string path) => Note(_unknown, ref _unknownCount, path);

    public void Missing(string path) => Note(_missing, ref _missingCount, path);

    /// <summary>What was off, in words, such as <c>had keys the game does not know (Game.Gam3)</c>; empty when nothing was.</summary>
    public override string ToString()
    {
        var parts = new List<string>(3);
        if (_damagedCount > 0)
        {
            parts.Add($"had values that could not be read ({List(_damaged, _damagedCount)}), which take their initial values");
        }

        if (_unknownCount > 0)
        {
            parts.Add($"had keys the game does not know ({List(_unknown, _unknownCount)})");
        }

        if (_missingCount > 0)
        {
            parts.Add($"lacked keys the game expects ({List(_missing, _missingCount)}), which keep their initial values");
        }

        return string.Join(" and ", parts);
    }

    private static void Note(List<string> names, ref int count, string path)
    {
        count++;
        if (names.Count < Named)
        {
            names.Add(path);
        }
    }

    private static string List(List<string> names, int count) =>
        count > names.Count ? $"{string.Join(", ", names)} and {count - names.Count} more" : string.Join(", ", names);
}
