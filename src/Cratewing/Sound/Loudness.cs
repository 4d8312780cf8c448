namespace Cratewing.Sound;

/// <summary>
/// How loud a clip sounds, as one number: the mean power of its 10 ms windows that are louder than
/// −50 dB of full scale, in dB of full scale. The gate keeps a clip's silent tail from making it read quieter.
/// </summary>
public static class Loudness
{
    public const double GateDb = -50;
    private const double WindowSeconds = 0.01;

    public static double Gated(float[] samples, int sampleRate)
    {
        var window = Math.Max(1, (int)(WindowSeconds * sampleRate));
        double gatedPower = 0, allPower = 0;
        var gatedWindows = 0;
        var gate = Math.Pow(10, GateDb / 10);
        for (var start = 0; start < samples.Length; start += window)
        {
            var end = Math.Min(samples.Length, start + window);
            double power = 0;
            for (var i = start; i < end; i++)
                power += (double)samples[i] * samples[i];
            allPower += power;
            power /= end - start;
            if (power > gate)
            {
                gatedPower += power;
                gatedWindows++;
            }
        }
        var mean = gatedWindows > 0 ? gatedPower / gatedWindows : allPower / Math.Max(1, samples.Length);
        return 10 * Math.Log10(Math.Max(mean, 1e-12));
    }
}
