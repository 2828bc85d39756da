namespace Shoal;

/// <summary>
/// Ray casts against the colliders that are enabled on active objects. Triggers are included: the
/// game casts onto trigger places (board cells, fish under the finger).
/// </summary>
public static class Physics
{
    /// <summary>
    /// The nearest collider hit by the ray within <paramref name="maxDistance"/>. A ray that starts
    /// inside a collider hits it at distance 0, at the ray's origin, with the normal facing back along the ray.
    /// </summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.Raycast(ray, out hit, maxDistance);

    /// <summary>Every collider hit by the ray, nearest first, added to <paramref name="results"/>; returns how many.</summary>
    public static int RaycastAll(Ray ray, List<RaycastHit> results, float maxDistance = float.PositiveInfinity) =>
        Engine.Current.Physics.RaycastAll(ray, results, maxDistance);

    /// <summary>Every collider hit by the ray, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity)
    {
        var results = new List<RaycastHit>();
        RaycastAll(ray, results, maxDistance);
        return results.ToArray();
    }
}
