namespace ReefRush;

/// <summary>The codecs of the value kinds the saved game holds.</summary>
internal static class CellCodecs
{
    public static readonly IntCellCodec Int = new();
    public static readonly FloatCellCodec Float = new();
    public static readonly BoolCellCodec Bool = new();

    /// <summary>The codec for <typeparamref name="T"/>, or null when the saved game has none for it.</summary>
    public static CellCodec<T>? For<T>() => Int as CellCodec<T> ?? Float as CellCodec<T> ?? Bool as CellCodec<T>;
}
