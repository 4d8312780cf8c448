namespace Cratewing.Sound.Synth;

/// <summary>Rewards: bright, quick and rising, so collecting feels good even a hundred times a level.</summary>
internal static class PickupClips
{
    private static readonly Instrument CoinBell = new(Waveform.Pulse, 0.002, 0.1, 0.35, 0.22)
    {
        Duty = 0.25,
        Cutoff = 9000,
    };

    private static readonly Instrument CoinShine = new(Waveform.Sine, 0.002, 0.08, 0.2, 0.2) { Gain = 0.5f };

    // A diamond's sparkle climbs an E major arpeggio.
    private static readonly string[] Sparkle = ["E6", "G#6", "B6", "E7", "G#7"];

    /// <summary>The classic two-note coin: a short B, then an E above that rings.</summary>
    public static float[] Coin()
    {
        var clip = new float[Sampling.Samples(0.45)];
        Phrase.Add(clip, "B5 E6 - -", 0.07, CoinBell);
        Phrase.Add(clip, "B6 E7 - -", 0.07, CoinShine);
        return Mastering.OneShot(clip, 0.75f);
    }

    /// <summary>A quick climbing arpeggio of glassy bells.</summary>
    public static float[] Diamond()
    {
        var clip = new float[Sampling.Samples(0.8)];
        for (var n = 0; n < Sparkle.Length; n++)
            AddBell(clip, n * 0.045, Pitch.Hz(Sparkle[n]), 1 - 0.1f * n);
        return Mastering.OneShot(clip, 0.75f);
    }

    /// <summary>A rising sweep with a fast flutter and a fifth above it: "you got stronger".</summary>
    public static float[] PowerUp()
    {
        var clip = new float[Sampling.Samples(0.72)];
        var root = new Oscillator(0);
        var fifth = new Oscillator(0.25);
        var filter = new OnePole(6000);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hz = Sweep.Exponential(220, 1320, t, 0.55);
            var flutter = 0.75f + 0.25f * MathF.Sin((float)(Math.Tau * 18 * t));
            var tone = root.Next(Waveform.Pulse, hz, 0.4) + 0.35f * fifth.Next(Waveform.Triangle, hz * 1.5);
            clip[i] = filter.LowPass(tone) * flutter * Envelope.Adsr(t, 0.56, 0.01, 0.1, 0.8, 0.15);
        }
        return Mastering.OneShot(clip, 0.65f);
    }

    /// <summary>A bell: a sine with two quicker, inharmonic partials that make it glassy rather than flute-like.</summary>
    private static void AddBell(float[] clip, double start, double hz, float level)
    {
        var first = Sampling.Samples(start);
        var fundamental = new Oscillator(0);
        var second = new Oscillator(0);
        var third = new Oscillator(0);
        for (var i = first; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i - first);
            var ring = fundamental.Next(Waveform.Sine, hz) * Envelope.Hit(t, 0.002, 0.2)
                + 0.35f * second.Next(Waveform.Sine, hz * 2.76) * Envelope.Hit(t, 0.001, 0.07)
                + 0.15f * third.Next(Waveform.Sine, hz * 5.4) * Envelope.Hit(t, 0.001, 0.03);
            clip[i] += level * ring;
        }
    }
}
