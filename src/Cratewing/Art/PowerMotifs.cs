/*
 * Paints power-up emblems in a 100 × 100 design box, which Motifs.Design fits to the requested
 * centre and size. Coordinates inside the methods are therefore box units, while size and line
 * come in the caller's units. Each method opens the box, converts the line width and then paints
 * from back to front; the using variables put the painter's placement back when it returns. The
 * shield and arrow outlines are separate methods, so they can also be had without the painting.
 */
namespace Cratewing.Art;

/// <summary>The power-up emblems, each designed in a 100 × 100 box like <see cref="Motifs"/>.</summary>
internal static class PowerMotifs
{
    public static void Magnet(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        // Using variables are disposed in reverse order, so the tilt is undone before the design
        // box.
        using var tilt = p.Turn(-30f, 50f, 50f);
        // The arc's band runs from 13 to 37 on the left and 63 to 87 on the right, exactly the
        // width of the two arms. The arms reach down to 52, just past the arc's ends at 50, so no
        // seam shows.
        var horseshoe = Shape.Arc(50f, 50f, 25f, 0f, 180f, 24f)
            .Or(Shape.Rect(13f, 22f, 24f, 30f))
            .Or(Shape.Rect(63f, 22f, 24f, 30f));
        Toon.Body(p, horseshoe, Palette.Cherry, Palette.Red, Palette.RedDeep, w);
        p.Fill(Shape.Arc(50f, 54f, 25f, 30f, 120f, 5f), Colour.White.WithAlpha(0.35f));
        foreach (var x in new[] { 13f, 63f })
        {
            // The steel tips end at 25 and the arms begin at 22, so the tips cover the arms' upper
            // ends.
            var cap = Shape.Rect(x, 8f, 24f, 17f, 2f);
            Toon.Body(p, cap, Palette.SteelLight, Palette.Steel, Palette.SteelDeep, w);
            Toon.Shine(p, cap, 2f, 3f, 0.7f);
        }

        Toon.Spot(p, 20f, 40f, 3.5f, 8f, 0f, 0.6f);
    }

