namespace Cratewing.Sound.Synth;

/// <summary>Amplitude shapes over time, all in seconds.</summary>
internal static class Envelope
{
    /// <summary>
    /// Attack, decay to the sustain level, hold while the gate is open, then release.
    /// The release starts from wherever the note was when the gate closed, so short notes do not jump.
    /// </summary>
    public static float Adsr(double t, double gate, double attack, double decay, double sustain, double release)
    {
        if (t < gate)
            return (float)Held(t, attack, decay, sustain);
        var u = release <= 0 ? 1 : (t - gate) / release;
        if (u >= 1)
            return 0;
        var fall = 1 - u;
        return (float)(Held(gate, attack, decay, sustain) * fall * fall);
    }

    /// <summary>A quick linear attack followed by an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Hit(double t, double attack, double decay)
    {
        if (t < attack)
            return (float)Math.Max(0, t / attack);
        return (float)Math.Exp(-(t - attack) / decay);
    }

    private static double Held(double t, double attack, double decay, double sustain)
    {
        if (t < attack)
            return t / attack;
        if (decay <= 0 || t >= attack + decay)
            return sustain;
        var rest = 1 - (t - attack) / decay;
        return sustain + (1 - sustain) * rest * rest;
    }
}
