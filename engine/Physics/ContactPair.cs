namespace Shoal;

/// <summary>Two overlapping colliders as registered in one step; the ids tell a stale pair from a live one.</summary>
internal readonly record struct ContactPair(Collider A, int IdA, Collider B, int IdB)
{
    public long Key => KeyOf(IdA, IdB);

    /// <summary>The same key whichever collider comes first.</summary>
    public static long KeyOf(int idA, int idB) =>
        idA < idB ? ((long)idA << 32) | (uint)idB : ((long)idB << 32) | (uint)idA;
}
