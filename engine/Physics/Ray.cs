using System.Numerics;

namespace Shoal;

/// <summary>A half-line from an origin along a unit direction, for ray casts.</summary>
public readonly record struct Ray
{
    /// <summary>Makes a ray; the direction is normalised and must not be zero.</summary>
    public Ray(Vector3 origin, Vector3 direction)
    {
        var lengthSquared = direction.LengthSquared();
        if (!(lengthSquared > 1e-20f) || !float.IsFinite(lengthSquared))
        {
            throw new ArgumentException($"A ray needs a finite, non-zero direction; got {direction}.", nameof(direction));
        }

        Origin = origin;
        Direction = direction / MathF.Sqrt(lengthSquared);
    }

    public Vector3 Origin { get; }

    /// <summary>Unit length (zero only for a default-constructed ray, which hits nothing).</summary>
    public Vector3 Direction { get; }

    public Vector3 GetPoint(float distance) => Origin + (Direction * distance);

    public override string ToString() => $"Ray(origin {Origin}, direction {Direction})";
}
