namespace Shoal;

/// <summary>
/// One filled shape of a <see cref="SpritePicture"/>, painted over the shapes before it, or, when
/// <see cref="Erases"/>, clearing them back to transparent where it covers them.
/// </summary>
public sealed class SpriteShape
{
    private readonly float[] _values;

    internal SpriteShape(SpriteShapeKind kind, float[] values, Color color, bool erases)
    {
        Kind = kind;
        _values = values;
        Color = color;
        Erases = erases;
    }

    public SpriteShapeKind Kind { get; }

    /// <summary>The numbers <see cref="SpriteShapeKind"/> describes for this kind, in sprite units.</summary>
    public ReadOnlySpan<float> Values => _values;

    public Color Color { get; }

    public bool Erases { get; }
}
