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
    public bool MayShow(in Bounds bounds, in Matrix4x4 localToWorld) => MayShow(WorldBox.Of(bounds, localToWorld));

    /// <summary>Whether anything inside <paramref name="box"/> may show.</summary>
    public bool MayShow(in WorldBox box)
    {
        var center = box.Center;
        var extents = box.Extents;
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
