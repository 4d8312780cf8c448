/*
 * Builds icon outlines as plain shapes, with no colour or ink. IconPictures takes these methods as
 * delegates, calls them while painting and scales the 100-unit box to the icon's size. Some of its
 * detail drawings repeat coordinates from here, so a moved outline may need its details moved as
 * well.
 */
namespace Cratewing.Art;

/// <summary>Silhouettes of the interface icons, each in a 100 × 100 box.</summary>
internal static class Glyphs
{
    /// <summary>
    /// Grow moves the edges out by 7 and rounds the corners, so the points given here lie inside
    /// the final outline.
    /// </summary>
    public static Shape Play() => Shape.Polygon(36f, 20f, 82f, 50f, 36f, 80f).Grow(7f);

    public static Shape Stop() => Shape.Rect(24f, 24f, 52f, 52f, 8f);

    public static Shape Pause() => Shape.Rect(24f, 18f, 20f, 64f, 7f).Or(Shape.Rect(56f, 18f, 20f, 64f, 7f));

    public static Shape Back() =>
        Shape.Polygon(12f, 50f, 48f, 16f, 48f, 35f, 86f, 35f, 86f, 65f, 48f, 65f, 48f, 84f).Grow(4f);

    /// <summary>
    /// Back mirrored about x = 50, so 12 becomes 88 and 48 becomes 52; change the two together.
    /// </summary>
    public static Shape Next() =>
        Shape.Polygon(88f, 50f, 52f, 16f, 52f, 35f, 14f, 35f, 14f, 65f, 52f, 65f, 52f, 84f).Grow(4f);

    public static Shape Close() => Shape.Line(26f, 26f, 74f, 74f, 20f).Or(Shape.Line(74f, 26f, 26f, 74f, 20f));

    public static Shape Gear()
    {
        var teeth = new List<Shape> { Shape.Circle(50f, 50f, 30f) };
        for (var i = 0; i < 8; i++)
        {
            // A tooth spans y = 8 to 28 while the disc starts at y = 20, so the overlap leaves no
            // gap once it is turned about the centre.
            teeth.Add(Shape.Rect(42f, 8f, 16f, 20f, 4f).Rotate(i * 45f, 50f, 50f));
        }

        return Shape.Union([.. teeth]).Minus(Shape.Circle(50f, 50f, 13f));
    }

    public static Shape Music() =>
        Shape.Union(
            Shape.Ellipse(30f, 74f, 14f, 10f).Rotate(-20f, 30f, 74f),
            Shape.Ellipse(72f, 66f, 14f, 10f).Rotate(-20f, 72f, 66f),
            Shape.Rect(36f, 22f, 9f, 52f),
            Shape.Rect(78f, 14f, 9f, 52f),
            Shape.Polygon(36f, 22f, 87f, 12f, 87f, 28f, 36f, 38f));

    public static Shape Speaker() =>
        Shape.Polygon(10f, 38f, 28f, 38f, 50f, 18f, 50f, 82f, 28f, 62f, 10f, 62f).Grow(3f)
            .Or(Shape.Arc(54f, 50f, 18f, -50f, 100f, 9f))
            .Or(Shape.Arc(54f, 50f, 34f, -50f, 100f, 9f));

    public static Shape Cart() =>
        Shape.Union(
            Shape.Polygon(26f, 30f, 90f, 30f, 80f, 62f, 34f, 62f).Grow(4f),
            Shape.Path(8f, 6f, 18f, 20f, 18f, 34f, 70f, 82f, 70f),
            Shape.Circle(38f, 82f, 9f),
            Shape.Circle(74f, 82f, 9f));

    /// <summary>
    /// The top and bottom edges bend at x = 38 and 62, where MapFolds draws its creases.
    /// </summary>
    public static Shape Map() =>
        Shape.Polygon(10f, 24f, 38f, 14f, 62f, 24f, 90f, 14f, 90f, 76f, 62f, 86f, 38f, 76f, 10f, 86f).Grow(3f);

    /// <summary>
    /// The door runs down to y = 94, past the grown wall's bottom at 91, so the doorway is open
    /// below.
    /// </summary>
    public static Shape Home() =>
        Shape.Polygon(50f, 10f, 92f, 48f, 80f, 48f, 80f, 88f, 20f, 88f, 20f, 48f, 8f, 48f).Grow(3f)
            .Minus(Shape.Rect(41f, 60f, 18f, 34f, 4f));

    /// <summary>
    /// The arc ends at -30 + 296 = 266°, almost straight up at about (48, 26), where the
    /// arrowhead's base takes over.
    /// </summary>
    public static Shape Replay() =>
        Shape.Arc(50f, 54f, 28f, -30f, 296f, 15f)
            .Or(Shape.Polygon(46f, 8f, 72f, 26f, 46f, 44f).Grow(3f));

    /// <summary>
    /// The opening is cut before the arrow is added; the other way round it would cut the arrow's
    /// shaft too.
    /// </summary>
    public static Shape Exit() =>
        Shape.Rect(12f, 10f, 46f, 80f, 6f).Minus(Shape.Rect(24f, 22f, 22f, 56f, 2f))
            .Or(Shape.Polygon(92f, 50f, 66f, 26f, 66f, 40f, 34f, 40f, 34f, 60f, 66f, 60f, 66f, 74f).Grow(3f));

    public static Shape Privacy() => PowerMotifs.ShieldShape();

    public static Shape Clock() => Shape.Circle(50f, 52f, 38f).Or(Shape.Rect(40f, 4f, 20f, 14f, 4f));

    public static Shape ThumbUp() =>
        Shape.Union(
            Shape.Rect(38f, 42f, 48f, 46f, 12f),
            Shape.Line(48f, 46f, 58f, 14f, 18f),
            Shape.Rect(10f, 44f, 22f, 46f, 5f));

    public static Shape Upgrade() => PowerMotifs.ArrowShape();
}
