using System.Numerics;

namespace Shoal;

/// <summary>A box in world space: a centre, three unit axes and the half size along each.</summary>
internal readonly record struct OrientedBox(Vector3 Center, Vector3 AxisX, Vector3 AxisY, Vector3 AxisZ, Vector3 HalfExtents)
{
    public Vector3 Axis(int index) => index switch
    {
        0 => AxisX,
        1 => AxisY,
        _ => AxisZ,
    };

    public float HalfExtent(int index) => index switch
    {
        0 => HalfExtents.X,
        1 => HalfExtents.Y,
        _ => HalfExtents.Z,
    };

    /// <summary>The world-space box around this one.</summary>
    public Bounds AxisAlignedBounds()
    {
        var extents = (Vector3.Abs(AxisX) * HalfExtents.X) + (Vector3.Abs(AxisY) * HalfExtents.Y) + (Vector3.Abs(AxisZ) * HalfExtents.Z);
        return new Bounds(Center, extents * 2f);
    }

    /// <summary>A world point in the box's own frame (unscaled).</summary>
    public Vector3 ToLocal(Vector3 worldPoint)
    {
        var offset = worldPoint - Center;
        return new Vector3(Vector3.Dot(offset, AxisX), Vector3.Dot(offset, AxisY), Vector3.Dot(offset, AxisZ));
    }
}
