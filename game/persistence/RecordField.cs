/*
 * Nests one record in another by passing the child to its own SaveRecord.
 */
using System.Text.Json;

namespace ReefRush;

/// <summary>A record held inside another one, written as a nested object.</summary>
internal sealed class RecordField<TRecord, TChild>(string name, Func<TRecord, TChild> child, SaveRecord<TChild> shape)
    : SaveField<TRecord>(name)
    where TChild : class, new()
{
    public override void Write(Utf8JsonWriter writer, TRecord record)
    {
        writer.WritePropertyName(EncodedName);
        shape.Write(writer, child(record));
    }

    /// <summary>
    /// Fills the child that the parent already holds instead of replacing it, so the member can be
    /// readonly but must not be null.
    /// </summary>
    public override void Read(ref Utf8JsonReader reader, TRecord record, SavePath path, SaveShapeNotes? notes) =>
        shape.ReadInto(ref reader, child(record), new SavePath(path.Field(Name)), notes);
}
