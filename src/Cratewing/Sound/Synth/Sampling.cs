namespace Cratewing.Sound.Synth;

/// <summary>The one sample rate every synthesized clip uses.</summary>
internal static class Sampling
{
    /// <summary>CD rate: the clips bake fast enough at it, and hats and sparkles keep their air.</summary>
    public const int Rate = 44100;

    public static int Samples(double seconds) => (int)Math.Round(seconds * Rate);

    /// <summary>Seconds per sample, to multiply by: this is called for every sample of every voice.</summary>
    public const double Period = 1.0 / Rate;

    public static double Seconds(int samples) => samples * Period;
}
