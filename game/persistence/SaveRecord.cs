using System.Text.Json;

namespace ReefRush;

/// <summary>
/// The saved shape of one record, listed once beside the record: its keys in saved order and the
/// member behind each. Writing gives a compact object in that order; reading fills a constructed
/// record from the keys present, skips unknown keys (noting them, and the missing ones, when asked),
/// and throws a <see cref="JsonException"/> that names the path of anything of another shape.
/// </summary>
internal sealed class SaveRecord<TRecord>
    where TRecord : class, new()
{
    private readonly List<SaveField<TRecord>> _fields = [];

    /// <param name="wholeName">What errors call the record when it is the whole text.</param>
    public SaveRecord(string wholeName) => WholeName = wholeName;

    public string WholeName { get; }

    /// <param name="optional">True for a key that older saves lack: missing, it keeps its initial value without a note.</param>
    public SaveRecord<TRecord> Cell<T>(string name, Func<TRecord, StoredValue<T>> cell, bool optional = false) =>
        Add(new CellField<TRecord, T>(name, cell, CellCodecs.For<T>()
            ?? throw new NotSupportedException($"The saved game has no cell kind for {typeof(T).Name}; {name} needs a codec in {nameof(CellCodecs)}."))
        { Optional = optional });

    public SaveRecord<TRecord> Record<TChild>(string name, Func<TRecord, TChild> child, SaveRecord<TChild> shape)
        where TChild : class, new() =>
        Add(new RecordField<TRecord, TChild>(name, child, shape));

    public SaveRecord<TRecord> Records<TItem>(string name, Func<TRecord, TItem[]?> get, Action<TRecord, TItem[]> set, SaveRecord<TItem> shape, int expectedLength)
        where TItem : class, new() =>
        Add(new RecordArrayField<TRecord, TItem>(name, get, set, shape, expectedLength));

    public void Write(Utf8JsonWriter writer, TRecord record)
    {
        writer.WriteStartObject();
        foreach (var field in _fields)
        {
            field.Write(writer, record);
        }

        writer.WriteEndObject();
    }

    /// <summary>Reads the object at the reader's current token into <paramref name="record"/>; ends on its closing brace.</summary>
    /// <param name="notes">Collects keys that do not match the shape; null when nobody asks.</param>
    public void ReadInto(ref Utf8JsonReader reader, TRecord record, SavePath path, SaveShapeNotes? notes = null)
    {
        // One bit per field, so that noting the missing ones allocates nothing for a good save.
        var seen = 0UL;
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            // Only a record inside the tree can be given up on its own: the whole text must be a tree.
            var what = $"{(path.IsWhole ? WholeName : path.ToString())} must be an object, not {SaveJson.Describe(reader.TokenType)}";
            if (notes is null || path.IsWhole)
            {
                throw new JsonException(what);
            }

            notes.Damaged(what);
            reader.Skip();
            return;
        }

        while (SaveJson.NextProperty(ref reader))
        {
            var index = Find(ref reader);
            if (index < 0)
            {
                notes?.Unknown(path.Field(reader.GetString() ?? ""));
                SaveJson.SkipValue(ref reader);
                continue;
            }

            seen |= 1UL << index;
            reader.Read();
            _fields[index].Read(ref reader, record, path, notes);
        }

        if (notes is not null)
        {
            for (var i = 0; i < _fields.Count; i++)
            {
                if ((seen & (1UL << i)) == 0 && !_fields[i].Optional)
                {
                    notes.Missing(path.Field(_fields[i].Name));
                }
            }
        }
    }

    private int Find(ref Utf8JsonReader reader)
    {
        for (var i = 0; i < _fields.Count; i++)
        {
            if (SaveJson.Is(ref reader, _fields[i].EncodedName))
            {
                return i;
            }
        }

        return -1;
    }

    private SaveRecord<TRecord> Add(SaveField<TRecord> field)
    {
        if (_fields.Count == 64)
        {
            throw new NotSupportedException($"{WholeName} has more saved fields than its reader tracks; split it into records.");
        }

        _fields.Add(field);
        return this;
    }
}
