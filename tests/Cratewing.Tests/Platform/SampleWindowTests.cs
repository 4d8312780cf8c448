/*
 * Checks that a SampleWindow of three drops its oldest samples once full.
 */
using Cratewing.Platform;

namespace Cratewing.Tests.Platform;

public class SampleWindowTests
{
    [Theory]
    [InlineData(2, new double[] { 1, 2 })]
    [InlineData(3, new double[] { 1, 2, 3 })]
    [InlineData(7, new double[] { 5, 6, 7 })]
    public void The_window_holds_the_latest_samples_oldest_first(int added, double[] expected)
    {
        var window = new SampleWindow(3);

        for (var i = 1; i <= added; i++)
            window.Add(i);

        Assert.Equal(expected, window);
        Assert.Equal(expected[^1], window[^1]);
        // The limit is the current count, not the capacity: with two samples added, index 2
        // already throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => window[window.Count]);
    }
}
