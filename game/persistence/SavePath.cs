namespace ReefRush;

/// <summary>
/// Where in the saved text a record is being read, such as <c>Game.fishes[3]</c>. The text is only
/// put together for an error, so that reading a good save builds no paths.
/// </summary>
internal readonly struct SavePath
{
    private readonly string? _record;
    private readonly int _index;

    /// <param name="record">The record's full path; null for the record the text holds as a whole.</param>
    /// <param name="index">The element of the array at <paramref name="record"/>, or -1.</param>
    public SavePath(string? record, int index = -1)
    {
        _record = record;
        _index = index;
    }

    public bool IsWhole => _record is null;

    /// <summary>The path of one of the record's fields.</summary>
    public string Field(string name) => _record is null ? name : $"{this}.{name}";

    public override string ToString() => _index < 0 ? _record ?? "" : $"{_record}[{_index}]";
}
