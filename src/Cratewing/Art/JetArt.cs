/*
 * Paints a jet from back to front in the colours of the livery it is given, so one drawing serves
 * several planes. The flame, far tailplane and fin go down first, then the body and canopy, and
 * the near wing and tailplane last. Hostile changes only the canopy; the other differences come
 * from the livery's colours.
 */
namespace Cratewing.Art;

/// <summary>A sleek little jet with an afterburner facing right, designed in a 180 × 112 box.</summary>
internal static class JetArt
{
    public static void Draw(Painter p, PlaneLivery livery)
    {
        PlaneParts.Flame(p, 28f, 64f, 26f, 9f);

        var farTail = Shape.Polygon(44f, 62f, 66f, 62f, 40f, 52f, 30f, 52f).Grow(2.5f);
        // The far tailplane uses only the deep wing colour and a darker one, which sets it behind
        // the lighter near one.
        Toon.Body(p, farTail, livery.WingDeep, livery.WingDeep.Darker(0.25f), 2.5f);

        var fin = Shape.Polygon(28f, 60f, 30f, 20f, 44f, 18f, 74f, 58f).Grow(4f);
        Toon.Body(p, fin, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        p.Fill(Shape.Polygon(30f, 22f, 44f, 20f, 52f, 32f, 30f, 34f).And(fin.Grow(-3f)), livery.Trim.Lighter(0.4f));
        Toon.Shine(p, fin, 2f, 3f, 0.5f);

        var body = Body();
        Toon.Body(p, body, livery.BodyLight, livery.Body, livery.BodyDeep, 3f);
        p.Fill(body.And(Shape.Rect(0f, 62f, 180f, 5f)), livery.Trim);
        // The mask's left edge slants from x = 150 at the top to 160 at the bottom, which gives
        // the nose paint a raked edge.
        var nose = body.Grow(0.5f).And(Shape.Polygon(150f, 20f, 180f, 20f, 180f, 100f, 160f, 100f));
        Toon.Body(p, nose, livery.WingLight, livery.Wing, livery.WingDeep, 2.5f);
        var intake = Shape.Rect(92f, 64f, 24f, 10f, 5f);
        p.Fill(intake, Paint.Vertical(64f, 74f, Palette.CharcoalDeep, Palette.Charcoal), Palette.Ink, 2f);
        p.Fill(Shape.Rect(24f, 56f, 12f, 16f, 4f), Palette.SteelDark, Palette.Ink, 2.5f);
        Toon.Shade(p, body, 4f, 0.2f);

        // The rectangle ends at y = 54, just below the ellipse's middle at 52, so the canopy gets
        // a flat base.
        var canopy = Shape.Ellipse(120f, 52f, 26f, 13f).And(Shape.Rect(80f, 30f, 80f, 24f)).Grow(1f);
        // A hostile jet gets dark glass and no pilot. Otherwise the order matters: dark backing,
        // pilot, then the glass over both.
        if (livery.Hostile)
        {
            PlaneParts.Canopy(p, canopy, dark: true);
        }
        else
        {
            p.Fill(canopy, Palette.GlassDeep.Darker(0.3f).WithAlpha(0.9f));
            PlaneParts.Pilot(p, 116f, 45f, 8.5f);
            PlaneParts.Canopy(p, canopy, dark: false);
        }

        Toon.Shine(p, body, 2.5f, 4f, 0.5f);
        Toon.Spot(p, 146f, 56f, 9f, 2.5f, 4f, 0.6f);

        // Painted after the body and intake because the near wing overlaps the intake's lower
        // part.
        var wing = Shape.Polygon(72f, 68f, 120f, 68f, 84f, 98f, 62f, 98f).Grow(3f);
        Toon.Body(p, wing, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        p.Fill(Shape.Polygon(64f, 92f, 86f, 92f, 80f, 98f, 62f, 98f).Grow(2.5f).And(wing.Grow(-1.5f)), livery.Trim.Lighter(0.4f));
        Toon.Shine(p, wing, 1.5f, 3f, 0.55f);

        var tail = Shape.Polygon(36f, 66f, 62f, 66f, 42f, 80f, 30f, 80f).Grow(2.5f);
        Toon.Body(p, tail, livery.WingLight, livery.Wing, livery.WingDeep, 2.5f);
    }

    /// <summary>
    /// The ellipse spans x = 34 to 166 and overlaps both the nose wedge and the tail block, so the
    /// three blend into one hull without a gap.
    /// </summary>
    private static Shape Body() =>
        Shape.Blob(
            20f,
            Shape.Ellipse(100f, 62f, 66f, 17f),
            Shape.Polygon(150f, 50f, 169f, 63f, 150f, 74f).Grow(2f),
            Shape.Rect(26f, 50f, 40f, 24f, 8f));
}
