namespace Shoal;

/// <summary>The type a preference value was stored as.</summary>
internal enum PreferenceKind : byte
{
    Int,
    Float,
    String,
}
