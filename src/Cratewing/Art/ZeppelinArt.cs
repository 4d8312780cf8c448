/*
 * Paints the airship from back to front at fixed coordinates: fins, propeller, struts, gondola and
 * spikes, then the hull, which covers the parts that reach into it, then hoops, shading and face.
 * Draw builds the hull ellipse once, spanning x 42 to 410 and y 29 to 181, and passes it to
 * DrawFace so that the nose cap follows the same curve.
 */
namespace Cratewing.Art;

/// <summary>The big boss: an armoured war airship with an angry face, designed facing right in a 420 × 250 box.</summary>
internal static class ZeppelinArt
{
    public static void Draw(Painter p)
    {
        var topFin = Shape.Polygon(36f, 98f, 40f, 24f, 84f, 30f, 110f, 92f).Grow(6f);
        var bottomFin = Shape.Polygon(36f, 112f, 40f, 186f, 84f, 180f, 110f, 118f).Grow(6f);
        Toon.Body(p, topFin, Palette.Cherry, Palette.Crimson, Palette.CrimsonDeep, 4f);
        Toon.Body(p, bottomFin, Palette.Crimson, Palette.CrimsonDeep, 4f);
        PlaneParts.Skull(p, 62f, 62f, 14f);

        p.Fill(Shape.Line(20f, 105f, 44f, 105f, 10f), Palette.SteelDark, Palette.Ink, 3f);
        PlaneParts.Propeller(p, 18f, 105f, 46f, Palette.CharcoalDeep);

        foreach (var x in new[] { 190f, 250f })
        {
            p.Fill(Shape.Line(x, 170f, x + 12f, 196f, 3f), Palette.Ink);
        }

        DrawGondola(p);

        for (var i = 0; i < 6; i++)
        {
            var x = 130f + (i * 36f);
            // A half sine lifts the row to follow the hull's curved top: y is about 35.4 for the
            // end spikes and 28.3 for the middle two. The bases, 14 lower, fall inside the hull
            // and are hidden when it is painted.
            var y = 38f - (MathF.Sin((i + 0.5f) / 6f * MathF.PI) * 10f);
            var spike = Shape.Polygon(x - 12f, y + 14f, x + 12f, y + 14f, x, y - 18f).Grow(1.5f);
            Toon.Body(p, spike, Palette.SteelLight, Palette.SteelDeep, 3f);
        }

        var envelope = Shape.Ellipse(226f, 105f, 184f, 76f);
        p.Fill(envelope, Paint.Vertical(29f, 181f, new(0f, Palette.Purple), new(0.5f, Palette.PurpleDeep), new(1f, Palette.PurpleDeep.Darker(0.45f))), Palette.Ink, 4f);
        foreach (var x in new[] { 110f, 170f, 230f, 290f })
        {
            // A full-height bar is cut to the hull's curve, grown by 1 so that it overlaps the
            // edge.
            var hoop = Shape.Rect(x, 0f, 16f, 250f).And(envelope.Grow(1f));
            p.Fill(hoop, Paint.Linear(x, 0f, x + 16f, 0f, Palette.SteelLight, Palette.SteelDeep));
            p.Stroke(hoop, 2.5f, Palette.Ink);
            PlaneParts.Rivets(p, x + 8f, 50f, x + 8f, 160f, 5, 2.2f);
        }

        Toon.Shade(p, envelope, 12f, 0.3f);
        p.Soft(Shape.Ellipse(210f, 62f, 120f, 14f).And(envelope.Grow(-6f)), Colour.White.WithAlpha(0.3f), 10f);
        Toon.Shine(p, envelope, 4f, 8f, 0.35f);
        DrawFace(p, envelope);
        // Hoops, shading and face have been painted over the hull's first outline, so it is drawn
        // again at the end.
        Toon.Outline(p, envelope, 4f);
    }

    private static void DrawGondola(Painter p)
    {
        foreach (var y in new[] { 198f, 216f })
        {
            // The barrels start at x 260, but the gondola reaches 280 and is painted next, so they
            // seem to come out of it.
            var barrel = Shape.Rect(260f, y, 90f, 11f, 3f);
            Toon.Body(p, barrel, Palette.SteelLight, Palette.SteelDeep, 3f);
            p.Fill(Shape.Rect(342f, y - 3f, 16f, 17f, 3f), Palette.SteelDark, Palette.Ink, 3f);
        }

        var gondola = Shape.Rect(150f, 180f, 130f, 54f, 18f);
        Toon.Body(p, gondola, Palette.Charcoal.Lighter(0.25f), Palette.Charcoal, Palette.CharcoalDeep, 4f);
        PlaneParts.Hazard(p, Shape.Rect(150f, 222f, 130f, 12f).And(gondola.Grow(-2f)), 8f);
        foreach (var x in new[] { 176f, 212f, 248f })
        {
            var window = Shape.Circle(x, 202f, 9f);
            p.Glow(window, 6f, Palette.Ember.WithAlpha(0.6f));
            p.Fill(window, Paint.Radial(x - 2f, 200f, 10f, Palette.Lemon, Palette.Ember), Palette.Ink, 2.5f);
        }

        Toon.Outline(p, gondola, 4f);
        Toon.Shine(p, gondola, 2f, 4f, 0.35f);
    }

    private static void DrawFace(Painter p, Shape envelope)
    {
        // The rectangle runs past the nose at x 410, so just its left edge, x 336, cuts the hull.
        var cap = envelope.Grow(0.5f).And(Shape.Rect(336f, 0f, 90f, 250f));
        Toon.Body(p, cap, Palette.Cherry, Palette.Crimson, Palette.CrimsonDeep, 3f);
        p.Fill(Shape.Polygon(404f, 96f, 420f, 105f, 404f, 114f).Grow(1.5f), Palette.SteelLight, Palette.Ink, 3f);

        var eye = Shape.Ellipse(356f, 86f, 20f, 16f);
        p.Glow(eye, 8f, Palette.Lemon.WithAlpha(0.5f));
        p.Fill(eye, Paint.Radial(352f, 82f, 22f, Palette.Lemon.Lighter(0.5f), Palette.Ember), Palette.Ink, 3f);
        p.Fill(Shape.Ellipse(362f, 88f, 6f, 9f), Palette.Ink);
        var brow = Shape.Polygon(324f, 62f, 386f, 80f, 388f, 70f, 330f, 50f).Grow(2f);
        Toon.Body(p, brow, Palette.SteelLight, Palette.SteelDeep, 3f);

        var mouth = Shape.Polygon(320f, 128f, 400f, 120f, 392f, 150f, 332f, 152f).Grow(3f);
        p.Fill(mouth, Palette.CrimsonDeep.Darker(0.4f), Palette.Ink, 3f);
        for (var i = 0; i < 5; i++)
        {
            var x = 328f + (i * 15f);
            // Upper teeth rise 1.2 per step with the sloping lip and point down to y 138; the
            // lower row sits 4 to the right and points up to 141. The last teeth run past the
            // mouth, and And trims them.
            p.Fill(Shape.Polygon(x, 124f - (i * 1.2f), x + 13f, 123f - (i * 1.2f), x + 6.5f, 138f).And(mouth), Colour.White);
            p.Fill(Shape.Polygon(x + 4f, 154f, x + 17f, 153f, x + 10.5f, 141f).And(mouth), Colour.White);
        }
    }
}
