using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Cratewing.Platform;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Synthesized sound clips kept in a folder, one file each: the sample rate, then the samples exactly as
/// they were made (little-endian floats, as every machine the game runs on stores them).
/// </summary>
public sealed class ClipCache(string folder, RecipeKeys keys, CacheWriteGuard? guard = null)
{
    public string Folder { get; } = folder;

    /// <summary>The clip as synthesized before, or null when it has to be synthesized.</summary>
    public SoundClip? Load(string name)
    {
        using var file = CacheFile.Open(PathOf(name), Key(name));
        if (file == null || file.ContentLength < sizeof(int) || (file.ContentLength - sizeof(int)) % sizeof(float) != 0)
            return null;
        Span<byte> rate = stackalloc byte[sizeof(int)];
        // Every sample is read over at once, so the array need not be cleared first.
        var samples = GC.AllocateUninitializedArray<float>((int)((file.ContentLength - sizeof(int)) / sizeof(float)));
        if (!file.Read(rate) || !file.Read(MemoryMarshal.AsBytes(samples.AsSpan())) || !file.ReadWhole
            || BinaryPrimitives.ReadInt32LittleEndian(rate) is not (> 0 and var sampleRate))
        {
            return null;
        }

        return new SoundClip(name, sampleRate, samples);
    }

    public void Store(SoundClip clip)
    {
        var rate = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(rate, clip.SampleRate);
        var path = PathOf(clip.Name);
        (guard ?? CacheWriteGuard.Unheld).Write(path, () => CacheFile.Write(path, Key(clip.Name), rate, MemoryMarshal.AsBytes(clip.Samples.AsSpan()).ToArray()));
    }

    public string PathOf(string name) => Path.Combine(Folder, name + ".clip");

    // The clip's name is its whole recipe: the synthesizer makes the same samples for the same name.
    private UInt128 Key(string name) => keys.For($"clip {name}");
}
