using System.Runtime.InteropServices;
using Raylib_cs;

namespace Cratewing.Desktop.Audio;

/// <summary>
/// One clip on the sound device: a sound for one-shot plays, and the clip as a WAV file in native memory
/// for looping music streams, which read from it for as long as they play.
/// </summary>
internal sealed unsafe class LoadedClip : IDisposable
{
    private readonly byte* _wav;
    private readonly int _wavLength;

    public LoadedClip(short[] pcm, int sampleRate)
    {
        fixed (short* data = pcm)
        {
            var wave = new Wave
            {
                SampleCount = (uint)pcm.Length,
                SampleRate = (uint)sampleRate,
                SampleSize = 16,
                Channels = 1,
                Data = data,
            };
            Sound = Raylib.LoadSoundFromWave(wave);
        }
        var file = WavFile.Encode(pcm, sampleRate);
        _wavLength = file.Length;
        _wav = (byte*)NativeMemory.Alloc((nuint)file.Length);
        file.CopyTo(new Span<byte>(_wav, file.Length));
    }

    public Raylib_cs.Sound Sound { get; }

    public Music OpenLoop()
    {
        var type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var music = Raylib.LoadMusicStreamFromMemory(type, _wav, _wavLength);
        music.Looping = true;
        return music;
    }

    public void Dispose()
    {
        Raylib.UnloadSound(Sound);
        NativeMemory.Free(_wav);
    }
}
