/*
 * Builds a whole WAV file in a single array: a fixed-size header whose length fields follow from
 * the sample count, then the samples in little-endian order whatever the machine's own.
 */
using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace Cratewing.Desktop.Audio;

/// <summary>A mono 16-bit PCM WAV file in memory, the form a looping music stream is opened from.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    public static byte[] Encode(ReadOnlySpan<short> pcm, int sampleRate)
    {
        const int channels = 1;
        const int bytesPerSample = 2;
        var dataSize = pcm.Length * bytesPerSample;
        var file = new byte[HeaderSize + dataSize];
        var span = file.AsSpan();
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out the eight bytes of the tag and of this field itself: 100
        // samples take 200 bytes, so it holds 236.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        // The format chunk's body is 16 bytes, offsets 20 to 35, which puts the "data" tag at 36;
        // the 1 written next marks plain PCM.
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], channels * bytesPerSample);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], bytesPerSample * 8);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        var samples = span[HeaderSize..];
        // Here the samples in memory already have the file's byte order, so one block copy does;
        // otherwise each is written byte-swapped.
        if (BitConverter.IsLittleEndian)
        {
            MemoryMarshal.AsBytes(pcm).CopyTo(samples);
        }
        else
        {
            for (var i = 0; i < pcm.Length; i++)
                BinaryPrimitives.WriteInt16LittleEndian(samples[(i * bytesPerSample)..], pcm[i]);
        }
        return file;
    }
}
