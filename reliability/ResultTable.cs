using System.Globalization;

namespace ReefRush.Reliability;

/// <summary>
/// The one table a suite prints: a row per figure with its value, rows that count faults marked, and a
/// closing verdict. The suite's exit code follows from the fault rows.
/// </summary>
internal sealed class ResultTable
{
    private readonly string _title;
    private readonly List<(string Name, string Value, bool IsFault)> _rows = new();

    public ResultTable(string title) => _title = title;

    public int Faults { get; private set; }

    /// <summary>A figure that is only reported.</summary>
    public void Add(string name, string value) => _rows.Add((name, value, false));

    public void Add(string name, long value) => Add(name, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>A count of faults: anything above 0 fails the suite.</summary>
    public void AddFaults(string name, long count)
    {
        _rows.Add((name, count.ToString(CultureInfo.InvariantCulture), count > 0));
        Faults += count > 0 ? 1 : 0;
    }

    public int Print(TextWriter output)
    {
        var nameWidth = Math.Max(_title.Length, _rows.Max(r => r.Name.Length));
        var valueWidth = Math.Max("value".Length, _rows.Max(r => r.Value.Length));
        var rule = new string('-', nameWidth + valueWidth + 12);
        output.WriteLine(rule);
        output.WriteLine($"{_title.PadRight(nameWidth)}  {"value".PadLeft(valueWidth)}  fault?");
        output.WriteLine(rule);
        foreach (var (name, value, isFault) in _rows)
        {
            output.WriteLine($"{name.PadRight(nameWidth)}  {value.PadLeft(valueWidth)}  {(isFault ? "FAULT" : "")}");
        }

        output.WriteLine(rule);
        output.WriteLine(Faults == 0 ? "PASS: no faults" : $"FAIL: {Faults} kind(s) of fault");
        return Faults == 0 ? 0 : 1;
    }
}
