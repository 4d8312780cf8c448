/*
 * Paints reusable symbols at whatever size a caller asks for. Each large motif first calls Design,
 * which moves and scales the painter so that a 100 unit box is centred on the given point, then
 * draws in that box until the placement is disposed. Since the scale also affects line widths,
 * each converts the outline width first. Sparkle skips all this and works in the coordinates in
 * force, so it can be used inside another motif, as the diamond does.
 */
namespace Cratewing.Art;

/// <summary>
/// Drawings reused at many sizes (coin, gem, heart, star). Each is designed in a 100 × 100 box and placed
/// centred on (cx, cy) at the given size; <c>line</c> is the outline width in the caller's units.
/// </summary>
internal static class Motifs
{
    public static void Coin(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Design(p, cx, cy, size);
        var w = line * 100f / size;
        // Subtracting w keeps the outline inside the box at small sizes, where it grows in design
        // units.
        var rim = Shape.Circle(50f, 50f, 47f - w);
        p.Fill(rim, Paint.Vertical(3f, 97f, new(0f, Palette.GoldLight), new(0.4f, Palette.Gold), new(1f, Palette.GoldDeep)), Palette.Ink, w);
        Toon.Shade(p, rim, 7f, 0.3f);
        var face = Shape.Circle(50f, 50f, 33f);
        p.Fill(face, Paint.Vertical(17f, 83f, Palette.GoldDeep, Palette.Gold));
        p.Stroke(face, 3f, Palette.GoldDark.WithAlpha(0.6f));
        var star = Shape.Star(50f, 52f, 22f, 10f, 5).Grow(1.5f);
        p.Fill(star.Move(1.5f, 2.5f), Palette.GoldDark.WithAlpha(0.7f));
        p.Fill(star, Paint.Vertical(30f, 74f, Palette.GoldLight, Palette.Gold));
        Toon.Shine(p, rim, 3f, 7f, 0.75f);
        Toon.Spot(p, 33f, 28f, 10f, 5f, -40f, 0.8f);
    }

    public static void Diamond(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Design(p, cx, cy, size);
        var w = line * 100f / size;
        const float top = 18f;
        const float girdle = 40f;
        const float tip = 90f;
        var gem = Shape.Polygon(28f, top, 72f, top, 94f, girdle, 50f, tip, 6f, girdle).Grow(1f);
        p.Fill(gem, Paint.Vertical(top, tip, Palette.Ice, Palette.CyanDeep), Palette.Ink, w);
        // Three facets fill the crown and three the part below. They meet at 40 and 60 on the
        // girdle, so a moved corner has to move in each of its neighbours and in the seams.
        Facet(p, gem, Palette.Cyan.Lighter(0.35f), 6f, girdle, 28f, top, 40f, girdle);
        Facet(p, gem, Palette.Ice, 28f, top, 72f, top, 60f, girdle, 40f, girdle);
        Facet(p, gem, Palette.Cyan, 72f, top, 94f, girdle, 60f, girdle);
        Facet(p, gem, Palette.Cyan, 6f, girdle, 40f, girdle, 50f, tip);
        Facet(p, gem, Palette.Cyan.Mix(Palette.Ice, 0.45f), 40f, girdle, 60f, girdle, 50f, tip);
        Facet(p, gem, Palette.CyanDeep, 60f, girdle, 94f, girdle, 50f, tip);
        var seams = Colour.White.WithAlpha(0.55f);
        p.Fill(Shape.Path(2f, 6f, girdle, 94f, girdle), seams);
        p.Fill(Shape.Path(2f, 28f, top, 40f, girdle, 50f, tip, 60f, girdle, 72f, top), seams);
        // Drawn again because the facets and seams have been painted since the first outline.
        Toon.Outline(p, gem, w);
        Sparkle(p, 30f, 27f, 13f, Colour.White);
    }

