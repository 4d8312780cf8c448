using System.Buffers.Binary;
using System.Runtime.InteropServices;
using Cratewing.Desktop.Audio;
using Cratewing.Platform.Audio;

namespace Cratewing.Desktop.Cache;

/// <summary>
/// Synthesized sound clips kept in a folder, one file each: the sample rate, then the samples as the sound
/// device plays them (little-endian 16-bit, as every machine the game runs on stores them), half the bytes
/// of the floats they were made as. A clip read back converts to the very same 16-bit samples again.
/// </summary>
public sealed class ClipCache(string folder, RecipeKeys keys, CacheWriteGuard? guard = null)
{
    /// <summary>How the samples are laid out; part of every key, so a file of another layout reads as missing.</summary>
    public const string Layout = "pcm16";

    public string Folder { get; } = folder;

    /// <summary>The clip as synthesized before, or null when it has to be synthesized.</summary>
    public SoundClip? Load(string name)
    {
        using var file = CacheFile.Open(PathOf(name), Key(name));
        if (file == null || file.ContentLength < sizeof(int) || (file.ContentLength - sizeof(int)) % sizeof(short) != 0)
            return null;
        Span<byte> rate = stackalloc byte[sizeof(int)];
        // The 16-bit samples are read into the first half of the float array, then widened from the last one
        // down: each float lands on samples already widened, so the clip needs no second array. Every sample
        // is written over, so the array need not be cleared first.
        var samples = GC.AllocateUninitializedArray<float>((int)((file.ContentLength - sizeof(int)) / sizeof(short)));
        var pcm = MemoryMarshal.Cast<float, short>(samples.AsSpan())[..samples.Length];
        if (!file.Read(rate) || !file.Read(MemoryMarshal.AsBytes(pcm)) || !file.ReadWhole
            || BinaryPrimitives.ReadInt32LittleEndian(rate) is not (> 0 and var sampleRate))
        {
            return null;
        }
        for (var i = samples.Length - 1; i >= 0; i--)
            samples[i] = Pcm16.ToSample(pcm[i]);

        return new SoundClip(name, sampleRate, samples);
    }

    public void Store(SoundClip clip)
    {
        var rate = new byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(rate, clip.SampleRate);
        var pcm = new byte[clip.Samples.Length * sizeof(short)];
        Pcm16.FromSamples(clip.Samples, MemoryMarshal.Cast<byte, short>(pcm.AsSpan()));
        var path = PathOf(clip.Name);
        (guard ?? CacheWriteGuard.Unheld).Write(path, () => CacheFile.Write(path, Key(clip.Name), rate, pcm));
    }

    public string PathOf(string name) => Path.Combine(Folder, name + ".clip");

    // The clip's name is its whole recipe: the synthesizer makes the same samples for the same name.
    private UInt128 Key(string name) => keys.For($"clip {Layout} {name}");
}
