using System.Text.Json;

namespace ReefRush;

/// <summary>A stored cell of a record. Reading sets the cell quietly: a loaded value requests no save.</summary>
internal sealed class CellField<TRecord, T>(string name, Func<TRecord, StoredValue<T>> cell, CellCodec<T> codec)
    : SaveField<TRecord>(name)
{
    public override void Write(Utf8JsonWriter writer, TRecord record) =>
        SaveCell.Write(writer, EncodedName, cell(record).value, codec);

    // A damaged value leaves the record's initial value in the cell.
    public override void Read(ref Utf8JsonReader reader, TRecord record, SavePath path, SaveShapeNotes? notes)
    {
        var target = cell(record);
        target.value = SaveCell.Read(ref reader, codec, path, Name, default(T)!, target.value, notes);
    }
}
