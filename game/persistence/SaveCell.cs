using System.Text.Json;

namespace ReefRush;

/// <summary>The shape of every stored cell in the saved text: an object with the one key "value".</summary>
internal static class SaveCell
{
    public static void Write<T>(Utf8JsonWriter writer, T value, CellCodec<T> codec)
    {
        writer.WriteStartObject();
        codec.Write(writer, SaveJson.Value, value);
        writer.WriteEndObject();
    }

    /// <summary>Writes the cell as the value of the key <paramref name="name"/>.</summary>
    public static void Write<T>(Utf8JsonWriter writer, JsonEncodedText name, T value, CellCodec<T> codec)
    {
        writer.WriteStartObject(name);
        codec.Write(writer, SaveJson.Value, value);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads the cell object the reader is on and ends on its last token. A cell without "value" is
    /// one made by the argument-free constructor, so it holds <paramref name="empty"/>.
    /// </summary>
    /// <param name="record">Where the cell's record is; with <paramref name="name"/> it names the cell in errors.</param>
    /// <param name="kept">What a cell of another shape or a value of another kind leaves in place, when
    /// <paramref name="notes"/> takes the damage instead of an exception.</param>
    /// <param name="notes">Collects keys that do not match the shape and values that cannot be read; null
    /// when nobody asks, and then such a value throws a <see cref="JsonException"/>.</param>
    public static T Read<T>(ref Utf8JsonReader reader, CellCodec<T> codec, SavePath record, string name, T empty, T kept, SaveShapeNotes? notes = null)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            var what = $"{record.Field(name)} must be an object, not {SaveJson.Describe(reader.TokenType)}";
            if (notes is null)
            {
                throw new JsonException(what);
            }

            notes.Damaged(what);
            reader.Skip();
            return kept;
        }

        var result = empty;
        var found = false;
        while (SaveJson.NextProperty(ref reader))
        {
            if (!SaveJson.Is(ref reader, SaveJson.Value))
            {
                notes?.Unknown($"{record.Field(name)}.{reader.GetString()}");
                SaveJson.SkipValue(ref reader);
                continue;
            }

            found = true;
            reader.Read();
            if (!codec.TryRead(ref reader, out result))
            {
                var what = $"{record.Field(name)}.value must be {codec.Expected}, not {SaveJson.Describe(ref reader)}";
                if (notes is null)
                {
                    throw new JsonException(what);
                }

                notes.Damaged(what);
                reader.Skip();
                result = kept;
            }
        }

        if (!found)
        {
            notes?.Missing($"{record.Field(name)}.value");
        }

        return result;
    }
}
