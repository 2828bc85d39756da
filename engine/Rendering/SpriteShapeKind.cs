namespace Shoal;

/// <summary>What a <see cref="SpriteShape"/> is, and so what its values mean (all in sprite units).</summary>
public enum SpriteShapeKind
{
    /// <summary>x, y, radius.</summary>
    Disc,

    /// <summary>x1, y1, x2, y2, thickness: a thick line with round ends.</summary>
    Stroke,

    /// <summary>x, y (top-left corner), width, height, corner radius.</summary>
    Box,

    /// <summary>x, y, radius, thickness, from and to in degrees clockwise from the right: a band with round ends.</summary>
    Arc,

    /// <summary>x, y pairs of a convex polygon, three corners or more.</summary>
    Polygon,
}
