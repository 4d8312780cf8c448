/*
 * Checks Shape.Classify and the tile painting against the shape's own Distance, which serves as
 * the reference. One theory asks for the cover of many boxes and samples the distance inside those
 * not called Edge; the other paints a whole picture and compares its alpha pixel by pixel. Both
 * take their shapes by name from one shared table, so a new entry there is covered by both.
 */
using Cratewing.Art;

namespace Cratewing.Tests.Art;

/// <summary>
/// The painter skips or floods whole tiles on a shape's word; a wrong word shows as square bites in an edge.
/// </summary>
public sealed class TileCoverTests
{
    /// <summary>
    /// The curve swings between y 30 and y 90 over a floor at 150. This field must stay above
    /// Shapes: static initialisers run in textual order, and the entries built from it would
    /// otherwise see null.
    /// </summary>
    private static readonly Shape Ground = Shape.Terrain(0f, 200f, 150f, x => 60f + (30f * MathF.Sin(x * 0.08f)));

    private static readonly Dictionary<string, Shape> Shapes = new()
    {
        ["circle"] = Shape.Circle(100f, 80f, 40f),
        ["thin ellipse"] = Shape.Ellipse(100f, 80f, 90f, 12f),
        ["grown ellipse"] = Shape.Ellipse(100f, 80f, 60f, 20f).Grow(15f),
        ["shrunk ellipse"] = Shape.Ellipse(100f, 80f, 60f, 20f).Grow(-8f),
        ["blob of circles"] = Shape.Blob(40f, Shape.Circle(60f, 80f, 30f), Shape.Circle(130f, 80f, 30f), Shape.Circle(95f, 40f, 20f)),
        ["blob of a cluster"] = Shape.Blob(50f, Shape.Circle(90f, 70f, 15f), Shape.Circle(115f, 70f, 15f), Shape.Circle(102f, 95f, 15f), Shape.Circle(102f, 50f, 12f)),
        ["blob of ellipses"] = Shape.Blob(30f, Shape.Ellipse(60f, 80f, 40f, 15f), Shape.Ellipse(130f, 80f, 30f, 40f)),
        ["terrain"] = Ground,
        ["terrain rim"] = Ground.Minus(Ground.Move(0f, 6f)),
        ["difference"] = Shape.Rect(20f, 20f, 160f, 120f, 10f).Minus(Shape.Ellipse(100f, 80f, 50f, 20f)),
        ["intersection"] = Shape.Circle(100f, 80f, 60f).And(Shape.Ellipse(120f, 80f, 70f, 25f)),
        ["shell"] = Shape.Ellipse(100f, 80f, 70f, 30f).Shell(6f),
        ["turned ellipse"] = Shape.Ellipse(100f, 80f, 70f, 15f).Rotate(30f, 100f, 80f),
        ["star"] = Shape.Star(100f, 80f, 60f, 25f, 5),
        ["arc"] = Shape.Arc(100f, 80f, 50f, 30f, 200f, 10f),
        ["path"] = Shape.Path(8f, 10f, 10f, 80f, 120f, 190f, 30f),
    };

    public static TheoryData<string> Names => [.. Shapes.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void A_box_said_to_be_outside_or_inside_is_so_at_every_point(string name)
    {
        var shape = Shapes[name];
        foreach (var size in new[] { 4f, 8f, 16f })
        {
            // Outside promises distances above the first limit, Inside distances below the second.
            // The pair 0.5 and -0.5 is where a pixel's coverage reaches 0 and full; the others
            // move the limits off the edge, even both to one side of it.
            foreach (var (outside, inside) in new[] { (0.5f, -0.5f), (6f, -6f), (20f, 10f), (-3f, -10f) })
            {
                // Stepping by 0.7 of the size overlaps the boxes and varies how they meet the
                // edge; the sweep also runs past the picture's 200 by 160.
                for (var y = -10f; y < 170f; y += size * 0.7f)
                {
                    for (var x = -10f; x < 210f; x += size * 0.7f)
                    {
                        var box = new Bounds(x, y, x + size, y + size);
                        var cover = shape.Classify(box, outside, inside);
                        // Edge promises nothing about the distances, so there is nothing to
                        // sample.
                        if (cover != TileCover.Edge)
                        {
                            AssertEveryPoint(shape, box, cover, outside, inside);
                        }
                    }
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Painting_in_tiles_matches_the_shape_pixel_by_pixel(string name)
    {
        var shape = Shapes[name];
        var picture = new Picture(200, 160);
        new Painter(picture).Fill(shape, Colour.White);

        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                // Coverage is taken at the pixel's centre: a distance of 0 gives half, 127.5, and
                // 0.25 gives 63.75. The margin of 1 leaves room for rounding to a whole alpha.
                var expected = Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0f, 1f) * 255f;
                Assert.InRange(picture.AlphaAt(x, y), expected - 1f, expected + 1f);
            }
        }
    }

    private static void AssertEveryPoint(Shape shape, Bounds box, TileCover cover, float outside, float inside)
    {
        for (var y = box.Top; y <= box.Bottom; y += box.Height / 6f)
        {
            for (var x = box.Left; x <= box.Right; x += box.Width / 6f)
            {
                var d = shape.Distance(x, y);
                // A distance equal to the limit fails too: with limits 6 and -6, an Outside box
                // may not hold a point at exactly 6.
                if (cover == TileCover.Outside ? d <= outside : d >= inside)
                {
                    Assert.Fail($"{cover} for {box}, but the distance at ({x}, {y}) is {d}");
                }
            }
        }
    }
}
