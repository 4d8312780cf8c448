namespace Cratewing.Sound.Synth;

/// <summary>Gunfire: short, punchy, starting on the first millisecond so they feel tied to the button.</summary>
internal static class ShotClips
{
    /// <summary>The player's main gun. It repeats several times a second, so it is soft and rounded, a "pew" rather than a bang.</summary>
    public static float[] Player()
    {
        var clip = new float[Sampling.Samples(0.09)];
        var tone = new Oscillator(0);
        var noise = new NoiseSource(101);
        var toneFilter = new OnePole(3200);
        var air = new OnePole(2500);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hz = Sweep.Exponential(1100, 360, t, 0.07);
            var body = toneFilter.LowPass(tone.Next(Waveform.Pulse, hz, 0.3)) * Envelope.Hit(t, 0.001, 0.025);
            var puff = air.HighPass(noise.Next()) * Envelope.Hit(t, 0.0005, 0.008);
            clip[i] = body + 0.3f * puff;
        }
        return Mastering.OneShot(clip, 0.7f);
    }

    /// <summary>The boss's gun: lower, longer and heavier, with a sub drop and a blast of noise.</summary>
    public static float[] Boss()
    {
        var clip = new float[Sampling.Samples(0.32)];
        var tone = new Oscillator(0);
        var sub = new Oscillator(0);
        var noise = new NoiseSource(102);
        var toneFilter = Biquad.LowPass(1800, 0.9);
        var blast = Biquad.LowPass(1500, 0.7);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var body = toneFilter.Process(tone.Next(Waveform.Pulse, Sweep.Exponential(320, 70, t, 0.2))) * Envelope.Hit(t, 0.001, 0.06);
            var thump = sub.Next(Waveform.Sine, Sweep.Exponential(120, 42, t, 0.15)) * Envelope.Hit(t, 0.002, 0.09);
            var burst = blast.Process(noise.Next()) * Envelope.Hit(t, 0.001, 0.05);
            clip[i] = 0.6f * body + thump + 0.8f * burst;
        }
        return Mastering.OneShot(clip, 0.9f, 1.6f);
    }

    /// <summary>
    /// The clouds' shot. Nothing in the game plays it, but the channel still gets a real clip, a soft
    /// puff of air, so a scene that ever wires it up sounds sensible.
    /// </summary>
    public static float[] Cloud()
    {
        var clip = new float[Sampling.Samples(0.16)];
        var noise = new NoiseSource(103);
        var band = Biquad.BandPass(700, 1.2);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            clip[i] = band.Process(noise.Next()) * Envelope.Hit(t, 0.006, 0.035);
        }
        return Mastering.OneShot(clip, 0.5f);
    }

    /// <summary>The laser squad's volley: a zappy falling sweep with a fast wobble, an octave pair for shine.</summary>
    public static float[] Laser()
    {
        var clip = new float[Sampling.Samples(0.36)];
        var low = new Oscillator(0);
        var high = new Oscillator(0.5);
        var filter = new OnePole(7000);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hz = Sweep.Exponential(2400, 180, t, 0.3) * (1 + 0.06 * Math.Sin(Math.Tau * 38 * t));
            var zap = low.Next(Waveform.Saw, hz) + 0.4f * high.Next(Waveform.Pulse, hz * 2, 0.2);
            clip[i] = filter.LowPass(zap) * Envelope.Hit(t, 0.002, 0.11);
        }
        return Mastering.OneShot(clip, 0.75f);
    }
}
