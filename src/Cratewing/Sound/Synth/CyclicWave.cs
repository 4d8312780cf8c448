namespace Cratewing.Sound.Synth;

/// <summary>
/// Waves for loops: each makes a whole number of cycles over the loop, and its phase is computed
/// from the sample index rather than accumulated, so the last sample runs exactly into the first.
/// </summary>
internal static class CyclicWave
{
    /// <summary>The phase, in [0, 1), of a wave making <paramref name="cycles"/> cycles over <paramref name="length"/> samples.</summary>
    public static double Phase(int cycles, int index, int length) => (double)((long)cycles * index % length) / length;

    public static float Value(Waveform wave, int cycles, int index, int length) =>
        Oscillator.Shape(wave, Phase(cycles, index, length), (double)cycles / length);

    /// <summary>The whole number of cycles that comes closest to <paramref name="hz"/> over the loop.</summary>
    public static int Cycles(double hz, int length) => Math.Max(1, (int)Math.Round(hz * length / Sampling.Rate));
}
