/*
 * Checks Oscillator by running it for one second and inspecting the samples for frequency, range
 * and steepness.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class OscillatorTests
{
    private static float[] OneSecond(Waveform wave, double hz, double duty = 0.5)
    {
        // The oscillator carries its phase from one Next to the next, so each run gets a new one.
        var osc = new Oscillator(0.1);
        return [.. Enumerable.Range(0, 44100).Select(_ => osc.Next(wave, hz, duty))];
    }

    [Theory]
    [InlineData(nameof(Waveform.Sine), 0.5)]
    [InlineData(nameof(Waveform.Triangle), 0.5)]
    [InlineData(nameof(Waveform.Saw), 0.5)]
    [InlineData(nameof(Waveform.Pulse), 0.5)]
    [InlineData(nameof(Waveform.Pulse), 0.2)]
    public void Each_wave_cycles_at_its_frequency_within_full_scale(string wave, double duty)
    {
        var s = OneSecond(Enum.Parse<Waveform>(wave), 441, duty);

        // Counts upward zero crossings, one per cycle; at 441 Hz a cycle is 100 samples. The range
        // allows one either way for a crossing at the edge of the second.
        var rises = Enumerable.Range(1, s.Length - 1).Count(i => s[i - 1] < 0 && s[i] >= 0);

        Assert.InRange(rises, 440, 442);
        Assert.All(s, x => Assert.InRange(x, -1.01f, 1.01f));
    }

    [Theory]
    [InlineData(nameof(Waveform.Saw))]
    [InlineData(nameof(Waveform.Pulse))]
    public void Band_limited_waves_soften_their_jumps(string wave)
    {
        var s = OneSecond(Enum.Parse<Waveform>(wave), 3000);

        var steepest = Enumerable.Range(1, s.Length - 1).Max(i => Math.Abs(s[i] - s[i - 1]));

        // The limit of 1.6 lies clearly below the full jump from -1 to 1.
        Assert.True(steepest < 1.6f, $"a naive wave jumps by 2, this one by {steepest}");
    }
}
