/*
 * Checks the conversion of float samples to 16-bit PCM and the writing of a WAV file. Pcm16 scales
 * by 32767 and clips to that range on both sides, and WavFile puts a fixed-size header before the
 * samples.
 */
using System.Buffers.Binary;
using System.Text;
using Cratewing.Desktop.Audio;

namespace Cratewing.Tests.Desktop;

public class AudioConversionTests
{
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.25f, -8192)]
    [InlineData(1.7f, 32767)]
    [InlineData(-3f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 32767)]
    public void Samples_become_16_bit_and_are_clipped(float sample, short expected)
    {
        // Results are rounded to the nearest whole number: 0.5 × 32767 = 16383.5 becomes 16384.
        // NaN becomes silence.
        Assert.Equal([expected], Pcm16.FromSamples([sample]));
    }

    [Fact]
    public void Every_sample_is_converted_in_order()
    {
        Assert.Equal([0, 16384, -16384, 32767], Pcm16.FromSamples([0f, 0.5f, -0.5f, 1f]));
    }

    [Fact]
    public void Every_16_bit_sample_the_device_can_get_survives_a_trip_through_float()
    {
        // Runs from -32767 to 32767, which is 65535 values. -32768 is left out because clipping
        // stops at -32767.
        var pcm = Enumerable.Range(-short.MaxValue, 2 * short.MaxValue + 1).Select(i => (short)i).ToArray();

        Assert.Equal(pcm, Pcm16.FromSamples(pcm.Select(Pcm16.ToSample).ToArray()));
    }

    [Fact]
    public void A_wav_file_has_a_mono_16_bit_header_and_the_samples()
    {
        short[] pcm = [1, -2, 300];

        var wav = WavFile.Encode(pcm, 44100);

        Assert.Equal(WavFile.HeaderSize + 6, wav.Length);
        Assert.Equal("RIFF", Ascii(wav, 0));
        // The RIFF size leaves out the first 8 bytes, the tag and the size field itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVE", Ascii(wav, 8));
        Assert.Equal("fmt ", Ascii(wav, 12));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        // Bytes per second: 44100 samples of 2 bytes each.
        Assert.Equal(88200, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(28)));
        Assert.Equal(2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(32)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Ascii(wav, 36));
        Assert.Equal(6, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples begin at byte 44 and take 2 bytes each, so the second is at 46 and the third at
        // 48.
        Assert.Equal(-2, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(46)));
        Assert.Equal(300, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(48)));
    }

    [Fact]
    public void An_empty_clip_is_a_header_alone()
    {
        Assert.Equal(WavFile.HeaderSize, WavFile.Encode([], 22050).Length);
    }

    private static string Ascii(byte[] bytes, int at) => Encoding.ASCII.GetString(bytes, at, 4);
}
