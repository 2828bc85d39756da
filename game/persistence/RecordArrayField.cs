using System.Text.Json;

namespace ReefRush;

/// <summary>An array of records. Reading makes a new array of exactly the elements the text holds.</summary>
internal sealed class RecordArrayField<TRecord, TItem>(
    string name,
    Func<TRecord, TItem[]?> get,
    Action<TRecord, TItem[]> set,
    SaveRecord<TItem> shape,
    int expectedLength)
    : SaveField<TRecord>(name)
    where TItem : class, new()
{
    // A missing element is written as the new record it stands for.
    private readonly TItem _empty = new();

    public override void Write(Utf8JsonWriter writer, TRecord record)
    {
        writer.WriteStartArray(EncodedName);
        var items = get(record);
        if (items is not null)
        {
            foreach (var item in items)
            {
                shape.Write(writer, item ?? _empty);
            }
        }

        writer.WriteEndArray();
    }

    public override void Read(ref Utf8JsonReader reader, TRecord record, SavePath path, SaveShapeNotes? notes)
    {
        var arrayPath = path.Field(Name);
        if (reader.TokenType != JsonTokenType.StartArray)
        {
            var what = $"{arrayPath} must be an array, not {SaveJson.Describe(reader.TokenType)}";
            if (notes is null)
            {
                throw new JsonException(what);
            }

            // The record's own array stays: its initial elements.
            notes.Damaged(what);
            reader.Skip();
            return;
        }

        var items = new List<TItem>(expectedLength);
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            var item = new TItem();
            shape.ReadInto(ref reader, item, new SavePath(arrayPath, items.Count), notes);
            items.Add(item);
        }

        set(record, items.ToArray());
    }
}
