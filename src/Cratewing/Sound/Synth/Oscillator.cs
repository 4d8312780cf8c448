namespace Cratewing.Sound.Synth;

/// <summary>
/// A phase-accumulating oscillator. Saw and pulse are band-limited with polyBLEP so that high
/// notes and fast sweeps do not alias into harsh whistles.
/// </summary>
internal struct Oscillator(double phase)
{
    private double _phase = phase;

    public float Next(Waveform wave, double hz, double duty = 0.5)
    {
        var dt = Math.Clamp(hz * Sampling.Period, 0, 0.5);
        var p = _phase;
        _phase += dt;
        if (_phase >= 1)
            _phase -= 1;
        return Shape(wave, p, dt, duty);
    }

    /// <summary>The value of a wave at a phase in [0, 1); dt is the phase step per sample.</summary>
    public static float Shape(Waveform wave, double p, double dt, double duty = 0.5) => wave switch
    {
        Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
        Waveform.Triangle => (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p),
        Waveform.Saw => (float)(2 * p - 1 - Blep(p, dt)),
        _ => (float)((p < duty ? 1 : -1) + Blep(p, dt) - Blep(Wrap(p + 1 - duty), dt)),
    };

    private static double Wrap(double p) => p >= 1 ? p - 1 : p;

    /// <summary>Polynomial correction that rounds off a jump of the naive wave at phase 0.</summary>
    private static double Blep(double t, double dt)
    {
        if (dt <= 0)
            return 0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1;
        }
        if (t > 1 - dt)
        {
            t = (t - 1) / dt;
            return t * t + t + t + 1;
        }
        return 0;
    }
}
