/*
 * Finds where a ray enters a collider's sphere or oriented box, and the surface normal there. Test
 * picks the shape and reads the collider's stored world fields, so RefreshWorldShape has to run
 * first, as PhysicsWorld does before each call. Distances are true lengths because the ray's
 * direction has unit length. A miss returns false with distance 0 and a default normal.
 */
using System.Numerics;

namespace Shoal;

/// <summary>Ray tests on world shapes. A ray that starts inside a shape hits it at distance 0, facing back along the ray.</summary>
internal static class RayIntersection
{
    private const float ParallelEpsilon = 1e-9f;

    public static bool Test(in Ray ray, Collider collider, out float distance, out Vector3 normal) =>
        collider.Shape == ColliderShape.Sphere
            ? Sphere(ray, collider._worldCenter, collider._worldRadius, out distance, out normal)
            : Box(ray, collider._worldBox, out distance, out normal);

    public static bool Sphere(in Ray ray, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        var offset = ray.Origin - center;
        var along = Vector3.Dot(offset, ray.Direction);
        var excess = Vector3.Dot(offset, offset) - (radius * radius);
        if (excess <= 0f)
        {
            distance = 0f;
            normal = -ray.Direction;
            return true;
        }

        // The hit distance t solves t² + 2·along·t + excess = 0. From (0, 0, -5) along +z at a
        // unit sphere on the origin, along is -5, excess 24 and the discriminant 1, so the
        // distance is 4.
        var discriminant = (along * along) - excess;
        // The origin is outside by now, so a positive along means the ray is heading away from the
        // sphere.
        if (along > 0f || discriminant < 0f)
        {
            distance = 0f;
            normal = default;
            return false;
        }

        distance = -along - MathF.Sqrt(discriminant);
        var point = ray.Origin + (ray.Direction * distance);
        var outward = point - center;
        normal = outward.LengthSquared() > 1e-20f ? Vector3.Normalize(outward) : -ray.Direction;
        return true;
    }

    /// <summary>Slab test in the box's own frame.</summary>
    public static bool Box(in Ray ray, in OrientedBox box, out float distance, out Vector3 normal)
    {
        var origin = box.ToLocal(ray.Origin);
        var direction = new Vector3(Vector3.Dot(ray.Direction, box.AxisX), Vector3.Dot(ray.Direction, box.AxisY), Vector3.Dot(ray.Direction, box.AxisZ));
        var enter = float.NegativeInfinity;
        var exit = float.PositiveInfinity;
        var enterNormal = -ray.Direction;
        distance = 0f;
        normal = default;
        for (var i = 0; i < 3; i++)
        {
            var o = At(origin, i);
            var d = At(direction, i);
            var half = box.HalfExtent(i);
            // A ray parallel to this pair of faces stays between them for its whole length or
            // never gets there, and dividing by d could give infinity or NaN.
            if (MathF.Abs(d) < ParallelEpsilon)
            {
                if (o < -half || o > half)
                {
                    return false;
                }

                continue;
            }

            // With half 1, o = -3 and d = 1 the ray is between the faces from 2 to 4; a negative d
            // yields the two in reverse, hence the swap.
            var near = (-half - o) / d;
            var far = (half - o) / d;
            if (near > far)
            {
                (near, far) = (far, near);
            }

            // The ray is inside the box only once it has entered all three slabs, so the latest
            // entry counts; on a tie the earlier axis keeps the normal.
            if (near > enter)
            {
                enter = near;

                // Entering through the face whose outward normal opposes the ray.
                enterNormal = d > 0f ? -box.Axis(i) : box.Axis(i);
            }

            exit = MathF.Min(exit, far);
            if (enter > exit)
            {
                return false;
            }
        }

        // The ray left the box before its origin, so the box lies behind it.
        if (exit < 0f)
        {
            return false;
        }

        if (enter <= 0f)
        {
            normal = -ray.Direction;
            return true;
        }

        distance = enter;
        normal = enterNormal;
        return true;
    }

    private static float At(Vector3 v, int index) => index switch
    {
        0 => v.X,
        1 => v.Y,
        _ => v.Z,
    };
}
