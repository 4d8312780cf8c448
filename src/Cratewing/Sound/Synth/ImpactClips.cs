namespace Cratewing.Sound.Synth;

/// <summary>What a shot sounds like when it lands on a target.</summary>
internal static class ImpactClips
{
    /// <summary>
    /// A player's shot landing on a box, balloon, enemy plane or boss: a short muted "tok", a falling
    /// sine with a dull tap of noise. It comes many times a second in a volley, so it is round and low,
    /// with nothing bright to tire the ear, and gone in under a tenth of a second.
    /// </summary>
    public static float[] TargetHit()
    {
        var clip = new float[Sampling.Samples(0.08)];
        var tone = new Oscillator(0);
        var noise = new NoiseSource(601);
        var tap = Biquad.BandPass(1400, 1.5);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var body = tone.Next(Waveform.Sine, Sweep.Exponential(620, 260, t, 0.05)) * Envelope.Hit(t, 0.001, 0.018);
            var knock = tap.Process(noise.Next()) * Envelope.Hit(t, 0.0005, 0.006);
            clip[i] = body + 0.5f * knock;
        }
        return Mastering.OneShot(clip, 0.6f);
    }
}
