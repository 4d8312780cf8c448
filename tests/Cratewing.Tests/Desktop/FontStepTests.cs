/*
 * Checks how FontCache.StepFor picks a font size: 34.6 falls to 34, 190 rises to 192, and 2 and
 * 5000 end at 6 and 320.
 */
using Cratewing.Desktop.Drawing;

namespace Cratewing.Tests.Desktop;

public class FontStepTests
{
    [Theory]
    [InlineData(13.4f, 13)]
    [InlineData(24f, 24)]
    [InlineData(34.6f, 34)]
    [InlineData(100f, 100)]
    [InlineData(101.5f, 100)]
    [InlineData(190f, 192)]
    [InlineData(2f, 6)]
    [InlineData(5000f, 320)]
    [InlineData(float.NaN, 6)]
    public void Faces_are_rasterized_at_a_few_sizes(float wanted, int step)
    {
        Assert.Equal(step, FontCache.StepFor(wanted));
    }
}
