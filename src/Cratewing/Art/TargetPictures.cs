/*
 * Draws balloons, crates and rope as stacks of filled shapes, where later fills cover earlier
 * ones, so the order of calls decides what shows. The recipe list pairs each name and size with a
 * draw method. Plain and shielded balloons share DrawBalloon and BalloonShape; both crates share
 * Crate, which adds steel through DrawBands when banded. Coordinates are fixed in each picture's
 * own units, so a recipe's size and its draw method must change together.
 */
namespace Cratewing.Art;

/// <summary>Balloons and the crates they carry.</summary>
internal static class TargetPictures
{
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.World("balloon_red", 96, 136, p => Balloon(p, Palette.Cherry, Palette.Red, Palette.RedDeep)),
        PictureRecipe.World("balloon_blue", 96, 136, p => Balloon(p, Palette.SkyBlue, Palette.Blue, Palette.BlueDeep)),
        PictureRecipe.World("balloon_yellow", 96, 136, p => Balloon(p, Palette.Lemon, Palette.Yellow, Palette.OrangeDeep)),
        PictureRecipe.World("balloon_green", 96, 136, p => Balloon(p, Palette.Lime, Palette.Green, Palette.GreenDeep)),
        PictureRecipe.World("balloon_shielded", 132, 152, ShieldedBalloon),
        PictureRecipe.World("enemy_balloon_small", 80, 104, EnemyBalloon),
        PictureRecipe.World("crate", 96, 96, p => Crate(p, banded: false)),
        PictureRecipe.World("crate_shielded", 96, 96, p => Crate(p, banded: true)),
        PictureRecipe.World("rope", 12, 96, Rope),
    ];

    /// <summary>
    /// An ellipse melted into a downward triangle that forms the neck. The ellipse ends at top +
    /// 2·ry and the triangle's tip at top + 2.2·ry, so with top 6 and ry 44 they end at 94 and
    /// 102.8.
    /// </summary>
    private static Shape BalloonShape(float cx, float top, float rx, float ry) =>
        Shape.Blob(
            14f,
            Shape.Ellipse(cx, top + ry, rx, ry),
            Shape.Polygon(cx - (rx * 0.45f), top + (ry * 1.6f), cx + (rx * 0.45f), top + (ry * 1.6f), cx, top + (ry * 2.2f)));

    private static void Balloon(Painter p, Colour light, Colour mid, Colour deep) =>
        DrawBalloon(p, 48f, 6f, 38f, 44f, light, mid, deep);

    /// <summary>
    /// Works from back to front: string, knot, body, then shading and gloss. The body hides the top
    /// of the knot, which hides the start of the string.
    /// </summary>
    private static void DrawBalloon(Painter p, float cx, float top, float rx, float ry, Colour light, Colour mid, Colour deep)
    {
        // Slightly above the neck's tip at 2.2·ry, so knot and body overlap. With top 6 and ry 44
        // this is 99.28, and the string ends near 129, inside the 136-high picture.
        var knotY = top + (ry * 2.12f);
        p.Fill(Shape.Path(2.2f, cx, knotY, cx - 4f, knotY + 10f, cx + 3f, knotY + 20f, cx - 1f, knotY + 30f), Palette.Ink);
        var knot = Shape.Polygon(cx, knotY - 4f, cx + 7f, knotY + 6f, cx - 7f, knotY + 6f).Grow(1.5f);
        p.Fill(knot, deep, Palette.Ink, 2.5f);
        var body = BalloonShape(cx, top, rx, ry);
        // The centre sits up and to the left, so the lightest colour falls where the gloss spots
        // go.
        var paint = Paint.Radial(
            cx - (rx * 0.35f), top + (ry * 0.6f), ry * 1.9f, new(0f, light.Lighter(0.35f)), new(0.35f, light), new(0.7f, mid), new(1f, deep));
        p.Fill(body, paint, Palette.Ink, 3f);
        Toon.Shade(p, body, rx * 0.22f, 0.25f);
        // A faint seam line, clipped to the body shrunk by 4 so that it stays clear of the ink
        // outline.
        p.Stroke(Shape.Ellipse(cx + (rx * 0.2f), top + ry, rx * 0.55f, ry * 0.92f).And(body.Grow(-4f)), 1.6f, Colour.White.WithAlpha(0.16f));
        Toon.Spot(p, cx - (rx * 0.42f), top + (ry * 0.5f), rx * 0.16f, ry * 0.3f, 25f, 0.85f);
        Toon.Spot(p, cx - (rx * 0.12f), top + (ry * 0.2f), rx * 0.08f, ry * 0.07f, 0f, 0.7f);
    }

    private static void ShieldedBalloon(Painter p)
    {
        DrawBalloon(p, 66f, 22f, 36f, 42f, Palette.Violet, Palette.Purple, Palette.PurpleDeep);
        // Must repeat the numbers given to DrawBalloon above, because the helmet and band are cut
        // from this outline.
        var body = BalloonShape(66f, 22f, 36f, 42f);
        // Cut at y = 44 first and grown afterwards, so the helmet's lower edge moves down to about
        // 46, where the band covers it.
        var helmet = body.And(Shape.Rect(0f, 0f, 132f, 44f)).Grow(2f);
        Toon.Body(p, helmet, Palette.SteelLight, Palette.Steel, Palette.SteelDeep, 2.5f);
        // Grown first and cut afterwards, so the band keeps its straight edges at y = 44 and 53;
        // the rivets at 48.5 run along its middle.
        var band = body.Grow(2f).And(Shape.Rect(0f, 44f, 132f, 9f));
        Toon.Body(p, band, Palette.Steel, Palette.SteelDeep, 2.5f);
        foreach (var x in new[] { 42f, 54f, 66f, 78f, 90f })
        {
            p.Fill(Shape.Circle(x, 48.5f, 2f), Palette.SteelLight, Palette.Ink, 1.2f);
        }

        Toon.Shine(p, helmet, 2f, 4f, 0.7f);
        p.Fill(Shape.Circle(66f, 22f, 5f), Palette.Steel, Palette.Ink, 2f);
        // Drawn over the finished balloon, so its fill is clear at the centre and thickens only
        // towards the rim, leaving the balloon visible.
        var bubble = Shape.Circle(66f, 72f, 62f);
        p.Fill(bubble, Paint.Radial(66f, 72f, 62f, new(0f, Palette.Cyan.WithAlpha(0f)), new(0.75f, Palette.Cyan.WithAlpha(0.12f)), new(1f, Palette.Cyan.WithAlpha(0.45f))));
        p.Stroke(bubble, 3f, Palette.Ice.WithAlpha(0.85f));
        p.Stroke(bubble.Grow(1.8f), 1.4f, Palette.CyanDeep.WithAlpha(0.7f));
        // Angles turn clockwise from the right, so 200 to 260 is a glint at the upper left, 270 to
        // 278 a short dash just past the top, and 20 to 60 a fainter one at the lower right.
        p.Fill(Shape.Arc(66f, 72f, 53f, 200f, 60f, 6f), Colour.White.WithAlpha(0.65f));
        p.Fill(Shape.Arc(66f, 72f, 53f, 270f, 8f, 6f), Colour.White.WithAlpha(0.65f));
        p.Fill(Shape.Arc(66f, 72f, 55f, 20f, 40f, 3f), Colour.White.WithAlpha(0.4f));
    }

    private static void EnemyBalloon(Painter p)
    {
        const float cx = 40f;
        const float cy = 42f;
        for (var i = 0; i < 8; i++)
        {
            // The half step of 22.5 keeps the tips inside the 80-wide picture: a tip 41 from the
            // centre reaches about 37.9 sideways, where one pointing straight sideways would pass
            // the edge at 40.
            var a = (i * 45f) + 22.5f;
            // Built pointing straight up, then turned about the body's centre. Its base lies 30
            // out, so the body of radius 32, drawn later, hides it.
            var spike = Shape.Polygon(cx - 7f, cy - 30f, cx + 7f, cy - 30f, cx, cy - 41f).Rotate(a, cx, cy);
            p.Fill(spike, Palette.SteelDeep, Palette.Ink, 2f);
        }

        p.Fill(Shape.Path(2f, cx, 76f, cx - 3f, 86f, cx + 3f, 94f, cx, 102f), Palette.Ink);
        var knot = Shape.Polygon(cx, 72f, cx + 6f, 80f, cx - 6f, 80f).Grow(1.5f);
        p.Fill(knot, Palette.CrimsonDeep, Palette.Ink, 2f);
        var body = Shape.Circle(cx, cy, 32f);
        p.Fill(body, Paint.Radial(cx - 10f, cy - 12f, 48f, new(0f, Palette.Cherry), new(0.5f, Palette.Crimson), new(1f, Palette.CrimsonDeep)), Palette.Ink, 3f);
        Toon.Shade(p, body, 7f, 0.3f);
        foreach (var side in new[] { -1f, 1f })
        {
            var ex = cx + (side * 11f);
            p.Fill(Shape.Ellipse(ex, cy + 2f, 7f, 8f), Palette.Lemon, Palette.Ink, 2f);
            // The offset flips with the side, moving both pupils 1.5 towards the middle.
            p.Fill(Shape.Circle(ex + (side * -1.5f), cy + 4f, 3.5f), Palette.Ink);
            // The end nearer the middle is 7 lower than the outer end on both sides, which makes a
            // frown.
            var brow = Shape.Polygon(ex - (side * 8f), cy - 6f, ex + (side * 9f), cy - 13f, ex + (side * 9f), cy - 17f, ex - (side * 8f), cy - 10f).Grow(0.8f);
            p.Fill(brow, Palette.Ink);
        }

        // The sweep from 215 to 325 is centred on 270, straight up, so the mouth is the top of a
        // circle and turns down.
        p.Fill(Shape.Arc(cx, cy + 26f, 10f, 215f, 110f, 3f), Palette.Ink);
        Toon.Spot(p, cx - 15f, cy - 16f, 5f, 9f, 40f, 0.8f);
    }

    /// <summary>
    /// Builds the crate from back to front: dark backing, planks, brace, frame, then steel or
    /// nails, and the outer outline last.
    /// </summary>
    private static void Crate(Painter p, bool banded)
    {
        var box = Shape.Rect(5f, 6f, 86f, 84f, 6f);
        p.Fill(box, Palette.WoodDeep, Palette.Ink, 3f);
        foreach (var x in new[] { 17f, 37f, 57f })
        {
            // Planks lie side by side from x = 17 to 77. They run from y = 14 to 82, past the
            // frame's opening at 16 to 80, so the frame hides their ends.
            var plank = Shape.Rect(x, 14f, 20f, 68f).And(box.Grow(-8f));
            p.Fill(plank, Paint.Vertical(14f, 82f, Palette.Wood, Palette.WoodDeep.Mix(Palette.Wood, 0.4f)));
            p.Fill(Shape.Rect(x + 1f, 14f, 1.6f, 68f).And(box.Grow(-8f)), Palette.WoodDark.WithAlpha(0.45f));
        }

        p.Fill(Shape.Path(2f, 25f, 30f, 29f, 44f, 27f, 60f), Palette.WoodDark.WithAlpha(0.25f));
        p.Fill(Shape.Path(2f, 65f, 24f, 67f, 40f, 64f, 70f), Palette.WoodDark.WithAlpha(0.25f));
        var brace = Shape.Line(18f, 78f, 78f, 18f, 14f).And(box.Grow(-8f));
        p.Fill(brace, Paint.Vertical(18f, 78f, Palette.WoodLight, Palette.Wood), Palette.Ink, 2f);
        var frame = box.Minus(Shape.Rect(15f, 16f, 66f, 64f, 2f));
        // A line width of 0 leaves the frame without its own outline; the opening is stroked next
        // and the outer edge is inked at the end.
        Toon.Body(p, frame, Palette.WoodLight, Palette.Wood, Palette.WoodDeep, 0f);
        p.Stroke(Shape.Rect(15f, 16f, 66f, 64f, 2f), 2.2f, Palette.Ink);
        Toon.Shine(p, box, 1.5f, 3f, 0.45f);
        if (banded)
        {
            DrawBands(p, box);
        }
        else
        {
            // Nail centres lie midway across the frame's 10-wide sides, such as x = 10 between 5
            // and 15.
            foreach (var (x, y) in new[] { (10f, 11f), (86f, 11f), (10f, 85f), (86f, 85f), (48f, 11f), (48f, 85f) })
            {
                p.Fill(Shape.Circle(x, y, 2.2f), Palette.WoodDark);
                p.Fill(Shape.Circle(x - 0.6f, y - 0.6f, 0.9f), Palette.WoodLight);
            }
        }

        // Comes last because its ring, from 3 outside the box to 0.5 inside, must cover the ends
        // of bands and corner plates.
        Toon.Outline(p, box, 3f);
    }

    private static void DrawBands(Painter p, Shape box)
    {
        foreach (var y in new[] { 24f, 62f })
        {
            // Steel stands 2 proud of the wood: the clip cuts the 2 to 94 strip to 3 to 93.
            var band = Shape.Rect(2f, y, 92f, 11f, 2f).And(box.Grow(2f));
            Toon.Body(p, band, Palette.SteelLight, Palette.Steel, Palette.SteelDeep, 2f);
            foreach (var x in new[] { 12f, 30f, 48f, 66f, 84f })
            {
                p.Fill(Shape.Circle(x, y + 5.5f, 2.1f), Palette.SteelLight, Palette.Ink, 1.2f);
            }
        }

        // Each pair is the upper-left point of a 22-unit square in one corner of the crate. The
        // flags move (ox, oy) to the square's outer corner and point the triangle's legs inwards:
        // (71, 70) gives (93, 92) with legs to (71, 92) and (93, 70).
        foreach (var (x, y) in new[] { (3f, 4f), (71f, 4f), (3f, 70f), (71f, 70f) })
        {
            var right = x > 40f;
            var bottom = y > 40f;
            var ox = right ? x + 22f : x;
            var oy = bottom ? y + 22f : y;
            var corner = Shape.Polygon(ox, oy, ox + (right ? -22f : 22f), oy, ox, oy + (bottom ? -22f : 22f)).Grow(1f).And(box.Grow(2f));
            Toon.Body(p, corner, Palette.SteelLight, Palette.SteelDeep, 2f);
            p.Fill(Shape.Circle(ox + (right ? -6f : 6f), oy + (bottom ? -6f : 6f), 2.1f), Palette.SteelLight, Palette.Ink, 1.2f);
        }
    }

    private static void Rope(Painter p)
    {
        var rope = Shape.Rect(2f, 0f, 8f, 96f, 3f);
        p.Fill(rope, Paint.Linear(2f, 0f, 10f, 0f, Palette.CreamDeep, Palette.WoodDeep), Palette.Ink.WithAlpha(0.8f), 1.5f);
        // Starts above the top so the first slanted mark is cut by the edge. The height is 16
        // steps of 6, so the mark at 92 continues as the one at -4 if copies are stacked.
        for (var y = -4f; y < 96f; y += 6f)
        {
            p.Fill(Shape.Line(2.5f, y + 4f, 9.5f, y, 1.4f).And(rope), Palette.WoodDark.WithAlpha(0.55f));
        }
    }
}
