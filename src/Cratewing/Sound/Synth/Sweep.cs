namespace Cratewing.Sound.Synth;

/// <summary>Pitch and cutoff glides that move evenly in musical steps: an octave takes as long at the bottom as at the top.</summary>
internal static class Sweep
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/> as <paramref name="t"/> goes 0 to <paramref name="duration"/>; holds after.</summary>
    public static double Exponential(double from, double to, double t, double duration)
    {
        var u = Math.Clamp(t / duration, 0, 1);
        return from * Math.Exp(Math.Log(to / from) * u);
    }
}
