using System.Text.Json;

namespace ReefRush;

/// <summary>How the value inside a saved cell is written and read: the part after <c>"value":</c>.</summary>
internal abstract class CellCodec<T>
{
    /// <summary>What a good value looks like, for the error about a bad one.</summary>
    public abstract string Expected { get; }

    public abstract void Write(Utf8JsonWriter writer, JsonEncodedText name, T value);

    /// <summary>Reads the token the reader is on; false when it is not a value of this kind.</summary>
    public abstract bool TryRead(ref Utf8JsonReader reader, out T value);
}
