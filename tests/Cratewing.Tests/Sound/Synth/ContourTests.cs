/*
 * Checks Contour's interpolation and its flat ends.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class ContourTests
{
    [Theory]
    [InlineData(-1.0, 100.0)]
    [InlineData(0.0, 100.0)]
    [InlineData(0.5, 200.0)]
    [InlineData(1.0, 300.0)]
    [InlineData(2.0, 150.0)]
    [InlineData(9.0, 0.0)]
    public void A_contour_draws_lines_between_its_points_and_holds_beyond_them(double t, double value)
    {
        var contour = new Contour((0, 100), (1, 300), (3, 0));

        // At 2.0, halfway from (1, 300) to (3, 0), the value is 150; at -1 and 9 the end values
        // 100 and 0 hold.
        Assert.Equal(value, contour.At(t), 9);
    }
}
