/*
 * Builds a note in order, since oscillators and filters carry their state from sample to sample.
 * One oscillator, or a detuned pair, runs through two low-pass filters in series before the
 * envelope shapes it. NoteCache hands the same returned array out repeatedly, so its users must
 * only read it.
 */
namespace Cratewing.Sound.Synth;

/// <summary>Plays one note of an instrument.</summary>
internal static class NoteVoice
{
    /// <summary>Vibrato and the pluck filter change slowly, so they are worked out every this many samples, not every sample.</summary>
    private const int RetuneInterval = 32;

    /// <summary>A note held for <paramref name="gate"/> samples, followed by its release.</summary>
    public static float[] Render(int gate, double hz, Instrument ins)
    {
        var note = new float[gate + Sampling.Samples(ins.Release)];
        var gateSeconds = Sampling.Seconds(gate);
        // Half the detune each way, in cents: 9 puts the pair 2^(9/1200) apart.
        var spread = Math.Pow(2, ins.Detune / 2400);
        var pair = ins.Detune != 0;
        var main = new Oscillator(0);
        var second = new Oscillator(0.31);
        var sub = new Oscillator(0);
        var lowA = new OnePole(ins.Cutoff);
        var lowB = new OnePole(ins.Cutoff);
        var f = hz;
        for (var i = 0; i < note.Length; i++)
        {
            var t = Sampling.Seconds(i);
            // True at sample 0 too, so pitch and cutoff are set before the first output.
            if (i % RetuneInterval == 0)
            {
                f = hz * Vibrato(ins, t);
                if (ins.Pluck > 0)
                {
                    var cutoff = ins.Cutoff + ins.Pluck * Math.Exp(-t / ins.PluckDecay);
                    lowA.SetCutoff(cutoff);
                    lowB.SetCutoff(cutoff);
                }
            }
            var x = pair
                ? 0.5f * (main.Next(ins.Wave, f * spread, ins.Duty) + second.Next(ins.Wave, f / spread, ins.Duty))
                : main.Next(ins.Wave, f, ins.Duty);
            x = lowB.LowPass(lowA.LowPass(x));
            // Added after the filters, so the cutoff does not dull this octave-lower sine.
            if (ins.Sub > 0)
                x += ins.Sub * sub.Next(Waveform.Sine, f / 2);
            note[i] = x * ins.Gain * Envelope.Adsr(t, gateSeconds, ins.Attack, ins.Decay, ins.Sustain, ins.Release);
        }
        return note;
    }

    private static double Vibrato(Instrument ins, double t)
    {
        if (ins.VibratoDepth == 0 || t < ins.VibratoDelay)
            return 1;
        var depth = ins.VibratoDepth * Math.Min(1, (t - ins.VibratoDelay) / 0.2);
        // Depth is in semitones: 0.15 peaks at a ratio of about 1.0087.
        return Math.Exp(depth * Math.Sin(Math.Tau * ins.VibratoRate * t) * (Math.Log(2) / 12));
    }
}
