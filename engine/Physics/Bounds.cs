using System.Numerics;

namespace Shoal;

/// <summary>An axis-aligned box in world space: the broad-phase shape of a collider and the extent of a mesh.</summary>
public readonly record struct Bounds
{
    public Bounds(Vector3 center, Vector3 size)
    {
        Center = center;
        Extents = Vector3.Abs(size) * 0.5f;
    }

    public Vector3 Center { get; }

    /// <summary>Half the size along each axis.</summary>
    public Vector3 Extents { get; }

    public Vector3 Size => Extents * 2f;

    public Vector3 Min => Center - Extents;

    public Vector3 Max => Center + Extents;

    public static Bounds FromMinMax(Vector3 min, Vector3 max) =>
        new((min + max) * 0.5f, Vector3.Max(min, max) - Vector3.Min(min, max));

    /// <summary>True when the boxes overlap or touch.</summary>
    public bool Intersects(Bounds other)
    {
        var min = Min;
        var max = Max;
        var otherMin = other.Min;
        var otherMax = other.Max;
        return min.X <= otherMax.X && max.X >= otherMin.X
            && min.Y <= otherMax.Y && max.Y >= otherMin.Y
            && min.Z <= otherMax.Z && max.Z >= otherMin.Z;
    }

    /// <summary>True when the point is inside or on the surface.</summary>
    public bool Contains(Vector3 point)
    {
        var min = Min;
        var max = Max;
        return point.X >= min.X && point.X <= max.X
            && point.Y >= min.Y && point.Y <= max.Y
            && point.Z >= min.Z && point.Z <= max.Z;
    }

    /// <summary>The smallest box holding this one and the point.</summary>
    public Bounds Encapsulate(Vector3 point) => FromMinMax(Vector3.Min(Min, point), Vector3.Max(Max, point));

    public Bounds Encapsulate(Bounds other) => FromMinMax(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public override string ToString() => $"Bounds(center {Center}, extents {Extents})";
}
