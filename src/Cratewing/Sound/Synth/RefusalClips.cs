namespace Cratewing.Sound.Synth;

/// <summary>Sounds that tell the player something did not happen: too few coins, a plane caught in a cloud.</summary>
internal static class RefusalClips
{
    /// <summary>Too few coins for a purchase: two short low buzzes, the second lower, like a soft "uh-uh".</summary>
    public static float[] NotEnoughCoins()
    {
        var clip = new float[Sampling.Samples(0.26)];
        var buzz = new Oscillator(0);
        var soften = new OnePole(1800);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var second = t >= 0.13;
            var local = second ? t - 0.13 : t;
            var hz = second ? 196.0 : 262.0;
            var tone = buzz.Next(Waveform.Pulse, hz) * Envelope.Adsr(local, 0.1, 0.004, 0.03, 0.7, 0.02);
            clip[i] = soften.LowPass(tone);
        }
        return Mastering.OneShot(clip, 0.5f);
    }

    /// <summary>The plane caught in a cloud: a soft falling puff of breath-like noise.</summary>
    public static float[] CloudStall()
    {
        var clip = new float[Sampling.Samples(0.4)];
        var noise = new NoiseSource(733);
        var band = Biquad.BandPass(900, 0.8);
        var hum = new Oscillator(0);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            band.SetBandPass(Sweep.Exponential(1400, 380, t, 0.35), 0.8);
            var puff = band.Process(noise.Next()) * Envelope.Adsr(t, 0.26, 0.03, 0.1, 0.6, 0.08);
            var engine = 0.35f * hum.Next(Waveform.Sine, Sweep.Exponential(180, 110, t, 0.35)) * Envelope.Hit(t, 0.01, 0.06);
            clip[i] = puff + engine;
        }
        return Mastering.OneShot(clip, 0.55f);
    }
}
