using System.Text.Json;
using System.Text.Json.Serialization;

namespace ReefRush;

/// <summary>
/// A stored cell inside any record, in the saved game's cell shape: <c>{"value":…}</c>. Listeners are
/// not written, and a cell read back has none.
/// </summary>
internal sealed class StoredValueJsonConverter<T>(JsonSerializerOptions options) : JsonConverter<StoredValue<T>>
{
    private readonly CellCodec<T> _codec = CellCodecs.For<T>() ?? new SerializerCellCodec<T>(options);

    // A cell read on its own has no path; errors call it by its type.
    private readonly string _name = $"StoredValue<{typeof(T).Name}>";

    public override StoredValue<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var cell = new StoredValue<T>();
        cell.value = SaveCell.Read(ref reader, _codec, default, _name, cell.value, cell.value);
        return cell;
    }

    public override void Write(Utf8JsonWriter writer, StoredValue<T> value, JsonSerializerOptions options) =>
        SaveCell.Write(writer, value.value, _codec);
}
