namespace Cratewing.Sound.Synth;

/// <summary>Things breaking: crates, balloons, planes. Noise with falling brightness over a low rumble.</summary>
internal static class ExplosionClips
{
    /// <summary>A blast darkens slowly enough that its filter is retuned only every this many samples.</summary>
    private const int RetuneInterval = 32;

    // When, at what pitch and how loud the splinters crack that give a crate its woody crunch.
    private static readonly (double Time, double Hz, float Level)[] Splinters =
    [
        (0.000, 620, 1.0f), (0.018, 410, 0.8f), (0.041, 930, 0.7f),
        (0.066, 520, 0.55f), (0.104, 760, 0.4f), (0.150, 450, 0.3f),
    ];

    /// <summary>A crate breaking (also the player's plane going down): woody knocks, a crunch of noise and a thump.</summary>
    public static float[] Crate()
    {
        var clip = new float[Sampling.Samples(0.6)];
        var noise = new NoiseSource(201);
        foreach (var (time, hz, level) in Splinters)
            AddKnock(clip, Sampling.Samples(time), hz, level, ref noise);
        var crunch = Biquad.BandPass(1300, 0.8);
        var thump = new Oscillator(0);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            clip[i] += 0.7f * crunch.Process(noise.Next()) * Envelope.Hit(t, 0.001, 0.07);
            clip[i] += 0.6f * thump.Next(Waveform.Sine, Sweep.Exponential(120, 55, t, 0.1)) * Envelope.Hit(t, 0.002, 0.07);
        }
        AddDebris(clip, 0.05, 0.18, 2500, 1, 202);
        return Mastering.OneShot(clip, 0.9f, 1.5f);
    }

    /// <summary>A balloon bursting: a very short bright crack, a rubbery snap, a breath of escaping air.</summary>
    public static float[] Balloon()
    {
        var clip = new float[Sampling.Samples(0.2)];
        var noise = new NoiseSource(203);
        var crack = Biquad.HighPass(1200, 0.7);
        var air = new OnePole(3000);
        var snap = new Oscillator(0);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var n = noise.Next();
            var bright = crack.Process(n) * Envelope.Hit(t, 0.0003, 0.01);
            var rubber = snap.Next(Waveform.Sine, Sweep.Exponential(650, 200, t, 0.04)) * Envelope.Hit(t, 0.0005, 0.025);
            var breath = air.LowPass(n) * Envelope.Hit(t, 0.004, 0.05);
            clip[i] = bright + 0.6f * rubber + 0.5f * breath;
        }
        return Mastering.OneShot(clip, 0.85f, 1.4f);
    }

    /// <summary>The player's plane destroyed: the biggest blast, a second one just behind it, and a long rumble.</summary>
    public static float[] PlayerPlane()
    {
        var clip = new float[Sampling.Samples(2.2)];
        AddBlast(clip, 0, 2.2, new Blast(5000, 180, 0.5, 60, 28, 0.7), 301);
        AddBlast(clip, 0.16, 1.6, new Blast(3000, 150, 0.35, 45, 30, 0.5) { Level = 0.6f }, 302);
        AddDebris(clip, 0.1, 0.5, 3000, 0.8f, 303);
        return Mastering.OneShot(clip, 0.92f, 1.8f);
    }

    /// <summary>An enemy plane or the boss destroyed: a sharp crack on top of a mid-sized blast.</summary>
    public static float[] EnemyPlane()
    {
        var clip = new float[Sampling.Samples(1.2)];
        AddBlast(clip, 0, 1.2, new Blast(6500, 350, 0.25, 85, 40, 0.35) { Crack = 0.7f }, 304);
        AddDebris(clip, 0.06, 0.3, 4000, 0.8f, 305);
        return Mastering.OneShot(clip, 0.9f, 1.7f);
    }

    /// <summary>Low-passed noise whose cutoff falls as it fades, over a sine rumble that sinks.</summary>
    private static void AddBlast(float[] clip, double start, double seconds, Blast blast, uint seed)
    {
        var first = Sampling.Samples(start);
        var count = Math.Min(Sampling.Samples(seconds), clip.Length - first);
        var noise = new NoiseSource(seed);
        var body = Biquad.LowPass(blast.BrightHz, 0.6);
        var edge = Biquad.HighPass(2500, 0.7);
        var rumble = new Oscillator(0);
        for (var i = 0; i < count; i++)
        {
            var t = Sampling.Seconds(i);
            if (i % RetuneInterval == 0)
                body.SetLowPass(Sweep.Exponential(blast.BrightHz, blast.DarkHz, t, blast.Decay * 3), 0.6);
            var n = noise.Next();
            var roar = body.Process(n) * Envelope.Hit(t, 0.003, blast.Decay);
            var crack = edge.Process(n) * Envelope.Hit(t, 0.0005, 0.012) * blast.Crack;
            var low = rumble.Next(Waveform.Sine, Sweep.Exponential(blast.RumbleHz, blast.RumbleEndHz, t, blast.RumbleDecay * 2))
                * Envelope.Hit(t, 0.01, blast.RumbleDecay);
            clip[first + i] += blast.Level * (roar + crack + 0.8f * low);
        }
    }

    /// <summary>A resonant knock: a click of noise ringing a narrow band, like a board cracking.</summary>
    private static void AddKnock(float[] clip, int start, double hz, float level, ref NoiseSource noise)
    {
        var ring = Biquad.BandPass(hz, 9);
        var count = Math.Min(Sampling.Samples(0.12), clip.Length - start);
        for (var i = 0; i < count; i++)
        {
            var t = Sampling.Seconds(i);
            clip[start + i] += 3 * level * ring.Process(noise.Next() * Envelope.Hit(t, 0.0004, 0.006));
        }
    }

    /// <summary>Sparse crackles after the bang: bits landing and burning.</summary>
    private static void AddDebris(float[] clip, double start, double decay, double cutoff, float level, uint seed)
    {
        var noise = new NoiseSource(seed);
        var tone = new OnePole(cutoff);
        float spark = 0;
        for (var i = Sampling.Samples(start); i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i) - start;
            if (noise.NextUnit() < 0.004f)
                spark = noise.Next();
            spark *= 0.96f;
            clip[i] += level * tone.LowPass(spark) * Envelope.Hit(t, 0.01, decay);
        }
    }
}