    public static void Shield(Painter p, float cx, float cy, float size, float line, Colour light, Colour dark)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        var shield = ShieldShape();
        Toon.Body(p, shield, light, dark, w);
        // Darkens the right half only, giving the shield a fold down the middle at x = 50.
        p.Fill(shield.And(Shape.Rect(50f, 0f, 50f, 100f)), Palette.Ink.WithAlpha(0.16f));
        p.Stroke(shield.Grow(-9f), 4f, Colour.White.WithAlpha(0.7f));
        var star = Shape.Star(50f, 50f, 19f, 8f, 5).Grow(1.5f);
        p.Fill(star, Colour.White);
        Toon.Shine(p, shield, 2f, 5f, 0.5f);
    }

    /// <summary>
    /// The outline is in box units, so it has to be drawn inside a 100 × 100 design box. Grow
    /// pushes the edge outwards by 4, which moves the top from 8 to about 4; leave room for that
    /// when moving points.
    /// </summary>
    public static Shape ShieldShape() =>
        Shape.Polygon(50f, 8f, 84f, 18f, 82f, 54f, 50f, 92f, 18f, 54f, 16f, 18f).Grow(4f);

    /// <summary>A brass bullet pointing right, with flames behind it when <paramref name="flaming"/>.</summary>
    public static void Bullet(Painter p, float cx, float cy, float size, float line, bool flaming)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        if (flaming)
        {
            // Painted first because it reaches x = 52, under the casing that starts at 32; only
            // the part behind the bullet stays visible.
            var flame = Shape.Blob(14f, Shape.Circle(36f, 50f, 16f), Shape.Polygon(0f, 50f, 36f, 35f, 36f, 65f));
            p.Fill(flame, Paint.Linear(0f, 50f, 52f, 50f, new(0f, Palette.Red), new(0.55f, Palette.Orange), new(1f, Palette.Lemon)), Palette.Ink, w);
            p.Fill(Shape.Blob(8f, Shape.Circle(40f, 50f, 9f), Shape.Polygon(16f, 50f, 40f, 42f, 40f, 58f)), Palette.Lemon.Lighter(0.5f));
        }

        var casing = Shape.Rect(32f, 36f, 30f, 28f, 3f);
        var head = Shape.Blob(6f, Shape.Rect(56f, 36f, 16f, 28f), Shape.Ellipse(72f, 50f, 22f, 14f));
        Toon.Body(p, head, Palette.SteelLight, Palette.Steel, Palette.SteelDeep, w);
        // The casing follows the head so that it covers the head's flat back end, where the two
        // overlap between 56 and 62.
        Toon.Body(p, casing, Palette.GoldLight, Palette.Gold, Palette.GoldDeep, w);
        p.Fill(Shape.Rect(53f, 36f, 5f, 28f), Palette.RedDeep);
        Toon.Shine(p, head, 2f, 4f, 0.7f);
        Toon.Shine(p, casing, 2f, 4f, 0.6f);
    }

    /// <summary>A fat upward arrow, for upgrades and the gun level.</summary>
    public static void Arrow(Painter p, float cx, float cy, float size, float line, Colour light, Colour dark)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        var arrow = ArrowShape();
        Toon.Body(p, arrow, light, dark, w);
        Toon.Shine(p, arrow, 2f, 5f, 0.6f);
    }

    /// <summary>
    /// The tip is at (50, 8), the barbs are at y = 50 and the shaft is 32 wide. Points mirror each
    /// other about x = 50, so move them in pairs.
    /// </summary>
    public static Shape ArrowShape() =>
        Shape.Polygon(50f, 8f, 90f, 50f, 66f, 50f, 66f, 90f, 34f, 90f, 34f, 50f, 10f, 50f).Grow(3f);

    public static void Bolt(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        var bolt = Shape.Polygon(60f, 6f, 22f, 56f, 46f, 56f, 36f, 94f, 80f, 40f, 55f, 40f, 70f, 6f).Grow(2f);
        Toon.Body(p, bolt, Palette.Lemon, Palette.Yellow, Palette.OrangeDeep, w);
        Toon.Shine(p, bolt, 2f, 4f, 0.7f);
    }

    /// <summary>Three streaks of wind, two of them curling at the end.</summary>
    public static void Wind(Painter p, float cx, float cy, float size, float line, Colour colour)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        var w = line * 100f / size;
        // Each curl must start where its streak ends. The first path ends at (62, 40), which is
        // the arc's centre (62, 28) plus its radius of 12 straight down, at 90 degrees. The second
        // mirrors this at -90 and sweeps the other way. Joining them before the fill gives one
        // outline with no line across the joint.
        Shape[] gusts =
        [
            Shape.Path(10f, 8f, 40f, 62f, 40f).Or(Shape.Arc(62f, 28f, 12f, 90f, -270f, 10f)),
            Shape.Path(10f, 18f, 60f, 72f, 60f).Or(Shape.Arc(72f, 72f, 12f, -90f, 270f, 10f)),
            Shape.Path(10f, 26f, 80f, 50f, 80f),
        ];
        foreach (var gust in gusts)
        {
            p.Fill(gust, colour, Palette.Ink, w);
        }
    }

    /// <summary>A little rocket climbing to the upper right.</summary>
    public static void Rocket(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Motifs.Design(p, cx, cy, size);
        // The rocket is designed upright and turned as a whole. The flame's tip at y = 102 lies
        // outside the box until the turn brings it to about (13, 87).
        using var tilt = p.Turn(45f, 50f, 50f);
        var w = line * 100f / size;
        var flame = Shape.Blob(8f, Shape.Ellipse(50f, 84f, 11f, 12f), Shape.Polygon(43f, 86f, 57f, 86f, 50f, 102f));
        p.Fill(flame, Paint.Vertical(74f, 102f, Palette.Lemon, Palette.OrangeDeep), Palette.Ink, w);
        foreach (var side in new[] { -1f, 1f })
        {
            // The fins' roots lie 10 to 12 from the centre line, under the body that is painted
            // next.
            var fin = Shape.Polygon(50f + (side * 12f), 50f, 50f + (side * 28f), 78f, 50f + (side * 10f), 76f).Grow(2f);
            Toon.Body(p, fin, Palette.Cherry, Palette.RedDeep, w);
        }

        var body = Shape.Blob(10f, Shape.Ellipse(50f, 42f, 16f, 34f), Shape.Rect(36f, 54f, 28f, 22f, 5f));
        p.Fill(body, Paint.Linear(34f, 0f, 66f, 0f, Colour.White, Palette.Steel), Palette.Ink, w);
        p.Fill(body.And(Shape.Rect(0f, 0f, 100f, 24f)), Paint.Linear(34f, 0f, 66f, 0f, Palette.Cherry, Palette.RedDeep));
        p.Fill(Shape.Rect(36f, 66f, 28f, 6f).And(body), Palette.Red);
        p.Fill(Shape.Circle(50f, 44f, 9f), Paint.Radial(47f, 41f, 10f, Palette.Glass.Lighter(0.5f), Palette.GlassDeep), Palette.Ink, w * 0.8f);
        // The red nose and band were filled up to the body's edge, so the outline is drawn again
        // on top.
        Toon.Outline(p, body, w);
        p.Fill(Shape.Ellipse(42f, 36f, 3f, 12f), Colour.White.WithAlpha(0.7f));
    }
}
