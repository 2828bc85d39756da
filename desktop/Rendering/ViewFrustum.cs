using System.Numerics;
using Shoal;

namespace ReefRush.Desktop.Rendering;

/// <summary>
/// The six planes of a camera's view volume in world space, to skip meshes whose bounds lie wholly
/// outside it. A value type of six planes, so a test per object costs no allocation.
/// </summary>
internal readonly struct ViewFrustum
{
    private readonly Plane _left;
    private readonly Plane _right;
    private readonly Plane _bottom;
    private readonly Plane _top;
    private readonly Plane _near;
    private readonly Plane _far;

    /// <summary>From a world-to-clip matrix (row vectors, OpenGL depth −w..w), as view × projection.</summary>
    public ViewFrustum(Matrix4x4 worldToClip)
    {
        var m = worldToClip;

        // With row vectors a point's clip x is its dot with the first column, and so on; a plane is w ± x ≥ 0.
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = Make(w + x);
        _right = Make(w - x);
        _bottom = Make(w + y);
        _top = Make(w - y);
        _near = Make(w + z);
        _far = Make(w - z);
    }

    /// <summary>Whether a mesh with <paramref name="bounds"/> in its own space, placed by <paramref name="localToWorld"/>, may show.</summary>
    public bool MayShow(in Bounds bounds, in Matrix4x4 localToWorld)
    {
        // The box round the placed bounds: its centre moves, its half-size is the bounds' reach along each world axis.
        var center = Vector3.Transform(bounds.Center, localToWorld);
        var e = bounds.Extents;
        var extents = new Vector3(
            (MathF.Abs(localToWorld.M11) * e.X) + (MathF.Abs(localToWorld.M21) * e.Y) + (MathF.Abs(localToWorld.M31) * e.Z),
            (MathF.Abs(localToWorld.M12) * e.X) + (MathF.Abs(localToWorld.M22) * e.Y) + (MathF.Abs(localToWorld.M32) * e.Z),
            (MathF.Abs(localToWorld.M13) * e.X) + (MathF.Abs(localToWorld.M23) * e.Y) + (MathF.Abs(localToWorld.M33) * e.Z));
        return Inside(_left, center, extents) && Inside(_right, center, extents) && Inside(_bottom, center, extents)
            && Inside(_top, center, extents) && Inside(_near, center, extents) && Inside(_far, center, extents);
    }

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    private static bool Inside(in Plane plane, Vector3 center, Vector3 extents)
    {
        var n = plane.Normal;
        var reach = (MathF.Abs(n.X) * extents.X) + (MathF.Abs(n.Y) * extents.Y) + (MathF.Abs(n.Z) * extents.Z);
        return Vector3.Dot(n, center) + plane.D >= -reach;
    }
}
