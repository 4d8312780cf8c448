using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// The CRC-32C of a run of bytes, in parts: the processor's own instruction where it has one, eight bytes
/// at a time. It catches any accidental damage of a cache file but a one-in-four-billion chance, and
/// costs little enough that checking every byte at start-up hardly shows.
/// </summary>
public struct Crc32C
{
    private uint _state;

    public Crc32C() => _state = uint.MaxValue;

    public readonly uint Value => ~_state;

    // Compiled at full optimization at once: it runs over megabytes during start-up, before the runtime would get to it.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Append(ReadOnlySpan<byte> bytes)
    {
        var crc = _state;
        var words = MemoryMarshal.Cast<byte, ulong>(bytes);
        foreach (var word in words)
            crc = BitOperations.Crc32C(crc, word);
        foreach (var b in bytes[(words.Length * sizeof(ulong))..])
            crc = BitOperations.Crc32C(crc, b);
        _state = crc;
    }
}
