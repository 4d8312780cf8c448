/*
 * Paints the interceptor in a single pass from back to front: flame, fin, body, visor, wing and
 * missile. The order of calls is the depth order, so moving a call changes what hides what. Shapes
 * kept in variables serve again as masks for stripes and as guides for shading. EnemyPictures
 * mirrors the result to face left.
 */
namespace Cratewing.Art;

/// <summary>A black delta-wing jet with ember stripes and a red visor, designed facing right in a 172 × 100 box.</summary>
internal static class InterceptorArt
{
    public static void Draw(Painter p)
    {
        PlaneParts.Flame(p, 30f, 50f, 30f, 10f);
        var fin = Shape.Polygon(30f, 46f, 22f, 8f, 36f, 8f, 70f, 42f).Grow(2.5f);
        Toon.Body(p, fin, Palette.Charcoal.Lighter(0.2f), Palette.CharcoalDeep, 3f);
        // Clipping to a fin shrunk by 2 keeps the ember tip off the ink outline.
        p.Fill(Shape.Polygon(24f, 12f, 36f, 12f, 44f, 22f, 26f, 22f).And(fin.Grow(-2f)), Palette.Ember);

        var body = Shape.Polygon(26f, 38f, 70f, 36f, 128f, 38f, 163f, 50f, 128f, 62f, 70f, 64f, 26f, 62f).Grow(3f);
        Toon.Body(p, body, Palette.Charcoal.Lighter(0.3f), Palette.Charcoal, Palette.CharcoalDeep, 3f);
        p.Fill(Shape.Polygon(60f, 52f, 146f, 50f, 161f, 50f, 146f, 56f, 60f, 58f).And(body.Grow(-1f)), Palette.Ember);
        p.Fill(Shape.Rect(22f, 40f, 14f, 20f, 4f), Palette.SteelDark, Palette.Ink, 2.5f);
        Toon.Shade(p, body, 3f, 0.3f);

        var visor = Shape.Polygon(98f, 40f, 110f, 28f, 134f, 30f, 148f, 42f).Grow(2f);
        p.Glow(visor, 6f, Palette.Red.WithAlpha(0.5f));
        p.Fill(visor, Paint.Vertical(26f, 44f, Palette.Cherry, Palette.RedDeep), Palette.Ink, 2.5f);
        p.Fill(Shape.Polygon(112f, 32f, 132f, 33f, 128f, 36f, 110f, 36f).Grow(0.5f), Colour.White.WithAlpha(0.6f));
        Toon.Shine(p, body, 2f, 3f, 0.35f);

        var wing = Shape.Polygon(64f, 56f, 118f, 56f, 70f, 88f, 48f, 88f).Grow(2.5f);
        Toon.Body(p, wing, Palette.Charcoal.Lighter(0.2f), Palette.Charcoal, Palette.CharcoalDeep, 3f);
        // The stripe is grown past the wing tip on purpose; the clip then gives it the wing's own
        // curve, 1.5 in from the edge.
        p.Fill(Shape.Polygon(50f, 82f, 74f, 82f, 70f, 88f, 48f, 88f).Grow(2f).And(wing.Grow(-1.5f)), Palette.Ember);
        var missile = Shape.Rect(66f, 90f, 36f, 6f, 3f);
        p.Fill(missile, Palette.SteelLight, Palette.Ink, 2f);
        // Both rectangles end at x = 102, and the clip gives the red tip the missile's rounded
        // nose.
        p.Fill(Shape.Rect(96f, 90f, 6f, 6f, 3f).And(missile), Palette.Red);
        Toon.Shine(p, wing, 1.5f, 3f, 0.35f);
    }
}
