using System.Text.Json;

namespace ReefRush;

/// <summary>Values of kinds the saved game does not hold, written and read by the general JSON serializer.</summary>
internal sealed class SerializerCellCodec<T>(JsonSerializerOptions options) : CellCodec<T>
{
    public override string Expected => $"a {typeof(T).Name}";

    public override void Write(Utf8JsonWriter writer, JsonEncodedText name, T value)
    {
        writer.WritePropertyName(name);
        JsonSerializer.Serialize(writer, value, options);
    }

    public override bool TryRead(ref Utf8JsonReader reader, out T value)
    {
        value = JsonSerializer.Deserialize<T>(ref reader, options)!;
        return true;
    }
}
