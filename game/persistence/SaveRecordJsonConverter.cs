using System.Text.Json;
using System.Text.Json.Serialization;

namespace ReefRush;

/// <summary>Lets the general JSON helpers read and write a saved record in the same shape as the save system.</summary>
internal sealed class SaveRecordJsonConverter<TRecord>(SaveRecord<TRecord> shape) : JsonConverter<TRecord>
    where TRecord : class, new()
{
    public override TRecord Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var record = new TRecord();
        shape.ReadInto(ref reader, record, default);
        return record;
    }

    public override void Write(Utf8JsonWriter writer, TRecord value, JsonSerializerOptions options) =>
        shape.Write(writer, value);
}
