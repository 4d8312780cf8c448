/*
 * Checks that an Image keeps FillAmount and AlphaHitThreshold between 0 and 1 when set, NaN
 * included, which must become 0 although Math.Clamp would pass it on.
 */
using Cratewing.Platform.Widgets;

namespace Cratewing.Tests.Platform.Widgets;

public class ImageTests
{
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(-0.5f, 0)]
    [InlineData(1.5f, 1)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 1)]
    public void Fill_amount_and_alpha_threshold_stay_between_0_and_1(float set, float kept)
    {
        var image = new Image { FillAmount = set, AlphaHitThreshold = set };

        Assert.Equal(kept, image.FillAmount);
        Assert.Equal(kept, image.AlphaHitThreshold);
    }
}
