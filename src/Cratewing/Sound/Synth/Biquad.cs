/*
 * Filters a signal one sample at a time with a second-order recursive filter. The factories fill a
 * zeroed struct through the matching Set method, and Process then runs on those coefficients.
 * Retuning leaves the two delay values alone, so a filter can change pitch mid-sound. Being a
 * mutable struct, a copy carries its own state from then on.
 */
namespace Cratewing.Sound.Synth;

/// <summary>A two-pole filter after the Audio EQ Cookbook, for resonances: formants, woody knocks, hat sizzle.</summary>
internal struct Biquad
{
    private double _b0, _b1, _b2, _a1, _a2;
    private double _z1, _z2;

    public static Biquad LowPass(double hz, double q)
    {
        var f = default(Biquad);
        f.SetLowPass(hz, q);
        return f;
    }

    public static Biquad HighPass(double hz, double q)
    {
        var f = default(Biquad);
        f.SetHighPass(hz, q);
        return f;
    }

    /// <summary>A band-pass whose peak passes at unit gain, so retuning it does not change the level.</summary>
    public static Biquad BandPass(double hz, double q)
    {
        var f = default(Biquad);
        f.SetBandPass(hz, q);
        return f;
    }

    public void SetLowPass(double hz, double q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetHighPass(double hz, double q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public void SetBandPass(double hz, double q)
    {
        var (cos, alpha) = Angle(hz, q);
        Set(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public float Process(float x)
    {
        var y = _b0 * x + _z1;
        // Reads the previous _z2, so this must come before _z2 is updated.
        _z1 = _b1 * x - _a1 * y + _z2;
        _z2 = _b2 * x - _a2 * y;
        return (float)y;
    }

    private static (double Cos, double Alpha) Angle(double hz, double q)
    {
        // Capping at 0.45 of the sample rate holds the angle to 0.9π, short of π, where the sine
        // and alpha would reach zero.
        var w = Math.Tau * Math.Min(hz, Sampling.Rate * 0.45) / Sampling.Rate;
        return (Math.Cos(w), Math.Sin(w) / (2 * q));
    }

    private void Set(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        // Dividing by a0 here spares Process that division on every sample.
        _b0 = b0 / a0;
        _b1 = b1 / a0;
        _b2 = b2 / a0;
        _a1 = a1 / a0;
        _a2 = a2 / a0;
    }
}
