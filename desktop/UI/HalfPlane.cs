using System.Numerics;

namespace ReefRush.Desktop.UI;

/// <summary>The side of a line that is kept: points p with (p − Point) · Normal ≥ 0.</summary>
internal readonly record struct HalfPlane(Vector2 Point, Vector2 Normal)
{
    public float Distance(Vector2 p) => Vector2.Dot(p - Point, Normal);
}
