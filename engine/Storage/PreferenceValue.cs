namespace Shoal;

/// <summary>One value of a <see cref="PreferenceStore"/>, with the type it was stored as.</summary>
internal readonly struct PreferenceValue
{
    private PreferenceValue(PreferenceKind kind, int intValue, float floatValue, string? text)
    {
        Kind = kind;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    public PreferenceKind Kind { get; }

    public int Int { get; }

    public float Float { get; }

    public string? Text { get; }

    public static PreferenceValue Of(int value) => new(PreferenceKind.Int, value, 0f, null);

    public static PreferenceValue Of(float value) => new(PreferenceKind.Float, 0, value, null);

    public static PreferenceValue Of(string value) => new(PreferenceKind.String, 0, 0f, value);

    /// <summary>Equal as stored: floats compare by bits, so -0 replaces 0 and NaN equals itself.</summary>
    public bool SameAs(in PreferenceValue other) =>
        Kind == other.Kind
        && Int == other.Int
        && BitConverter.SingleToInt32Bits(Float) == BitConverter.SingleToInt32Bits(other.Float)
        && string.Equals(Text, other.Text, StringComparison.Ordinal);
}
