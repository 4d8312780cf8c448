/*
 * Paints the whole plane in one pass from back to front, later fills covering earlier ones: fin,
 * body, cockpit and pilot, lower wing, struts, upper wing, then tail wing, wheel and nose. Body()
 * supplies one fuselage shape that also clips the stripes and the cowl and carries the outline, so
 * a change there moves them too. The order of the steps matters as much as the coordinates.
 */
namespace Cratewing.Art;

/// <summary>A round-bellied biplane with an open cockpit facing right, designed in a 180 × 112 box.</summary>
internal static class BiplaneArt
{
    public static void Draw(Painter p, PlaneLivery livery)
    {
        var fin = Shape.Polygon(16f, 58f, 18f, 26f, 32f, 20f, 50f, 54f).Grow(7f);
        Toon.Body(p, fin, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        // Clipped to the fin shrunk by 3 units, which keeps the emblem off the fin's inked edge.
        p.Fill(Shape.Circle(28f, 38f, 7f).And(fin.Grow(-3f)), livery.Trim, Palette.Ink, 1.5f);
        Toon.Shine(p, fin, 2f, 4f, 0.5f);

        var body = Body();
        Toon.Body(p, body, livery.BodyLight, livery.Body, livery.BodyDeep, 3f);
        foreach (var x in new[] { 58f, 66f })
        {
            p.Fill(Shape.Rect(x, 20f, 4f, 80f).And(body.Grow(-1f)), livery.Trim.WithAlpha(0.85f));
        }

        Toon.Shade(p, body, 6f, 0.2f);
        // Cuts the nose out of the body from x = 138 onwards; the extra 0.5 units let the metal
        // cover the body colour at its rim.
        var cowl = body.Grow(0.5f).And(Shape.Rect(138f, 0f, 42f, 112f));
        p.Fill(cowl, Paint.Vertical(34f, 86f, Palette.SteelLight, Palette.SteelDeep), Palette.Ink, 2.5f);
        foreach (var y in new[] { 46f, 56f, 66f, 76f })
        {
            p.Fill(Shape.Line(143f, y, 152f, y, 2.5f), Palette.SteelDark);
        }

        var hole = Shape.Ellipse(96f, 36f, 18f, 5f);
        p.Fill(hole, Palette.CharcoalDeep, Palette.Ink, 2f);
        p.Fill(Shape.Polygon(88f, 36f, 72f, 24f, 58f, 30f, 64f, 34f, 52f, 40f, 72f, 40f).Grow(1.5f), Palette.Cherry, Palette.Ink, 1.8f);
        PlaneParts.Pilot(p, 94f, 27f, 9f);
        // Repaints the opening below y = 36 over the pilot, so he sits in the cockpit and not on
        // top of it.
        p.Fill(hole.And(Shape.Rect(70f, 36f, 60f, 10f)), Palette.CharcoalDeep);
        Toon.Outline(p, body, 3f);
        var screen = Shape.Polygon(108f, 36f, 116f, 22f, 122f, 24f, 120f, 36f).Grow(1f);
        p.Fill(screen, Palette.Glass.WithAlpha(0.6f), Palette.Ink, 2f);
        Toon.Shine(p, body, 3f, 5f, 0.45f);

        var lower = Shape.Ellipse(96f, 80f, 44f, 8f).Rotate(-4f, 96f, 80f);
        Toon.Body(p, lower, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        Toon.Shine(p, lower, 1.5f, 3f, 0.5f);

        // The upper ends at y = 18 vanish under the upper wing, which therefore has to be drawn
        // after the struts.
        foreach (var x in new[] { 78f, 120f })
        {
            p.Fill(Shape.Line(x + 2f, 18f, x, 78f, 4f), Palette.WoodDeep, Palette.Ink, 1.5f);
        }

        p.Fill(Shape.Line(80f, 20f, 120f, 76f, 1.2f), Palette.Ink.WithAlpha(0.7f));
        p.Fill(Shape.Line(122f, 20f, 78f, 76f, 1.2f), Palette.Ink.WithAlpha(0.7f));

        var upper = Shape.Ellipse(100f, 14f, 50f, 8f).Rotate(-3f, 100f, 14f);
        Toon.Body(p, upper, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        p.Fill(Shape.Circle(128f, 13f, 4.5f), Colour.White, Palette.Ink, 1.5f);
        Toon.Shine(p, upper, 1.5f, 3f, 0.6f);

        var tailWing = Shape.Ellipse(34f, 60f, 20f, 6f).Rotate(-8f, 34f, 60f);
        Toon.Body(p, tailWing, livery.WingLight, livery.Wing, livery.WingDeep, 2.5f);

        PlaneParts.Wheel(p, 100f, 84f, 100f, 100f, 8.5f);
        PlaneParts.Spinner(p, 164f, 60f, 10f, 12f, livery.Trim.Lighter(0.3f), livery.Trim.Darker(0.25f));
        PlaneParts.Propeller(p, 171f, 60f, 40f, Palette.WoodDeep);
    }

    /// <summary>
    /// The ellipse and the tail overlap from x = 42 to about 58; a smoothness of 24 rounds that
    /// joint and bulges it by at most 24 / 4 = 6 units.
    /// </summary>
    private static Shape Body() =>
        Shape.Blob(
            24f,
            Shape.Ellipse(100f, 60f, 58f, 27f),
            Shape.Polygon(18f, 52f, 58f, 42f, 58f, 78f, 22f, 64f).Grow(3f));
}