    public static void Heart(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Design(p, cx, cy, size);
        var w = line * 100f / size;
        var heart = HeartShape();
        Toon.Body(p, heart, Palette.Cherry.Lighter(0.25f), Palette.Red, Palette.RedDeep, w);
        Toon.Shade(p, heart, 8f, 0.25f);
        Toon.Shine(p, heart, 4f, 7f, 0.6f);
        Toon.Spot(p, 31f, 33f, 9f, 5.5f, -45f, 0.85f);
    }

    private static Shape HeartShape() =>
        Shape.Blob(
            8f,
            Shape.Circle(31f, 38f, 22f),
            Shape.Circle(69f, 38f, 22f),
            Shape.Polygon(11.5f, 46f, 88.5f, 46f, 50f, 88f).Grow(2f));

    /// <summary>A rounded five-point star, the score star and level star.</summary>
    public static void Star(Painter p, float cx, float cy, float size, float line, bool filled)
    {
        using var _ = Design(p, cx, cy, size);
        var w = line * 100f / size;
        // Both states use one shape, so a star does not shift when it is earned.
        var star = StarShape();
        if (filled)
        {
            Toon.Body(p, star, Palette.Lemon, Palette.Gold, Palette.GoldDeep, w);
            Toon.Shade(p, star, 6f, 0.28f);
            p.Fill(Shape.Star(50f, 54f, 19f, 9f, 5).Grow(2f), Palette.GoldLight.WithAlpha(0.55f));
            Toon.Shine(p, star, 3f, 6f, 0.7f);
        }
        else
        {
            p.Fill(star, Paint.Vertical(4f, 94f, Palette.SteelDeep, Palette.SteelDark), Palette.Ink, w);
            p.Fill(star.Grow(-7f), Palette.Ink.WithAlpha(0.35f));
            Toon.Shine(p, star, 2f, 4f, 0.3f);
        }
    }

    private static Shape StarShape() => Shape.Star(50f, 55f, 44f, 21f, 5).Grow(4f);

    /// <summary>A gold padlock, for locked levels and items.</summary>
    public static void Padlock(Painter p, float cx, float cy, float size, float line)
    {
        using var _ = Design(p, cx, cy, size);
        var w = line * 100f / size;
        // The legs are centred on 29 and 71, the ends of the arc of radius 21, and reach down to
        // 52, so the body drawn next from 44 hides their ends.
        var shackle = Shape.Arc(50f, 38f, 21f, 180f, 180f, 11f).Or(Shape.Rect(23.5f, 36f, 11f, 16f)).Or(Shape.Rect(65.5f, 36f, 11f, 16f));
        Toon.Body(p, shackle, Palette.SteelLight, Palette.SteelDeep, w);
        var body = Shape.Rect(16f, 44f, 68f, 50f, 12f);
        Toon.Body(p, body, Palette.Lemon, Palette.Gold, Palette.GoldDeep, w);
        Toon.Shade(p, body, 6f, 0.25f);
        p.Fill(Shape.Circle(50f, 64f, 8f).Or(Shape.Polygon(45f, 66f, 55f, 66f, 53f, 82f, 47f, 82f).Grow(1f)), Palette.Ink);
        Toon.Shine(p, body, 2.5f, 5f, 0.6f);
    }

    /// <summary>A four-pointed twinkle.</summary>
    public static void Sparkle(Painter p, float cx, float cy, float radius, Colour colour)
    {
        // Multiplying by the colour's own alpha lets the glow fade with the star: alpha 0.5 gives
        // 0.25.
        p.Glow(Shape.Circle(cx, cy, radius * 0.2f), radius * 0.8f, colour.WithAlpha(0.5f * colour.A));
        p.Fill(Shape.Star(cx, cy, radius, radius * 0.22f, 4), colour);
    }

    /// <summary>
    /// The caller must keep the result in a using, or later drawing would stay in this box. Size 40
    /// at (64, 18) gives corner (44, -2) and scale 0.4.
    /// </summary>
    public static Placement Design(Painter p, float cx, float cy, float size) =>
        p.Place(cx - (size * 0.5f), cy - (size * 0.5f), size / 100f);

    private static void Facet(Painter p, Shape gem, Colour colour, params float[] xy) =>
        p.Fill(Shape.Polygon(xy).And(gem), colour);
}
