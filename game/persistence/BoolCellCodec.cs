/*
 * Stores a flag as a bare JSON literal, refusing numbers and quoted text.
 */
using System.Text.Json;

namespace ReefRush;

internal sealed class BoolCellCodec : CellCodec<bool>
{
    public override string Expected => "true or false";

    public override void Write(Utf8JsonWriter writer, JsonEncodedText name, bool value) => writer.WriteBoolean(name, value);

    public override bool TryRead(ref Utf8JsonReader reader, out bool value)
    {
        // A wrong token also gives false here; only the return value tells them apart.
        value = reader.TokenType == JsonTokenType.True;
        return reader.TokenType is JsonTokenType.True or JsonTokenType.False;
    }
}
