namespace Cratewing.Sound.Synth;

/// <summary>
/// The last stage of every clip: a soft limiter rounds off the loudest peaks, then the clip is scaled
/// to its target peak, which never exceeds <see cref="MaxPeak"/>. Every step works sample by sample,
/// so a seamless loop stays seamless.
/// </summary>
internal static class Mastering
{
    public const float MaxPeak = 0.95f;

    /// <summary>Below this fraction of the peak the limiter leaves the signal alone.</summary>
    private const float Knee = 0.5f;

    private const double EdgeFadeSeconds = 0.002;

    /// <summary>
    /// Finishes a loop. <paramref name="drive"/> is how far the loudest peak is pushed into the
    /// limiter: 1 barely touches it, 2 squashes the peaks to make the body louder.
    /// </summary>
    public static float[] Loop(float[] samples, float peak, float drive = 1)
    {
        var loudest = Peak(samples);
        if (loudest == 0)
            return samples;
        var pre = drive / loudest;
        // The limiter only ever bends values towards zero, so the loudest sample stays the loudest.
        var post = Math.Min(peak, MaxPeak) / Limit(drive);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = Limit(samples[i] * pre) * post;
        return samples;
    }

    /// <summary>Finishes a one-shot: as a loop, with the first and last moments faded so it starts and stops without a click.</summary>
    public static float[] OneShot(float[] samples, float peak, float drive = 1)
    {
        var fade = Math.Min(Sampling.Samples(EdgeFadeSeconds), samples.Length / 2);
        for (var i = 0; i < fade; i++)
        {
            var g = (float)i / fade;
            samples[i] *= g;
            samples[^(i + 1)] *= g;
        }
        return Loop(samples, peak, drive);
    }

    public static float Peak(float[] samples)
    {
        float peak = 0;
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs(s));
        return peak;
    }

    private static float Limit(float x)
    {
        var a = Math.Abs(x);
        if (a <= Knee)
            return x;
        var over = Knee + (1 - Knee) * Saturate((a - Knee) / (1 - Knee));
        return x < 0 ? -over : over;
    }

    /// <summary>
    /// Bends smoothly from a slope of 1 towards 1 without ever flattening, so harder drive squashes
    /// peaks but never clips them; a square root is far cheaper than tanh over a whole song.
    /// </summary>
    private static float Saturate(float x) => x / MathF.Sqrt(1 + x * x);
}
