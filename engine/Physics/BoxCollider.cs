using System.Numerics;

namespace Shoal;

/// <summary>A box collider: a box of <see cref="Size"/> in local space, turned and scaled with its object.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    public Vector3 Size
    {
        get => _size;
        set
        {
            ValidateNonNegative(value.X, "size");
            ValidateNonNegative(value.Y, "size");
            ValidateNonNegative(value.Z, "size");
            _size = value;
        }
    }

    internal override ColliderShape Shape => ColliderShape.Box;

    internal override void RefreshWorldShape()
    {
        var m = Transform.LocalToWorldMatrix;
        _worldCenter = Vector3.Transform(Center, m);
        var half = _size * 0.5f;
        var axisX = UnitAxis(new Vector3(m.M11, m.M12, m.M13), Vector3.UnitX, out var scaleX);
        var axisY = UnitAxis(new Vector3(m.M21, m.M22, m.M23), Vector3.UnitY, out var scaleY);
        var axisZ = UnitAxis(new Vector3(m.M31, m.M32, m.M33), Vector3.UnitZ, out var scaleZ);
        _worldBox = new OrientedBox(_worldCenter, axisX, axisY, axisZ, new Vector3(half.X * scaleX, half.Y * scaleY, half.Z * scaleZ));
        SetWorldBounds(_worldBox.AxisAlignedBounds());
    }

    // A zero scale flattens the box along that axis; any unit axis then serves.
    private static Vector3 UnitAxis(Vector3 row, Vector3 fallback, out float length)
    {
        length = row.Length();
        return length > 1e-12f ? row / length : fallback;
    }
}
