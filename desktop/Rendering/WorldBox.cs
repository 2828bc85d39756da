using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>The box along the world's axes round a mesh's bounds as placed: where the view's tests look for it.</summary>
internal readonly record struct WorldBox(Vector3 Center, Vector3 Extents)
{
    /// <summary>The box round <paramref name="bounds"/> (in the mesh's own space) placed by <paramref name="localToWorld"/>.</summary>
    public static WorldBox Of(in Bounds bounds, in Matrix4x4 localToWorld)
    {
        // The centre moves; the half-size is the bounds' reach along each world axis.
        var e = bounds.Extents;
        return new WorldBox(
            Vector3.Transform(bounds.Center, localToWorld),
            new Vector3(
                (MathF.Abs(localToWorld.M11) * e.X) + (MathF.Abs(localToWorld.M21) * e.Y) + (MathF.Abs(localToWorld.M31) * e.Z),
                (MathF.Abs(localToWorld.M12) * e.X) + (MathF.Abs(localToWorld.M22) * e.Y) + (MathF.Abs(localToWorld.M32) * e.Z),
                (MathF.Abs(localToWorld.M13) * e.X) + (MathF.Abs(localToWorld.M23) * e.Y) + (MathF.Abs(localToWorld.M33) * e.Z)));
    }

    /// <summary>How far the box's nearest point is from <paramref name="point"/>; 0 when the point is inside.</summary>
    public float DistanceTo(Vector3 point) => Vector3.Max(Vector3.Abs(point - Center) - Extents, Vector3.Zero).Length();
}
