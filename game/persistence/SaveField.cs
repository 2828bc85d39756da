using System.Text.Json;

namespace ReefRush;

/// <summary>One key of a saved record: its name in the text and how the record's member goes to and from it.</summary>
internal abstract class SaveField<TRecord>
{
    protected SaveField(string name)
    {
        Name = name;
        EncodedName = JsonEncodedText.Encode(name);
    }

    public string Name { get; }

    public JsonEncodedText EncodedName { get; }

    /// <summary>A key added after saves without it were written: its absence is no fault.</summary>
    public bool Optional { get; init; }

    /// <summary>Writes the key and its value.</summary>
    public abstract void Write(Utf8JsonWriter writer, TRecord record);

    /// <summary>Reads the value the reader is on into the record and ends on its last token.</summary>
    /// <param name="notes">Collects keys that do not match the shape; null when nobody asks.</param>
    public abstract void Read(ref Utf8JsonReader reader, TRecord record, SavePath path, SaveShapeNotes? notes);
}
