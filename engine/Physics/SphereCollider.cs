/*
 * Supplies a sphere's world centre, radius and bounds to the ray casts and the broad phase, which
 * call RefreshWorldShape before reading them; a new Radius therefore takes effect at the next
 * refresh.
 */
using System.Numerics;

namespace Shoal;

/// <summary>A sphere collider; its world radius is the radius times the object's largest scale.</summary>
public sealed class SphereCollider : Collider
{
    private float _radius = 0.5f;

    public float Radius
    {
        get => _radius;
        set
        {
            ValidateNonNegative(value, "radius");
            _radius = value;
        }
    }

    internal override ColliderShape Shape => ColliderShape.Sphere;

    internal override void RefreshWorldShape()
    {
        var matrix = Transform.LocalToWorldMatrix;
        var scale = AxisLengths(matrix);
        _worldCenter = Vector3.Transform(Center, matrix);
        // The shape stays a sphere under uneven scale: radius 0.5 with scale (1, 3, 2) gives 1.5.
        _worldRadius = _radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        SetWorldBounds(new Bounds(_worldCenter, new Vector3(_worldRadius * 2f)));
    }
}
