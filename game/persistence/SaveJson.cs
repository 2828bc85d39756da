using System.Buffers;
using System.Text;
using System.Text.Json;

namespace ReefRush;

/// <summary>The token steps the saved-game reader shares, with errors that say what was found.</summary>
internal static class SaveJson
{
    public static readonly JsonEncodedText Value = JsonEncodedText.Encode("value");

    public static void ExpectObject(ref Utf8JsonReader reader, string path)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException($"{path} must be an object, not {Describe(reader.TokenType)}");
        }
    }

    /// <summary>Moves to the next key of the current object; false at its closing brace.</summary>
    public static bool NextProperty(ref Utf8JsonReader reader) =>
        reader.Read() && reader.TokenType == JsonTokenType.PropertyName;

    public static bool Is(ref Utf8JsonReader reader, JsonEncodedText name) =>
        reader.ValueTextEquals(name.EncodedUtf8Bytes);

    /// <summary>Skips the value of the key the reader is on.</summary>
    public static void SkipValue(ref Utf8JsonReader reader)
    {
        reader.Read();
        reader.Skip();
    }

    public static string Describe(ref Utf8JsonReader reader)
    {
        if (reader.TokenType is not (JsonTokenType.Number or JsonTokenType.String))
        {
            return Describe(reader.TokenType);
        }

        var raw = Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan);
        if (raw.Length > 40)
        {
            raw = raw[..40] + "...";
        }

        return reader.TokenType == JsonTokenType.String ? $"\"{raw}\"" : raw;
    }

    public static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
