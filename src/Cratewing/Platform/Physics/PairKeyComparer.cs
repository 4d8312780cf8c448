namespace Cratewing.Platform.Physics;

/// <summary>
/// Hashes a pair of area ids packed into one number. The default hash of a long folds its halves
/// together with xor, which sends every pair of small ids into a narrow range; this one mixes them.
/// </summary>
internal sealed class PairKeyComparer : IEqualityComparer<long>
{
    public static PairKeyComparer Instance { get; } = new();

    public bool Equals(long x, long y) => x == y;

    public int GetHashCode(long key) => (int)(((ulong)key * 0x9E3779B97F4A7C15ul) >> 32);
}
