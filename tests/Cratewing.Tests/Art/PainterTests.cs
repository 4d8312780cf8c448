/*
 * Paints simple shapes on small pictures and reads single pixels back, to pin down the painter's
 * edge cover, gradients, blending, outlines, glows, shadows, wrapping and placements. Shapes use
 * continuous coordinates and pixel (x, y) is sampled at its centre, (x + 0.5, y + 0.5), so the
 * expected values follow from plain geometry. AlphaAt checks compare bytes from 0 to 255, while
 * AssertColour compares float channels within a small tolerance. Each test makes its own picture,
 * so none depends on another.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public sealed class PainterTests
{
    private static readonly Colour Red = new(1f, 0f, 0f);
    private static readonly Colour Blue = new(0f, 0f, 1f);

    [Fact]
    public void A_circle_is_solid_inside_clear_outside_and_partly_covered_on_its_edge()
    {
        var picture = new Picture(16, 16);
        new Painter(picture).Fill(Shape.Circle(8f, 8f, 4.6f), Colour.White);

        Assert.Equal(255, picture.AlphaAt(8, 8));
        Assert.Equal(0, picture.AlphaAt(0, 0));
        Assert.Equal(0, picture.AlphaAt(14, 8));

        // Pixel (12, 8) is sampled at (12.5, 8.5), 4.53 from the centre: 0.57 of it lies inside the edge.
        var expected = Math.Clamp(0.5f - (MathF.Sqrt((4.5f * 4.5f) + (0.5f * 0.5f)) - 4.6f), 0f, 1f) * 255f;
        // Expected comes to about 146 (0.57 × 255); two levels either way leave room for rounding.
        Assert.InRange(picture.AlphaAt(12, 8), expected - 2f, expected + 2f);
        Assert.InRange(picture.AlphaAt(12, 8), 1, 254);
    }

    [Theory]
    [InlineData(3.25f, 64)]
    [InlineData(3.5f, 128)]
    [InlineData(3.75f, 191)]
    public void A_straight_edge_covers_the_fraction_of_the_pixel_it_passes(float edge, int alpha)
    {
        var picture = new Picture(8, 4);
        // An edge at 3.25 covers a quarter of pixel 3, and 0.25 × 255 is about 64; pixel 2 is then
        // wholly inside and pixel 4 wholly outside.
        new Painter(picture).Fill(Shape.Rect(0f, 0f, edge, 4f), Colour.White);

        Assert.Equal(255, picture.AlphaAt(2, 1));
        Assert.InRange(picture.AlphaAt(3, 1), alpha - 2, alpha + 2);
        Assert.Equal(0, picture.AlphaAt(4, 1));
    }

    [Fact]
    public void A_linear_gradient_starts_and_ends_on_its_stop_colours()
    {
        var picture = new Picture(64, 4);
        // The ends sit on the centres of the first and last pixels, so those two show the pure
        // stop colours. Pixel 32 is then 32/63, or 0.51, of the way along.
        new Painter(picture).Fill(Shape.Rect(0f, 0f, 64f, 4f), Paint.Linear(0.5f, 0f, 63.5f, 0f, Red, Blue));

        AssertColour(Red, picture[0, 2]);
        AssertColour(Blue, picture[63, 2]);
        var middle = picture[32, 2];
        Assert.InRange(middle.R, 0.45f, 0.55f);
        Assert.InRange(middle.B, 0.45f, 0.55f);
    }

    [Fact]
    public void A_vertical_gradient_with_three_stops_passes_through_the_middle_one()
    {
        // With 65 rows, row 32 is sampled at 32.5, exactly halfway from 0.5 to 64.5, where the
        // middle stop lies.
        var picture = new Picture(4, 65);
        var green = new Colour(0f, 1f, 0f);
        new Painter(picture).Fill(Shape.Rect(0f, 0f, 4f, 65f), Paint.Vertical(0.5f, 64.5f, new(0f, Red), new(0.5f, green), new(1f, Blue)));

        AssertColour(Red, picture[1, 0]);
        AssertColour(green, picture[1, 32]);
        AssertColour(Blue, picture[1, 64]);
    }

    [Fact]
    public void A_radial_gradient_goes_from_its_centre_colour_to_its_rim_colour()
    {
        var picture = new Picture(33, 33);
        new Painter(picture).Fill(Shape.Rect(0f, 0f, 33f, 33f), Paint.Radial(16.5f, 16.5f, 16f, Red, Blue));

        AssertColour(Red, picture[16, 16]);
        AssertColour(Blue, picture[0, 16]);
        // The corner is about 22.6 from the centre, past the radius of 16, so this checks that the
        // rim colour carries on outside the gradient.
        AssertColour(Blue, picture[0, 0]);
    }

    [Fact]
    public void A_fade_to_clear_keeps_its_hue()
    {
        var picture = new Picture(64, 4);
        new Painter(picture).Fill(Shape.Rect(0f, 0f, 64f, 4f), Paint.Linear(0.5f, 0f, 63.5f, 0f, Red, Colour.Transparent));

        var half = picture[32, 1];
        Assert.InRange(half.A, 0.45f, 0.55f);
        // Alpha was checked above, so it is set to 1 here to compare the colour alone: a
        // half-faded pixel must still be full red, whatever the clear stop's own channels hold.
        AssertColour(Red, half with { A = 1f });
    }

    [Fact]
    public void Half_clear_paint_mixes_over_opaque_pixels_and_stays_straight_over_empty_ones()
    {
        var picture = new Picture(4, 1);
        var painter = new Painter(picture);
        painter.Fill(Shape.Rect(0f, 0f, 2f, 1f), Red);
        painter.Fill(Shape.Rect(0f, 0f, 4f, 1f), Blue.WithAlpha(0.5f));

        // Over opaque red, half of each colour remains and the pixel stays opaque. Over an empty
        // pixel the blue channel must stay 1 with alpha 0.5, because colours are stored straight,
        // not multiplied by alpha.
        AssertColour(new Colour(0.5f, 0f, 0.5f), picture[0, 0]);
        AssertColour(Blue.WithAlpha(0.5f), picture[3, 0]);
    }

    [Fact]
    public void An_outline_rings_the_fill_without_showing_through_a_see_through_fill()
    {
        var picture = new Picture(32, 32);
        // The outline lies outside the radius of 10 and ends at 13: pixel 27 is 11.5 from the
        // centre, on the ring, and pixel 30 is 14.5 away, beyond it. The centre must show no blue
        // under the half-clear white.
        new Painter(picture).Fill(Shape.Circle(16f, 16f, 10f), Colour.White.WithAlpha(0.5f), Blue, 3f);

        AssertColour(Colour.White.WithAlpha(0.5f), picture[16, 16]);
        AssertColour(Blue, picture[16 + 11, 16]);
        Assert.Equal(0, picture.AlphaAt(16 + 14, 16));
    }

    [Fact]
    public void A_glow_lies_outside_the_shape_and_fades_away_from_it()
    {
        var picture = new Picture(48, 48);
        // The glow starts at the radius of 8 and may reach 12 further, to 20. The samples at 33
        // and 38 are 9.5 and 14.5 from the centre, and the one at 46 is 22.5 away.
        new Painter(picture).Glow(Shape.Circle(24f, 24f, 8f), 12f, Colour.White);

        Assert.Equal(0, picture.AlphaAt(24, 24));
        Assert.True(picture.AlphaAt(33, 24) > picture.AlphaAt(38, 24));
        Assert.True(picture.AlphaAt(38, 24) > 0);
        Assert.Equal(0, picture.AlphaAt(46, 24));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 255)]
    public void A_wrapping_painter_brings_shapes_past_one_side_in_at_the_other(bool wraps, int alphaOnTheRight)
    {
        var picture = new Picture(32, 8);
        // The circle spans x from -2 to 4. Wrapped, the part below 0 lands on 30 to 32, which
        // fills pixel 31.
        new Painter(picture, wraps).Fill(Shape.Circle(1f, 4f, 3f), Colour.White);

        Assert.Equal(255, picture.AlphaAt(0, 4));
        Assert.Equal(alphaOnTheRight, picture.AlphaAt(31, 4));
    }

    [Fact]
    public void A_placement_moves_scales_and_mirrors_what_follows()
    {
        var picture = new Picture(32, 16);
        var painter = new Painter(picture);
        // Mirrored at twice the size from x = 32, a point x lands on 32 - 2x, so the 4 by 8
        // rectangle covers columns 24 to 31 and all 16 rows.
        using (painter.Place(32f, 0f, 2f, mirror: true))
        {
            painter.Fill(Shape.Rect(0f, 0f, 4f, 8f), Colour.White);
        }

        // Disposing the placement ends it, so this square lands on pixel (0, 0) at its plain size.
        painter.Fill(Shape.Rect(0f, 0f, 1f, 1f), Red);

        Assert.Equal(255, picture.AlphaAt(24, 15));
        Assert.Equal(255, picture.AlphaAt(31, 0));
        Assert.Equal(0, picture.AlphaAt(23, 8));
        AssertColour(Red, picture[0, 0]);
    }

    [Fact]
    public void A_turn_spins_what_follows_about_its_pivot()
    {
        var picture = new Picture(20, 20);
        var painter = new Painter(picture);
        // A quarter turn about the bar's own centre stands it upright, covering x from 9 to 11 and
        // y from 2 to 18.
        using (painter.Turn(90f, 10f, 10f))
        {
            painter.Fill(Shape.Rect(2f, 9f, 16f, 2f), Colour.White);
        }

        Assert.Equal(255, picture.AlphaAt(10, 3));
        Assert.Equal(255, picture.AlphaAt(9, 16));
        Assert.Equal(0, picture.AlphaAt(3, 10));
    }

    [Fact]
    public void A_shadow_is_soft_and_offset()
    {
        var picture = new Picture(40, 40);
        // The shadow is centred on (22, 22), the circle's centre moved by 6 each way. Pixel (30,
        // 22) is 8.5 from there, close to the edge, so it must be partly covered.
        new Painter(picture).Shadow(Shape.Circle(16f, 16f, 8f), 6f, 6f, 8f, Colour.Black);

        Assert.Equal(255, picture.AlphaAt(22, 22));
        Assert.InRange(picture.AlphaAt(30, 22), 60, 200);
        Assert.Equal(0, picture.AlphaAt(8, 8));
    }

    private static void AssertColour(Colour expected, Colour actual)
    {
        // Two and a half byte levels, about 0.01, absorb rounding when channels are stored as
        // bytes.
        const float tolerance = 2.5f / 255f;
        Assert.InRange(actual.R, expected.R - tolerance, expected.R + tolerance);
        Assert.InRange(actual.G, expected.G - tolerance, expected.G + tolerance);
        Assert.InRange(actual.B, expected.B - tolerance, expected.B + tolerance);
        Assert.InRange(actual.A, expected.A - tolerance, expected.A + tolerance);
    }
}
