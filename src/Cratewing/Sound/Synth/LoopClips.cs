namespace Cratewing.Sound.Synth;

/// <summary>Effects that loop for as long as they last: the shield, the magnet and the co-pilot's gun.</summary>
internal static class LoopClips
{
    // Per-tick pitch and loudness, so the co-pilot's burst sounds like a gun rather than a metronome.
    private static readonly (double Hz, float Level)[] Ticks =
    [
        (900, 1.0f), (860, 0.75f), (940, 0.9f), (880, 0.7f), (910, 0.95f), (850, 0.75f),
        (930, 0.85f), (870, 0.7f), (900, 0.9f), (890, 0.8f), (920, 0.95f), (860, 0.7f),
    ];

    /// <summary>The shield: a low electric hum that slowly beats against itself and shimmers.</summary>
    public static float[] ShieldHum()
    {
        var n = Sampling.Samples(2);
        var clip = new float[n];
        (double Hz, float Level)[] partials = [(110, 1), (110.5, 0.6f), (220, 0.5f), (330, 0.3f), (440, 0.12f), (1760, 0.05f)];
        var tremolo = CyclicWave.Cycles(3, n);
        foreach (var (hz, level) in partials)
        {
            var cycles = CyclicWave.Cycles(hz, n);
            for (var i = 0; i < n; i++)
                clip[i] += level * CyclicWave.Value(Waveform.Sine, cycles, i, n);
        }
        for (var i = 0; i < n; i++)
            clip[i] *= 0.8f + 0.2f * CyclicWave.Value(Waveform.Sine, tremolo, i, n);
        return Mastering.Loop(clip, 0.35f);
    }

    /// <summary>The magnet: a tone whose pitch warbles quickly up and down, with a faster flutter in its loudness.</summary>
    public static float[] MagnetWarble()
    {
        var n = Sampling.Samples(1);
        var clip = new float[n];
        var carrier = CyclicWave.Cycles(330, n);
        var warble = CyclicWave.Cycles(6, n);
        var flutter = CyclicWave.Cycles(12, n);
        // Swinging 35 Hz either way, six times a second.
        var depth = 35.0 / 6;
        for (var i = 0; i < n; i++)
        {
            var bend = depth * Math.Sin(Math.Tau * CyclicWave.Phase(warble, i, n));
            var phase = Math.Tau * CyclicWave.Phase(carrier, i, n) + bend;
            var tone = Math.Sin(phase) + 0.4 * Math.Sin(2 * phase) + 0.15 * Math.Sin(3 * phase);
            clip[i] = (float)tone * (0.75f + 0.25f * CyclicWave.Value(Waveform.Sine, flutter, i, n));
        }
        return Mastering.Loop(clip, 0.35f);
    }

    /// <summary>The co-pilot's gun: twelve soft ticks a second, one second long, tails wrapped into the start.</summary>
    public static float[] CoPilotGun()
    {
        var n = Sampling.Samples(1);
        var clip = new float[n];
        var noise = new NoiseSource(501);
        var spacing = n / Ticks.Length;
        var length = Sampling.Samples(0.05);
        for (var k = 0; k < Ticks.Length; k++)
        {
            var (hz, level) = Ticks[k];
            var tone = new Oscillator(0);
            var soft = new OnePole(4000);
            for (var i = 0; i < length; i++)
            {
                var t = Sampling.Seconds(i);
                var body = tone.Next(Waveform.Pulse, Sweep.Exponential(hz, hz * 0.4, t, 0.02), 0.35) * Envelope.Hit(t, 0.0005, 0.01);
                var snap = noise.Next() * Envelope.Hit(t, 0.0003, 0.003);
                clip[(k * spacing + i) % n] += level * soft.LowPass(body + 0.5f * snap);
            }
        }
        return Mastering.Loop(clip, 0.8f);
    }
}
