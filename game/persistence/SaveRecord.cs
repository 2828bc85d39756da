using System.Text.Json;

namespace ReefRush;

/// <summary>
/// The saved shape of one record, listed once beside the record: its keys in saved order and the
/// member behind each. Writing gives a compact object in that order; reading fills a constructed
/// record from the keys present, skips unknown keys, and throws a <see cref="JsonException"/> that
/// names the path of anything of another shape.
/// </summary>
internal sealed class SaveRecord<TRecord>
    where TRecord : class, new()
{
    private readonly List<SaveField<TRecord>> _fields = [];

    /// <param name="wholeName">What errors call the record when it is the whole text.</param>
    public SaveRecord(string wholeName) => WholeName = wholeName;

    public string WholeName { get; }

    public SaveRecord<TRecord> Cell<T>(string name, Func<TRecord, StoredValue<T>> cell) =>
        Add(new CellField<TRecord, T>(name, cell, CellCodecs.For<T>()
            ?? throw new NotSupportedException($"The saved game has no cell kind for {typeof(T).Name}; {name} needs a codec in {nameof(CellCodecs)}.")));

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
    public void ReadInto(ref Utf8JsonReader reader, TRecord record, SavePath path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            SaveJson.ExpectObject(ref reader, path.IsWhole ? WholeName : path.ToString());
        }

        while (SaveJson.NextProperty(ref reader))
        {
            var field = Find(ref reader);
            if (field is null)
            {
                SaveJson.SkipValue(ref reader);
                continue;
            }

            reader.Read();
            field.Read(ref reader, record, path);
        }
    }

    private SaveField<TRecord>? Find(ref Utf8JsonReader reader)
    {
        foreach (var field in _fields)
        {
            if (SaveJson.Is(ref reader, field.EncodedName))
            {
                return field;
            }
        }

        return null;
    }

    private SaveRecord<TRecord> Add(SaveField<TRecord> field)
    {
        _fields.Add(field);
        return this;
    }
}
