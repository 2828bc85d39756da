/*
 * Carries int values between cells and JSON; when TryRead returns false, SaveCell.Read puts
 * Expected into its error.
 */
using System.Text.Json;

namespace ReefRush;

internal sealed class IntCellCodec : CellCodec<int>
{
    public override string Expected { get; } = $"a whole number from {int.MinValue} to {int.MaxValue}";

    public override void Write(Utf8JsonWriter writer, JsonEncodedText name, int value) => writer.WriteNumber(name, value);

    public override bool TryRead(ref Utf8JsonReader reader, out int value)
    {
        value = 0;
        // The token check comes first because TryGetInt32 throws on other tokens; 2.5 and
        // 3000000000 give false.
        return reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out value);
    }
}
