namespace Cratewing.Desktop.Cache;

/// <summary>The 128-bit FNV-1a hash: short, fast, and computed by code compiled with the game.</summary>
public static class Fnv1a128
{
    private static readonly UInt128 OffsetBasis = new(0x6c62272e07bb0142, 0x62b821756295c58d);
    private static readonly UInt128 Prime = new(0x0000000001000000, 0x000000000000013B);

    public static UInt128 Hash(ReadOnlySpan<byte> bytes)
    {
        var hash = OffsetBasis;
        foreach (var b in bytes)
        {
            hash ^= b;
            hash *= Prime;
        }
        return hash;
    }
}
