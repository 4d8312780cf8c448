/*
 * Checks that Waves repeats over its width, so a picture's two ends meet, and that Scatter.At
 * depends only on its index and seed and spreads evenly enough to average near one half.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public sealed class WavesTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(123.4f)]
    [InlineData(2000f)]
    public void Horizons_repeat_over_the_picture_width(float x)
    {
        var waves = new Waves(2048f, (3, 24f, 0.5f), (7, 12f, 2f), (13, 5f, 0.7f));

        Assert.InRange(waves.At(x + 2048f) - waves.At(x), -0.01f, 0.01f);
        Assert.InRange(waves.Ridges(x + 2048f) - waves.Ridges(x), -0.01f, 0.01f);
    }

    [Fact]
    public void Scattered_values_repeat_and_stay_in_range()
    {
        var values = Enumerable.Range(0, 1000).Select(i => Scatter.At(i, 7)).ToList();

        Assert.Equal(values, Enumerable.Range(0, 1000).Select(i => Scatter.At(i, 7)));
        // The upper bound is the largest float below 1, so 1 itself is refused.
        Assert.All(values, v => Assert.InRange(v, 0f, 0.99999994f));
        Assert.NotEqual(values, Enumerable.Range(0, 1000).Select(i => Scatter.At(i, 8)));
        Assert.InRange(values.Average(), 0.45f, 0.55f);
    }
}
