namespace Shoal;

/// <summary>
/// The picture of a named sprite as shapes in a square of <see cref="Size"/> units, x to the right
/// and y down from the top-left corner, for the host to paint once and draw at any size. A UI
/// <see cref="Image"/> shows it by its <see cref="Name"/>. Make one with <see cref="SpritePictureBuilder"/>.
/// </summary>
public sealed class SpritePicture
{
    /// <summary>Units per side of the square the shapes are given in.</summary>
    public const float Size = 512f;

    private readonly SpriteShape[] _shapes;

    internal SpritePicture(string name, SpriteShape[] shapes, Color edgeColor, float shrink)
    {
        Name = name;
        _shapes = shapes;
        EdgeColor = edgeColor;
        Shrink = shrink;
    }

    public string Name { get; }

    /// <summary>In painting order.</summary>
    public IReadOnlyList<SpriteShape> Shapes => _shapes;

    /// <summary>The colour at the picture's outer edge; the host fades the border into it, so edges get no dark fringe.</summary>
    public Color EdgeColor { get; }

    /// <summary>The shapes are painted at this fraction of the square, about its middle, for art that would reach past its edge.</summary>
    public float Shrink { get; }
}
