/*
 * Paints a fighter with fixed colours, from the far tail forward to the near wing and propeller.
 * Markings are cut to the hull, fin or wing they lie on, so moving a point of those shapes moves
 * their limits too.
 */
namespace Cratewing.Art;

/// <summary>A sharp-winged propeller fighter with a shark mouth, designed facing right in a 160 × 100 box.</summary>
internal static class RaiderArt
{
    public static void Draw(Painter p)
    {
        var tail = Shape.Polygon(14f, 52f, 46f, 50f, 30f, 62f, 8f, 62f).Grow(2f);
        // A shifted dark copy stands for the far side's tail and is partly hidden by what follows.
        Toon.Body(p, tail.Move(4f, -5f), Palette.CharcoalDeep, Palette.CharcoalDeep, 2.5f);
        var fin = Shape.Polygon(12f, 52f, 6f, 12f, 22f, 12f, 50f, 46f).Grow(2.5f);
        Toon.Body(p, fin, Palette.Cherry, Palette.Crimson, Palette.CrimsonDeep, 3f);
        p.Fill(Shape.Rect(0f, 16f, 30f, 8f).And(fin.Grow(-3f)), Palette.CharcoalDeep);

        var body = Body();
        Toon.Body(p, body, Palette.Grey, Palette.GreyDeep, Palette.GreyDark, 3f);
        p.Fill(body.And(Shape.Rect(0f, 58f, 160f, 20f)), Paint.Vertical(58f, 74f, Palette.Crimson, Palette.CrimsonDeep));
        // The mouth runs from x = 112 to 150, where the hull's points end. It goes over the red
        // belly and under the shading, so it is shaded with the hull.
        PlaneParts.SharkMouth(p, body, 112f, 58f, 38f, 12f);
        PlaneParts.Rivets(p, 40f, 46f, 96f, 42f, 6, 1.3f);
        Toon.Shade(p, body, 4f, 0.2f);

        var canopy = Shape.Polygon(70f, 40f, 82f, 26f, 104f, 26f, 112f, 40f).Grow(2f);
        PlaneParts.Canopy(p, canopy, dark: true);
        Toon.Shine(p, body, 2f, 4f, 0.35f);

        var wing = Shape.Polygon(60f, 60f, 108f, 60f, 96f, 84f, 50f, 86f).Grow(2f);
        Toon.Body(p, wing, Palette.Grey, Palette.GreyDeep, Palette.GreyDark, 3f);
        // The warning strip follows the wing's lower edge, and clipping to a slightly smaller wing
        // holds it back from the rim.
        PlaneParts.Hazard(p, Shape.Polygon(52f, 80f, 98f, 78f, 96f, 84f, 50f, 86f).Grow(1f).And(wing.Grow(-1.5f)), 5f);
        Toon.Outline(p, wing, 3f);
        p.Fill(Shape.Line(100f, 70f, 122f, 70f, 4f), Palette.CharcoalDeep, Palette.Ink, 1.5f);

        var spinner = Shape.Polygon(146f, 48f, 155f, 55f, 146f, 64f).Grow(2f).Or(Shape.Ellipse(146f, 56f, 6f, 9f));
        p.Fill(spinner, Paint.Vertical(46f, 66f, Palette.Cherry, Palette.CrimsonDeep), Palette.Ink, 2.5f);
        // Blades reach from y = 22 to 90, within the box's height of 100.
        PlaneParts.Propeller(p, 148f, 56f, 34f, Palette.CharcoalDeep);
    }

    private static Shape Body() =>
        Shape.Polygon(14f, 46f, 60f, 38f, 120f, 34f, 144f, 42f, 150f, 56f, 140f, 70f, 60f, 72f, 16f, 60f).Grow(4f);
}
