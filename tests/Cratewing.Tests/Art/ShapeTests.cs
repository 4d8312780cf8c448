/*
 * Pins the signed distances that Shape returns: negative inside, positive outside, near zero on
 * the edge, with y growing downwards. The tests build shapes with the static factories, derive
 * others from them, and probe hand-worked points. Sign checks show which side a point is on;
 * narrow ranges also hold the distance itself.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

public sealed class ShapeTests
{
    [Theory]
    [InlineData(50f, 0f, 10f)]
    [InlineData(0f, 20f, 10f)]
    [InlineData(0f, 0f, -10f)]
    [InlineData(30f, 0f, -6.325f)]
    [InlineData(40f, 10f, 6.866f)]
    [InlineData(20f, 5f, -3.621f)]
    public void A_thin_ellipse_measures_true_distances(float x, float y, float expected)
    {
        // The half-axes are 40 and 10, so (50, 0) is 10 past the tip and the centre is 10 from its
        // nearest edge, at the top or bottom.
        var ellipse = Shape.Ellipse(0f, 0f, 40f, 10f);

        Assert.InRange(ellipse.Distance(x, y), expected - 0.2f, expected + 0.2f);
    }

    [Fact]
    public void A_self_crossing_polygon_is_filled_even_odd()
    {
        // A pentagram drawn in one stroke: its points are inside, its middle is a hole.
        var xy = new List<float>();
        for (var i = 0; i < 5; i++)
        {
            // Steps of 144 degrees skip a corner each time, so the stroke crosses itself. Starting
            // at -90 puts the first tip at (50, 10).
            var a = (-90f + (i * 144f)) * MathF.PI / 180f;
            xy.Add(50f + (40f * MathF.Cos(a)));
            xy.Add(50f + (40f * MathF.Sin(a)));
        }

        var star = Shape.Polygon([.. xy]);

        // The stroke winds twice round the middle, which even-odd counts as outside. The next two
        // probes lie 6 below and 5 above the top tip.
        Assert.True(star.Distance(50f, 50f) > 0f);
        Assert.True(star.Distance(50f, 16f) < 0f);
        Assert.True(star.Distance(50f, 5f) > 0f);
    }

    [Fact]
    public void An_arc_covers_its_sweep_and_leaves_the_rest_of_the_circle_open()
    {
        var arc = Shape.Arc(0f, 0f, 20f, 0f, 90f, 4f);

        Assert.InRange(arc.Distance(20f * MathF.Cos(0.785f), 20f * MathF.Sin(0.785f)), -2.01f, -1.99f);
        Assert.True(arc.Distance(-20f, 0f) > 10f);
        // The point is 5 from the arc's start at (20, 0); taking off half the width of 4 leaves 3.
        Assert.InRange(arc.Distance(20f, -5f), 2.99f, 3.01f);
    }

    [Fact]
    public void Terrain_is_everything_below_its_curve()
    {
        var ground = Shape.Terrain(0f, 100f, 50f, x => 20f + (x * 0.1f));

        Assert.True(ground.Distance(50f, 40f) < 0f);
        Assert.True(ground.Distance(50f, 10f) > 0f);
        Assert.InRange(ground.Distance(50f, 25f), 0f - 0.01f, 0f + 0.01f);
        Assert.True(ground.Distance(50f, 60f) > 0f);
    }

    [Fact]
    public void Combinations_keep_the_right_parts()
    {
        var a = Shape.Circle(0f, 0f, 10f);
        var b = Shape.Circle(12f, 0f, 10f);

        Assert.True(a.Or(b).Distance(18f, 0f) < 0f);
        Assert.True(a.And(b).Distance(6f, 0f) < 0f);
        Assert.True(a.And(b).Distance(-6f, 0f) > 0f);
        Assert.True(a.Minus(b).Distance(6f, 0f) > 0f);
        Assert.True(a.Minus(b).Distance(-6f, 0f) < 0f);
        Assert.InRange(a.Grow(3f).Distance(13f, 0f), -0.01f, 0.01f);
        // The shell is a band centred on the old edge, so a width of 2 gives -1 there.
        Assert.InRange(a.Shell(2f).Distance(10f, 0f), -1.01f, -0.99f);
        Assert.InRange(a.Move(5f, 0f).Distance(15f, 0f), -0.01f, 0.01f);
        // The quarter turn must carry the bar from +x to +y: (0, 19) is then 1 from its end and 1
        // from its sides.
        Assert.InRange(Shape.Rect(0f, -1f, 20f, 2f).Rotate(90f, 0f, 0f).Distance(0f, 19f), -1.01f, -0.99f);
    }

    [Fact]
    public void A_blob_fills_the_gap_between_close_parts()
    {
        var a = Shape.Circle(0f, 0f, 10f);
        var b = Shape.Circle(22f, 0f, 10f);

        Assert.True(a.Or(b).Distance(11f, 0f) > 0f);
        Assert.True(Shape.Blob(8f, a, b).Distance(11f, 0f) < 0f);
    }
}
