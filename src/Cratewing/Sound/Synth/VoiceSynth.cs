namespace Cratewing.Sound.Synth;

/// <summary>
/// A tiny formant voice: a buzzing source (a saw at the voice's pitch, plus breath noise) through
/// three band-passes tuned to the vowel's formants, the resonances of a mouth.
/// </summary>
internal static class VoiceSynth
{
    private const int RetuneInterval = 32;

    // Band widths in Hz; wider than in calm speech, because these are shouts.
    private const double Width1 = 110, Width2 = 160, Width3 = 220;

    public static void Add(float[] clip, Utterance u, uint seed)
    {
        var count = Math.Min(Sampling.Samples(u.Seconds), clip.Length);
        var glottis = new Oscillator(0);
        var noise = new NoiseSource(seed);
        var wander = new OnePole(5);
        var f1 = default(Biquad);
        var f2 = default(Biquad);
        var f3 = default(Biquad);
        for (var i = 0; i < count; i++)
        {
            var t = Sampling.Seconds(i);
            if (i % RetuneInterval == 0)
            {
                var v = u.VowelAt(t);
                f1.SetBandPass(v.F1, v.F1 / Width1);
                f2.SetBandPass(v.F2, v.F2 / Width2);
                f3.SetBandPass(v.F3, v.F3 / Width3);
            }
            var hiss = noise.Next();
            // A voice never holds its pitch perfectly; a slow random wander keeps it from sounding like an organ.
            var hz = u.Pitch.At(t) * (1 + 1.5 * wander.LowPass(hiss)) * Vibrato(u, t);
            var source = glottis.Next(Waveform.Saw, hz) * (float)u.Voice.At(t) + hiss * (float)u.Breath.At(t);
            clip[i] += f1.Process(source) + f2.Process(source) + 0.7f * f3.Process(source);
        }
    }

    private static double Vibrato(Utterance u, double t) =>
        u.VibratoDepth == 0 ? 1 : Math.Exp(u.VibratoDepth * Math.Sin(Math.Tau * u.VibratoRate * t) * (Math.Log(2) / 12));
}
