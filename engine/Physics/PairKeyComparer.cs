namespace Shoal;

/// <summary>
/// Hashes pair keys by mixing both ids. The default hash of a long XORs its halves, which for two
/// small ids leaves a handful of distinct values and turns the pair sets into long chains.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static readonly PairKeyComparer Instance = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15UL) >> 32);
}
