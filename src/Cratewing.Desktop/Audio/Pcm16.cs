namespace Cratewing.Desktop.Audio;

/// <summary>
/// Float samples in [-1, 1] to the 16-bit samples the sound device plays, and back. The clip cache keeps
/// clips in this form, so a clip read back plays exactly as the one synthesized.
/// </summary>
public static class Pcm16
{
    /// <summary>Rounds to the nearest step; values outside [-1, 1] are clipped and NaN is silence.</summary>
    public static short[] FromSamples(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        FromSamples(samples, pcm);
        return pcm;
    }

    /// <summary>As <see cref="FromSamples(ReadOnlySpan{float})"/>, into the caller's memory (as long as the samples).</summary>
    public static void FromSamples(ReadOnlySpan<float> samples, Span<short> pcm)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
    }

    /// <summary>The float sample that converts back to exactly this 16-bit one.</summary>
    public static float ToSample(short pcm) => pcm / (float)short.MaxValue;
}
