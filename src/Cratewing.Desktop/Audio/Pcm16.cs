namespace Cratewing.Desktop.Audio;

/// <summary>Float samples in [-1, 1] to the 16-bit samples the sound device plays.</summary>
public static class Pcm16
{
    /// <summary>Rounds to the nearest step; values outside [-1, 1] are clipped and NaN is silence.</summary>
    public static short[] FromSamples(ReadOnlySpan<float> samples)
    {
        var pcm = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            var s = samples[i];
            pcm[i] = float.IsNaN(s) ? (short)0 : (short)MathF.Round(Math.Clamp(s, -1f, 1f) * short.MaxValue);
        }
        return pcm;
    }
}
