/*
 * Lets PhysicsWorld.RaycastAll sort just the hits it appended.
 */
namespace Shoal;

/// <summary>Orders ray-cast hits nearest first.</summary>
internal sealed class RaycastHitDistanceComparer : IComparer<RaycastHit>
{
    public static readonly RaycastHitDistanceComparer Instance = new();

    /// <summary>
    /// Ties return 0, and List.Sort leaves their order unspecified.
    /// </summary>
    public int Compare(RaycastHit x, RaycastHit y) => x.Distance.CompareTo(y.Distance);
}
