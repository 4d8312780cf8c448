namespace Cratewing.Sound.Synth;

/// <summary>Signals to the player: the boss alarm, the menu click and the level-complete fanfare.</summary>
internal static class SignalClips
{
    // The siren alternates high and low; the short glides between them keep it from clicking.
    private static readonly Contour SirenPitch = new(
        (0.00, 880), (0.21, 880), (0.23, 660), (0.44, 660), (0.46, 880), (0.67, 880), (0.69, 660), (0.9, 660));

    private static readonly Instrument Brass = new(Waveform.Saw, 0.015, 0.2, 0.7, 0.35)
    {
        Detune = 8,
        Cutoff = 2600,
        Pluck = 3000,
        PluckDecay = 0.12,
        VibratoDepth = 0.15,
        VibratoRate = 5.5,
        VibratoDelay = 0.3,
    };

    /// <summary>
    /// The boss warning: a two-tone siren. It is sounded once a second, so it lasts just under one
    /// second and the repeats do not pile up.
    /// </summary>
    public static float[] BossAlarm()
    {
        var clip = new float[Sampling.Samples(0.9)];
        var square = new Oscillator(0);
        var edge = new Oscillator(0.5);
        var filter = new OnePole(3500);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hz = SirenPitch.At(t);
            var tone = square.Next(Waveform.Pulse, hz) + 0.5f * edge.Next(Waveform.Saw, hz * 1.003);
            clip[i] = filter.LowPass(tone) * Envelope.Adsr(t, 0.86, 0.008, 0, 1, 0.04);
        }
        return Mastering.OneShot(clip, 0.55f, 1.3f);
    }

    /// <summary>The menu's buy and upgrade buttons: a tiny falling blip with a tick on top.</summary>
    public static float[] Click()
    {
        var clip = new float[Sampling.Samples(0.045)];
        var blip = new Oscillator(0);
        var noise = new NoiseSource(401);
        var tick = new OnePole(5000);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var tone = blip.Next(Waveform.Sine, Sweep.Exponential(1900, 1300, t, 0.03)) * Envelope.Hit(t, 0.0005, 0.007);
            clip[i] = tone + 0.4f * tick.HighPass(noise.Next()) * Envelope.Hit(t, 0.0002, 0.0015);
        }
        return Mastering.OneShot(clip, 0.6f);
    }

    /// <summary>Level complete: a brassy triplet run up to a held high C over its major chord.</summary>
    public static float[] Fanfare()
    {
        var clip = new float[Sampling.Samples(2.1)];
        Phrase.Add(clip, "G4 C5 E5 G5 - E5 C6 - - - - - - - - -", 0.11, Brass);
        Phrase.Add(clip, "C5 - - - - - - - - -", 0.11, Brass with { Gain = 0.45f }, 0.66);
        Phrase.Add(clip, "E5 - - - - - - - - -", 0.11, Brass with { Gain = 0.4f }, 0.66);
        Phrase.Add(clip, "G4 - - - - - - - - -", 0.11, Brass with { Gain = 0.4f }, 0.66);
        return Mastering.OneShot(clip, 0.85f, 1.3f);
    }
}
