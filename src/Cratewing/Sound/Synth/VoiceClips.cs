namespace Cratewing.Sound.Synth;

/// <summary>The pilot's voice: a "hey!" when hit, a "yeah!" on victory, a falling "aaah" on death.</summary>
internal static class VoiceClips
{
    private static readonly Utterance Yeah = new(
        0.7,
        Pitch: new((0, 200), (0.15, 265), (0.4, 240), (0.65, 160)),
        Voice: new((0, 0), (0.03, 0.8), (0.1, 1), (0.45, 0.9), (0.68, 0)),
        Breath: new((0, 0.05), (0.4, 0.08), (0.6, 0.15), (0.7, 0)),
        Vowels: [(0.04, Vowel.I), (0.2, Vowel.Ae), (0.4, Vowel.Ae), (0.6, Vowel.Uh)]);

    private static readonly Utterance Aaah = new(
        1.5,
        Pitch: new((0, 300), (0.15, 330), (0.5, 260), (1.3, 115), (1.5, 100)),
        Voice: new((0, 0), (0.06, 1), (0.4, 0.9), (1.1, 0.5), (1.45, 0)),
        Breath: new((0, 0.1), (0.8, 0.1), (1.3, 0.2), (1.5, 0)),
        Vowels: [(0.8, Vowel.A), (1.4, Vowel.O)])
    {
        VibratoDepth = 0.4,
    };

    // The "h" is breath through the mouth already shaped for the vowel.
    private static readonly Utterance Hey = new(
        0.55,
        Pitch: new((0, 185), (0.12, 235), (0.3, 215), (0.5, 165)),
        Voice: new((0, 0), (0.05, 0), (0.1, 1), (0.32, 0.85), (0.52, 0)),
        Breath: new((0, 0), (0.02, 0.35), (0.08, 0.25), (0.12, 0.05), (0.55, 0)),
        Vowels: [(0.18, Vowel.E), (0.42, Vowel.I)]);

    public static float[] WinShout()
    {
        var clip = new float[Sampling.Samples(Yeah.Seconds)];
        VoiceSynth.Add(clip, Yeah, 601);
        return Mastering.OneShot(clip, 0.85f, 1.4f);
    }

    public static float[] DeathShout()
    {
        var clip = new float[Sampling.Samples(Aaah.Seconds)];
        VoiceSynth.Add(clip, Aaah, 602);
        return Mastering.OneShot(clip, 0.85f, 1.4f);
    }

    /// <summary>Hit: the pilot's "hey!" over the thud of the bullet striking the plane.</summary>
    public static float[] GotShot()
    {
        var clip = new float[Sampling.Samples(Hey.Seconds)];
        VoiceSynth.Add(clip, Hey, 603);
        // The thud is set against the voice so that neither buries the other.
        var voice = Mastering.Peak(clip);
        var thud = new Oscillator(0);
        var noise = new NoiseSource(604);
        var dull = new OnePole(1800);
        for (var i = 0; i < clip.Length; i++)
        {
            var t = Sampling.Seconds(i);
            var hit = thud.Next(Waveform.Sine, Sweep.Exponential(150, 60, t, 0.08)) * Envelope.Hit(t, 0.001, 0.04)
                + dull.LowPass(noise.Next()) * Envelope.Hit(t, 0.0005, 0.012);
            clip[i] += 0.8f * voice * hit;
        }
        return Mastering.OneShot(clip, 0.85f, 1.4f);
    }
}
