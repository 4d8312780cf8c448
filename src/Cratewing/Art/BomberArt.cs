/*
 * Paints the bomber in fixed colours from back to front: far engine, fin, body, glass, wing, near
 * engine, tail wing and nose. Parts that must look tucked in are drawn before the part that hides
 * their ends, so steps can't be swapped freely. Domes and bands are made by intersecting a simple
 * shape with a rectangle.
 */
namespace Cratewing.Art;

/// <summary>A heavy purple bomber with a gun turret and a wing engine, designed facing right in a 184 × 112 box.</summary>
internal static class BomberArt
{
    public static void Draw(Painter p)
    {
        var farEngine = Shape.Rect(100f, 44f, 44f, 16f, 8f);
        p.Fill(farEngine, Palette.PurpleDeep.Darker(0.3f), Palette.Ink, 2.5f);

        var fin = Shape.Polygon(14f, 56f, 14f, 14f, 36f, 12f, 52f, 50f).Grow(5f);
        Toon.Body(p, fin, Palette.Violet, Palette.Purple, Palette.PurpleDeep, 3f);
        PlaneParts.Skull(p, 26f, 32f, 8f);

        var body = Shape.Blob(26f, Shape.Ellipse(100f, 60f, 64f, 30f), Shape.Polygon(16f, 50f, 60f, 40f, 60f, 80f, 20f, 66f).Grow(3f));
        Toon.Body(p, body, Palette.Charcoal.Lighter(0.25f), Palette.Charcoal, Palette.CharcoalDeep, 3f);
        p.Fill(body.And(Shape.Rect(0f, 48f, 184f, 7f)), Palette.Purple);
        PlaneParts.Rivets(p, 64f, 74f, 150f, 74f, 8, 1.4f);
        Toon.Shade(p, body, 5f, 0.25f);

        // The ellipse runs from y = 19 to 45 and the rectangle stops at 34, leaving a dome with a
        // flat base.
        var turret = Shape.Ellipse(86f, 32f, 18f, 13f).And(Shape.Rect(60f, 10f, 60f, 24f)).Grow(1f);
        // Drawn before the turret so that the dome covers the gun's inner end at (96, 24).
        p.Fill(Shape.Line(96f, 24f, 128f, 16f, 5f), Palette.SteelDark, Palette.Ink, 2f);
        PlaneParts.Canopy(p, turret, dark: true);

        var window = Shape.Ellipse(150f, 52f, 12f, 10f).And(Shape.Rect(130f, 40f, 40f, 14f)).Grow(1f);
        PlaneParts.Canopy(p, window, dark: true);
        Toon.Shine(p, body, 3f, 5f, 0.35f);

        var wing = Shape.Ellipse(100f, 80f, 42f, 9f).Rotate(-5f, 100f, 80f);
        Toon.Body(p, wing, Palette.Violet, Palette.Purple, Palette.PurpleDeep, 3f);

        var engine = Shape.Rect(96f, 72f, 52f, 20f, 10f);
        Toon.Body(p, engine, Palette.Grey, Palette.GreyDeep, Palette.GreyDark, 2.5f);
        // Intersecting with the engine makes the red band follow the rounded end instead of
        // showing square corners.
        p.Fill(Shape.Rect(138f, 72f, 10f, 20f).And(engine), Palette.Crimson);
        Toon.Shine(p, engine, 1.5f, 3f, 0.5f);
        PlaneParts.Propeller(p, 152f, 82f, 22f, Palette.CharcoalDeep);

        var tailWing = Shape.Ellipse(36f, 62f, 20f, 6f).Rotate(-6f, 36f, 62f);
        Toon.Body(p, tailWing, Palette.Violet, Palette.PurpleDeep, 2.5f);

        PlaneParts.Spinner(p, 168f, 60f, 9f, 12f, Palette.Cherry, Palette.CrimsonDeep);
        PlaneParts.Propeller(p, 174f, 60f, 36f, Palette.CharcoalDeep);
    }
}
