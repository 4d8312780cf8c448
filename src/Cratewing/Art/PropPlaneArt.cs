/*
 * Paints a propeller plane from back to front: far tail wing, fin, hull, engine cowl, cockpit,
 * wheel, near wings and last the propeller. Colours come from the livery, apart from shared parts
 * such as tyres and steel, so one drawing serves several planes. Draw relies on this order for its
 * depth, since each layer hides the joints of those before it. Body gives the hull shape to which
 * stripes and cowl are clipped.
 */
namespace Cratewing.Art;

/// <summary>A chubby single-wing propeller plane facing right, designed in a 180 × 112 box.</summary>
internal static class PropPlaneArt
{
    public const float Width = 180f;

    public static void Draw(Painter p, PlaneLivery livery)
    {
        var tailWing = Shape.Ellipse(34f, 58f, 22f, 7f).Rotate(-6f, 34f, 58f);
        // The far tail wing is the near one shifted by four units right and up, in deeper tones.
        // The near one is painted only after the hull and fin, so that these stand between the
        // two.
        Toon.Body(p, tailWing.Move(4f, -4f), livery.WingDeep, livery.WingDeep.Darker(0.2f), 2.5f);

        var fin = Shape.Polygon(14f, 60f, 20f, 20f, 34f, 18f, 56f, 54f).Grow(5f);
        Toon.Body(p, fin, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        p.Fill(Shape.Rect(0f, 30f, 80f, 8f).And(fin.Grow(-4f)), livery.Trim);
        Toon.Shine(p, fin, 2f, 4f, 0.5f);

        var body = Body();
        Toon.Body(p, body, livery.BodyLight, livery.Body, livery.BodyDeep, 3f);
        // The belly is the part of the hull below y = 70, with 35 percent of the trim colour mixed
        // in at its upper edge.
        p.Fill(body.And(Shape.Rect(0f, 70f, 180f, 40f)), Paint.Vertical(70f, 88f, livery.BodyDeep.Mix(livery.Trim, 0.35f), livery.BodyDeep));
        p.Fill(body.And(Shape.Rect(0f, 57f, 180f, 6f)), livery.Trim.WithAlpha(0.9f));
        Toon.Shade(p, body, 5f, 0.18f);

        // The cowl is the hull's own front from x = 140, so it follows any change to Body. The
        // extra half unit makes it cover the hull's edge.
        var cowl = body.Grow(0.5f).And(Shape.Rect(140f, 0f, 40f, 112f));
        Toon.Body(p, cowl, livery.WingLight, livery.Wing, livery.WingDeep, 2.5f);
        foreach (var y in new[] { 50f, 60f, 70f })
        {
            p.Fill(Shape.Line(146f, y, 156f, y, 3f), livery.WingDeep.Darker(0.35f));
        }

        var exhaust = Shape.Rect(118f, 74f, 14f, 8f, 3f);
        p.Fill(exhaust, Palette.SteelDeep, Palette.Ink, 2f);
        p.Fill(Shape.Circle(130f, 78f, 2.5f), Palette.CharcoalDeep);

        DrawCockpit(p, livery);
        Toon.Shine(p, body, 3f, 5f, 0.45f);
        Toon.Spot(p, 120f, 46f, 12f, 3.5f, -5f, 0.55f);

        // The wheel comes before the wing so that the wing hides the top of its leg at (104, 82).
        PlaneParts.Wheel(p, 104f, 82f, 106f, 98f, 8f);

        var wing = Shape.Ellipse(94f, 77f, 40f, 10f).Rotate(-7f, 94f, 77f);
        Toon.Body(p, wing, livery.WingLight, livery.Wing, livery.WingDeep, 3f);
        p.Fill(Shape.Circle(80f, 78f, 5.5f), Colour.White, Palette.Ink, 1.5f);
        p.Fill(Shape.Circle(80f, 78f, 2.5f), livery.Trim);
        Toon.Shine(p, wing, 1.5f, 3f, 0.55f);

        Toon.Body(p, tailWing, livery.WingLight, livery.Wing, livery.WingDeep, 2.5f);
        Toon.Shine(p, tailWing, 1f, 2f, 0.5f);

        PlaneParts.Spinner(p, 166f, 62f, 10f, 11f, Palette.SteelLight, Palette.SteelDeep);
        // The propeller is last so that it lies over the spinner. Its radius of 38 about y = 62
        // spans 24 to 100, inside the box's height of 112.
        PlaneParts.Propeller(p, 172f, 62f, 38f, Palette.Charcoal);
    }

    private static Shape Body() =>
        Shape.Blob(
            22f,
            Shape.Ellipse(100f, 62f, 62f, 24f),
            Shape.Polygon(18f, 52f, 56f, 46f, 56f, 76f, 22f, 64f).Grow(3f));

    private static void DrawCockpit(Painter p, PlaneLivery livery)
    {
        // The rectangle ends at y = 46 and cuts the ellipse off flat, so the canopy sits on the
        // hull.
        var canopy = Shape.Ellipse(104f, 42f, 22f, 15f).And(Shape.Rect(60f, 20f, 80f, 26f)).Grow(1f);
        if (livery.Hostile)
        {
            PlaneParts.Canopy(p, canopy, dark: true);
            return;
        }

        // Dark interior, then pilot, then tinted glass: the pilot would lose the glass over him in
        // another order. Hostile planes have returned by now, without a pilot.
        p.Fill(canopy, Palette.GlassDeep.Darker(0.3f).WithAlpha(0.9f));
        PlaneParts.Pilot(p, 104f, 36f, 9f);
        PlaneParts.Canopy(p, canopy, dark: false);
    }
}
