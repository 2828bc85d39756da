using System.Text.Json;

namespace ReefRush;

/// <summary>
/// Floats as the shortest number that reads back the same; JSON has no literal for NaN and the
/// infinities, so they are written as the texts a JSON reader of plain records accepts.
/// </summary>
internal sealed class FloatCellCodec : CellCodec<float>
{
    private const string NaN = "NaN";
    private const string PositiveInfinity = "Infinity";
    private const string NegativeInfinity = "-Infinity";

    public override string Expected => "a number";

    public override void Write(Utf8JsonWriter writer, JsonEncodedText name, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(name, value);
        }
        else
        {
            writer.WriteString(name, float.IsNaN(value) ? NaN : value > 0f ? PositiveInfinity : NegativeInfinity);
        }
    }

    public override bool TryRead(ref Utf8JsonReader reader, out float value)
    {
        value = 0f;
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.TryGetSingle(out value) && float.IsFinite(value);
        }

        if (reader.TokenType != JsonTokenType.String)
        {
            return false;
        }

        try
        {
            if (reader.ValueTextEquals(NaN)) value = float.NaN;
            else if (reader.ValueTextEquals(PositiveInfinity)) value = float.PositiveInfinity;
            else if (reader.ValueTextEquals(NegativeInfinity)) value = float.NegativeInfinity;
            else return false;
            return true;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate cannot even be compared: no number of any kind.
            return false;
        }
    }
}
