/*
 * Decides whether the world shapes of two colliders intersect. Test picks the sphere-sphere,
 * sphere-box or box-box routine from the two shapes and feeds it the world fields stored on the
 * colliders. It does not refresh those fields, so RefreshWorldShape must have run on both since
 * their transforms last changed. The routines keep no state and give a yes or no, without contact
 * point or depth.
 */
using System.Numerics;

namespace Shoal;

/// <summary>Narrow-phase overlap tests on world shapes; touching counts as overlapping.</summary>
internal static class Overlap
{
    // Keeps the box-box test sound when two edges are (nearly) parallel and their cross product vanishes.
    private const float ParallelEpsilon = 1e-6f;

    public static bool Test(Collider a, Collider b)
    {
        if (a.Shape == ColliderShape.Sphere)
        {
            return b.Shape == ColliderShape.Sphere
                ? Spheres(a._worldCenter, a._worldRadius, b._worldCenter, b._worldRadius)
                : SphereBox(a._worldCenter, a._worldRadius, b._worldBox);
        }

        return b.Shape == ColliderShape.Sphere
            ? SphereBox(b._worldCenter, b._worldRadius, a._worldBox)
            : Boxes(a._worldBox, b._worldBox);
    }

    public static bool Spheres(Vector3 centerA, float radiusA, Vector3 centerB, float radiusB)
    {
        var reach = radiusA + radiusB;
        // Comparing squares avoids a square root: radii 1 and 2 with centres 3 apart give 9 <= 9,
        // a touch.
        return Vector3.DistanceSquared(centerA, centerB) <= reach * reach;
    }

    public static bool SphereBox(Vector3 center, float radius, in OrientedBox box)
    {
        var local = box.ToLocal(center);
        // The clamped point is the box's nearest point to the sphere's centre. A centre inside the
        // box clamps to itself, so the distance is 0 and even a zero radius overlaps.
        var clamped = Vector3.Clamp(local, -box.HalfExtents, box.HalfExtents);
        return Vector3.DistanceSquared(local, clamped) <= radius * radius;
    }

    /// <summary>Separating-axis test over the 15 candidate axes (3 + 3 face normals, 9 edge crosses).</summary>
    public static bool Boxes(in OrientedBox a, in OrientedBox b)
    {
        // Rotation of b in a's frame, and its absolute value padded for parallel edges.
        Span<float> r = stackalloc float[9];
        Span<float> absR = stackalloc float[9];
        for (var i = 0; i < 3; i++)
        {
            var axisA = a.Axis(i);
            for (var j = 0; j < 3; j++)
            {
                var value = Vector3.Dot(axisA, b.Axis(j));
                r[(i * 3) + j] = value;
                absR[(i * 3) + j] = MathF.Abs(value) + ParallelEpsilon;
            }
        }

        var offset = b.Center - a.Center;
        // With the offset in a's frame, row i of r is a's axis i against b's axes, and column j is
        // b's axis j in a's frame.
        var t = new Vector3(Vector3.Dot(offset, a.AxisX), Vector3.Dot(offset, a.AxisY), Vector3.Dot(offset, a.AxisZ));
        var ea = a.HalfExtents;
        var eb = b.HalfExtents;

        for (var i = 0; i < 3; i++)
        {
            var radiusA = At(ea, i);
            var radiusB = (eb.X * absR[i * 3]) + (eb.Y * absR[(i * 3) + 1]) + (eb.Z * absR[(i * 3) + 2]);
            if (MathF.Abs(At(t, i)) > radiusA + radiusB)
            {
                return false;
            }
        }

        for (var j = 0; j < 3; j++)
        {
            var radiusA = (ea.X * absR[j]) + (ea.Y * absR[3 + j]) + (ea.Z * absR[6 + j]);
            var radiusB = At(eb, j);
            var distance = (t.X * r[j]) + (t.Y * r[3 + j]) + (t.Z * r[6 + j]);
            if (MathF.Abs(distance) > radiusA + radiusB)
            {
                return false;
            }
        }

        // Each axis is a's axis i crossed with b's axis j, written out in a's frame: for i = 0, j
        // = 0 it is (0, -r[6], r[3]). It needs no normalizing, since its length scales the
        // distance and the unpadded radii alike.
        for (var i = 0; i < 3; i++)
        {
            var i1 = (i + 1) % 3;
            var i2 = (i + 2) % 3;
            for (var j = 0; j < 3; j++)
            {
                var j1 = (j + 1) % 3;
                var j2 = (j + 2) % 3;
                var radiusA = (At(ea, i1) * absR[(i2 * 3) + j]) + (At(ea, i2) * absR[(i1 * 3) + j]);
                var radiusB = (At(eb, j1) * absR[(i * 3) + j2]) + (At(eb, j2) * absR[(i * 3) + j1]);
                var distance = (At(t, i2) * r[(i1 * 3) + j]) - (At(t, i1) * r[(i2 * 3) + j]);
                if (MathF.Abs(distance) > radiusA + radiusB)
                {
                    return false;
                }
            }
        }

        // Boxes are convex, so if none of the 15 axes separates them, they overlap.
        return true;
    }

    private static float At(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
