/*
 * Paints the smaller boss from back to front: the far engine pod, fin and spikes, then the hull
 * with its nose, jaw and canopy, then the guns, wing, near pod and front propeller. The hull shape
 * is kept and reused as a mask, so belly paint, seams and nose follow its outline if it changes.
 * EnemyPictures mirrors the finished drawing to face left.
 */
namespace Cratewing.Art;

/// <summary>The small boss: an armoured gunship with a shark jaw, designed facing right in a 360 × 230 box.</summary>
internal static class IronBaronArt
{
    public static void Draw(Painter p)
    {
        // Far-side parts come first so that whatever is painted later can overlap them; the
        // propeller's y of 75 is the pod's middle, 62 + 13.
        var farPod = Shape.Rect(196f, 62f, 70f, 26f, 13f);
        p.Fill(farPod, Palette.CharcoalDeep, Palette.Ink, 3f);
        PlaneParts.Propeller(p, 270f, 75f, 30f, Palette.CharcoalDeep);

        var fin = Shape.Polygon(26f, 112f, 20f, 26f, 64f, 22f, 104f, 100f).Grow(8f);
        Toon.Body(p, fin, Palette.Cherry, Palette.Crimson, Palette.CrimsonDeep, 4f);
        p.Fill(Shape.Rect(0f, 86f, 140f, 12f).And(fin.Grow(-4f)), Palette.CharcoalDeep);
        PlaneParts.Skull(p, 48f, 54f, 15f);
        Toon.Shine(p, fin, 3f, 5f, 0.4f);

        for (var i = 0; i < 5; i++)
        {
            // Spikes stand 26 apart, from x = 112 to 216. They are painted before the hull, which
            // covers any part of their feet that falls inside it.
            var x = 112f + (i * 26f);
            var spike = Shape.Polygon(x - 10f, 76f, x + 10f, 74f, x + 2f, 50f).Grow(1.5f);
            Toon.Body(p, spike, Palette.SteelLight, Palette.SteelDeep, 3f);
        }

        var body = Shape.Blob(30f, Shape.Ellipse(200f, 124f, 128f, 52f), Shape.Polygon(30f, 104f, 110f, 84f, 110f, 164f, 36f, 134f).Grow(4f));
        Toon.Body(p, body, Palette.Grey, Palette.GreyDeep, Palette.GreyDark, 4f);
        p.Fill(body.And(Shape.Rect(0f, 136f, 360f, 60f)), Paint.Vertical(136f, 176f, Palette.Crimson, Palette.CrimsonDeep));
        foreach (var x in new[] { 120f, 170f, 220f })
        {
            p.Fill(Shape.Line(x, 60f, x - 4f, 190f, 2.5f).And(body.Grow(-2f)), Palette.Ink.WithAlpha(0.55f));
            PlaneParts.Rivets(p, x + 7f, 88f, x + 4f, 128f, 4, 2f);
        }

        Toon.Shade(p, body, 8f, 0.25f);
        // The nose is the hull's own outline from x = 262 forwards, grown by 0.5 so that no grey
        // shows round the red.
        var nose = body.Grow(0.5f).And(Shape.Rect(262f, 0f, 100f, 230f));
        Toon.Body(p, nose, Palette.Cherry, Palette.Crimson, Palette.CrimsonDeep, 3.5f);
        PlaneParts.SharkMouth(p, body, 236f, 140f, 90f, 28f);

        var canopy = Shape.Polygon(150f, 84f, 168f, 60f, 206f, 58f, 222f, 82f).Grow(3f);
        PlaneParts.Canopy(p, canopy, dark: true);
        Toon.Shine(p, body, 4f, 7f, 0.35f);

        foreach (var y in new[] { 178f, 194f })
        {
            var barrel = Shape.Rect(232f, y, 84f, 11f, 3f);
            Toon.Body(p, barrel, Palette.SteelLight, Palette.SteelDeep, 3f);
            // The muzzle is 15 high against the barrel's 11 and starts 2 higher, so it overhangs
            // equally above and below.
            p.Fill(Shape.Rect(304f, y - 2f, 16f, 15f, 3f), Palette.SteelDark, Palette.Ink, 3f);
        }

        var wing = Shape.Polygon(120f, 138f, 220f, 136f, 198f, 190f, 100f, 196f).Grow(4f);
        Toon.Body(p, wing, Palette.Grey, Palette.GreyDeep, Palette.GreyDark, 4f);
        PlaneParts.Hazard(p, Shape.Polygon(102f, 184f, 202f, 180f, 198f, 190f, 100f, 196f).Grow(2f).And(wing.Grow(-2f)), 8f);
        PlaneParts.Rivets(p, 130f, 148f, 210f, 146f, 6, 2f);
        // The hazard band reaches to within 2 of the wing's edge and can cover the inner part of
        // its outline, so the outline is drawn again on top.
        Toon.Outline(p, wing, 4f);

        var pod = Shape.Rect(150f, 150f, 80f, 28f, 14f);
        Toon.Body(p, pod, Palette.Charcoal.Lighter(0.2f), Palette.CharcoalDeep, 3f);
        p.Fill(Shape.Rect(212f, 150f, 18f, 28f).And(pod), Palette.Crimson);
        Toon.Shine(p, pod, 2f, 4f, 0.4f);
        PlaneParts.Propeller(p, 234f, 164f, 32f, Palette.CharcoalDeep);

        var spinner = Shape.Polygon(318f, 104f, 352f, 118f, 318f, 134f).Grow(3f).Or(Shape.Ellipse(318f, 119f, 10f, 18f));
        p.Fill(spinner, Paint.Vertical(100f, 138f, Palette.SteelLight, Palette.SteelDeep), Palette.Ink, 3.5f);
        // The front propeller comes last because it turns in front of the spinner and hull.
        PlaneParts.Propeller(p, 322f, 119f, 78f, Palette.CharcoalDeep);
    }
}
