namespace Cratewing.Art;

/// <summary>Repeatable "random" numbers for placing scenery: the same index always gives the same value.</summary>
internal static class Scatter
{
    /// <summary>A value from 0 (inclusive) to 1 (exclusive) for an index and a salt that tells uses apart.</summary>
    public static float At(int index, int salt)
    {
        var h = unchecked(((uint)index * 0x9E3779B1u) ^ ((uint)salt * 0x85EBCA77u));
        h ^= h >> 15;
        h = unchecked(h * 0x2C1B3C6Du);
        h ^= h >> 12;
        h = unchecked(h * 0x297A2D39u);
        h ^= h >> 15;
        return (h & 0xFFFFFF) / 16777216f;
    }

    public static float Between(int index, int salt, float low, float high) => low + ((high - low) * At(index, salt));
}
