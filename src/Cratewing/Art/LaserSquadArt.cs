/*
 * Draws three identical drones by calling one routine at three offsets, the front one last. Each
 * drone is layered from back to front: flame and fin first, then the body over them, then lens,
 * canopy and wing. Its parts use the drone's own coordinates, which hold for as long as its
 * placement does.
 */
namespace Cratewing.Art;

/// <summary>Three laser drones flying in a V, facing right.</summary>
internal static class LaserSquadArt
{
    public static void Draw(Painter p)
    {
        Drone(p, 8f, 6f);
        Drone(p, 8f, 106f);
        Drone(p, 96f, 56f);
    }

    /// <summary>One drone in an 88 × 48 box whose corner is at (x, y).</summary>
    private static void Drone(Painter p, float x, float y)
    {
        using var _ = p.Place(x, y);
        PlaneParts.Flame(p, 14f, 24f, 14f, 6f);
        var fin = Shape.Polygon(16f, 22f, 22f, 4f, 30f, 4f, 42f, 22f).Grow(2.5f);
        Toon.Body(p, fin, Palette.Violet, Palette.PurpleDeep, 2.5f);
        var body = Shape.Blob(10f, Shape.Ellipse(46f, 26f, 32f, 12f), Shape.Rect(14f, 18f, 20f, 16f, 5f));
        Toon.Body(p, body, Palette.SteelLight, Palette.Steel, Palette.SteelDeep, 2.5f);
        p.Fill(body.And(Shape.Rect(0f, 28f, 88f, 3f)), Palette.Purple);
        var lens = Shape.Circle(76f, 26f, 7f);
        p.Glow(lens, 8f, Palette.Cyan.WithAlpha(0.6f));
        p.Fill(lens, Paint.Radial(74f, 24f, 8f, Palette.Ice, Palette.CyanDeep), Palette.Ink, 2f);
        // The ellipse spans y 10 to 24 and the rectangle ends at 19, so the canopy gets a flat
        // base.
        var dome = Shape.Ellipse(50f, 17f, 12f, 7f).And(Shape.Rect(30f, 0f, 40f, 19f)).Grow(0.8f);
        PlaneParts.Canopy(p, dome, dark: false);
        Toon.Shine(p, body, 2f, 3f, 0.55f);
        var wing = Shape.Polygon(36f, 32f, 58f, 32f, 44f, 46f, 30f, 46f).Grow(2f);
        Toon.Body(p, wing, Palette.Violet, Palette.Purple, Palette.PurpleDeep, 2.5f);
    }
}
