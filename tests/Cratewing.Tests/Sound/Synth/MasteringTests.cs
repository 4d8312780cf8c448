/*
 * Checks Mastering's peak level, limiting and edge fades on small made-up signals.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class MasteringTests
{
    /// <summary>
    /// Rises strictly from about -5.4 to 5.4 through zero, far beyond full scale, so limiting has
    /// work to do and any flattening shows.
    /// </summary>
    private static float[] Ramp() => [.. Enumerable.Range(-200, 401).Select(i => i / 37f)];

    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(0.8f, 2f, 0.8f)]
    [InlineData(2f, 4f, 0.95f)]
    public void The_result_peaks_at_the_target_but_never_above_the_ceiling(float peak, float drive, float expected)
    {
        var mastered = Mastering.Loop(Ramp(), peak, drive);

        Assert.Equal(expected, mastered.Max(Math.Abs), 5);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void Limiting_keeps_louder_samples_louder(float drive)
    {
        var mastered = Mastering.Loop(Ramp(), 0.9f, drive);

        // The comparison is strict, so hard clipping, which makes neighbouring loud samples equal,
        // would fail.
        Assert.All(Enumerable.Range(1, mastered.Length - 1), i => Assert.True(mastered[i] > mastered[i - 1]));
    }

    [Fact]
    public void Silence_stays_silence()
    {
        // Silence has a peak of zero, and scaling by a division by that peak would give NaN here.
        Assert.All(Mastering.Loop(new float[100], 0.9f), s => Assert.Equal(0, s));
    }

    [Fact]
    public void A_one_shot_starts_and_stops_at_zero()
    {
        var mastered = Mastering.OneShot([.. Enumerable.Repeat(0.5f, 1000)], 0.9f);

        Assert.Equal(0, mastered[0]);
        Assert.Equal(0, mastered[^1]);
        // The middle sample must reach the full peak, so the fades may touch only the edges.
        Assert.Equal(0.9f, mastered[500], 5);
    }
}
