namespace Cratewing.Sound.Synth;

/// <summary>
/// Single drum sounds, rendered once per song and then laid down at every hit. Each starts from
/// silence over a millisecond or less so hits never click, not even on the first sample of a loop.
/// </summary>
internal static class DrumHits
{
    /// <summary>A sine whose pitch drops fast from <paramref name="startHz"/> to <paramref name="endHz"/>, with a little noise for the beater.</summary>
    public static float[] Kick(double startHz, double endHz, double decay, float click, uint seed)
    {
        var hit = new float[Sampling.Samples(decay * 6)];
        var noise = new NoiseSource(seed);
        var beater = new OnePole(3000);
        double phase = 0;
        for (var i = 0; i < hit.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hz = endHz + (startHz - endHz) * Math.Exp(-t / 0.03);
            phase += hz / Sampling.Rate;
            var body = MathF.Sin((float)(Math.Tau * phase)) * Envelope.Hit(t, 0.001, decay);
            var tick = beater.LowPass(noise.Next()) * click * Envelope.Hit(t, 0.0005, 0.004);
            hit[i] = body + tick;
        }
        return hit;
    }

    /// <summary>A short drum tone under a burst of band-limited noise for the wires.</summary>
    public static float[] Snare(double toneHz, double decay, double noiseCutoff, uint seed)
    {
        var hit = new float[Sampling.Samples(decay * 6)];
        var noise = new NoiseSource(seed);
        var low = Biquad.LowPass(noiseCutoff, 0.7);
        var high = Biquad.HighPass(900, 0.7);
        var tone = new Oscillator(0);
        for (var i = 0; i < hit.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var body = tone.Next(Waveform.Sine, toneHz * (0.8 + 0.2 * Math.Exp(-t / 0.02))) * Envelope.Hit(t, 0.001, 0.04);
            var wires = high.Process(low.Process(noise.Next())) * Envelope.Hit(t, 0.001, decay);
            hit[i] = 0.6f * body + wires;
        }
        return hit;
    }

    /// <summary>High-passed noise; a short decay is a closed hat, a long one an open hat.</summary>
    public static float[] Hat(double decay, double cutoff, uint seed)
    {
        var hit = new float[Sampling.Samples(decay * 6)];
        var noise = new NoiseSource(seed);
        var high = Biquad.HighPass(cutoff, 0.8);
        var sizzle = Biquad.HighPass(cutoff, 0.8);
        for (var i = 0; i < hit.Length; i++)
        {
            var t = Sampling.Seconds(i);
            hit[i] = sizzle.Process(high.Process(noise.Next())) * Envelope.Hit(t, 0.0005, decay);
        }
        return hit;
    }
}
