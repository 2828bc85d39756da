using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Shoal;

/// <summary>
/// The file format of <see cref="PreferenceStore"/>: one UTF-8 JSON object, each key mapped to its
/// type and value, for example
/// <code>
/// {
///   "AH_GA_Level": { "type": "int", "value": 3 },
///   "volume": { "type": "float", "value": 0.5 },
///   "Data": { "type": "string", "value": "{\"Game\":{}}" }
/// }
/// </code>
/// Floats are written in their shortest round-trip form; NaN and the infinities, which JSON numbers
/// cannot hold, as the strings "NaN", "Infinity" and "-Infinity".
/// </summary>
internal static class PreferenceFile
{
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // Keeps non-ASCII text readable in the file; it is never embedded in HTML.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Dictionary<string, PreferenceValue> values, IBufferWriter<byte> output)
    {
        using var writer = new Utf8JsonWriter(output, WriterOptions);
        writer.WriteStartObject();
        foreach (var (key, value) in values)
        {
            writer.WriteStartObject(key);
            switch (value.Kind)
            {
                case PreferenceKind.Int:
                    writer.WriteString("type", "int");
                    writer.WriteNumber("value", value.Int);
                    break;
                case PreferenceKind.Float:
                    writer.WriteString("type", "float");
                    if (float.IsFinite(value.Float))
                    {
                        writer.WriteNumber("value", value.Float);
                    }
                    else
                    {
                        writer.WriteString("value", value.Float.ToString(CultureInfo.InvariantCulture));
                    }

                    break;
                default:
                    writer.WriteString("type", "string");
                    writer.WriteString("value", value.Text);
                    break;
            }

            writer.WriteEndObject();
        }

        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads every well-formed entry into <paramref name="values"/> and names the others in
    /// <paramref name="badKeys"/>. Throws <see cref="JsonException"/> when the file is not a JSON object.
    /// </summary>
    public static void Read(ReadOnlyMemory<byte> bytes, Dictionary<string, PreferenceValue> values, List<string> badKeys)
    {
        // Editors may add a byte-order mark; the reader does not expect one.
        if (bytes.Span.StartsWith("\uFEFF"u8))
        {
            bytes = bytes[3..];
        }

        using var document = JsonDocument.Parse(bytes);
        if (document.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"the file holds a JSON {document.RootElement.ValueKind} instead of an object");
        }

        foreach (var property in document.RootElement.EnumerateObject())
        {
            if (TryReadEntry(property.Value, out var value))
            {
                values[property.Name] = value;
            }
            else
            {
                badKeys.Add(property.Name);
            }
        }
    }

    /// <summary>True when the text is valid UTF-16, which is what UTF-8 can store unchanged.</summary>
    public static bool IsWellFormed(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                i++;
            }
            else if (char.IsSurrogate(text[i]))
            {
                return false;
            }
        }

        return true;
    }

    private static bool TryReadEntry(JsonElement entry, out PreferenceValue value)
    {
        value = default;
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("type", out var type)
            || type.ValueKind != JsonValueKind.String
            || !entry.TryGetProperty("value", out var raw))
        {
            return false;
        }

        try
        {
            switch (type.GetString())
            {
                case "int" when raw.ValueKind == JsonValueKind.Number && raw.TryGetInt32(out var i):
                    value = PreferenceValue.Of(i);
                    return true;
                case "float" when raw.ValueKind == JsonValueKind.Number && raw.TryGetSingle(out var f):
                    value = PreferenceValue.Of(f);
                    return true;
                case "float" when raw.ValueKind == JsonValueKind.String
                    && float.TryParse(raw.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named):
                    value = PreferenceValue.Of(named);
                    return true;
                case "string" when raw.ValueKind == JsonValueKind.String:
                    value = PreferenceValue.Of(raw.GetString()!);
                    return true;
                default:
                    return false;
            }
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate: not text that can be handed out.
            return false;
        }
    }
}
