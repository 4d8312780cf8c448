/*
 * Checks the conversion of colours to premultiplied alpha, where each colour channel is already
 * scaled by coverage, for picture bytes, for tints and for glows.
 */
using Cratewing.Desktop.Drawing;
using Cratewing.Platform.Visuals;

namespace Cratewing.Tests.Desktop;

public class PremultipliedTests
{
    /// <summary>
    /// Each channel becomes channel × alpha / 255, rounded: 200 × 128 / 255 is 100.4, stored as
    /// 100.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 255, 200, 100, 50)]
    [InlineData(200, 100, 50, 128, 100, 50, 25)]
    [InlineData(255, 255, 255, 0, 0, 0, 0)]
    [InlineData(255, 0, 10, 51, 51, 0, 2)]
    public void Pixels_carry_their_coverage_in_their_colour(byte r, byte g, byte b, byte a, byte pr, byte pg, byte pb)
    {
        byte[] pixel = [r, g, b, a];

        Premultiplied.Apply(pixel);

        Assert.Equal([pr, pg, pb, a], pixel);
    }

    [Fact]
    public void A_tint_is_premultiplied_by_its_own_alpha_and_the_fade()
    {
        var colour = Premultiplied.Colour(new Rgba(200, 100, 0, 128), 0.5f);

        Assert.Equal((50, 25, 0, 64), (colour.R, colour.G, colour.B, colour.A));
    }

    [Fact]
    public void A_glow_adds_light_and_covers_nothing()
    {
        var glow = Premultiplied.Glow(new Rgba(255, 200, 100), 0.5f);

        // Red is 255 × 0.5 = 127.5, rounded up. With zero alpha, premultiplied blending adds the
        // colour without dimming what lies behind.
        Assert.Equal((128, 100, 50, 0), (glow.R, glow.G, glow.B, glow.A));
    }
}
