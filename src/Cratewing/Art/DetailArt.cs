/*
 * Draws four tiny scenery pictures, each by its own method in fixed coordinates matching the size
 * in its recipe. Fills are laid from back to front, without ink colours.
 */
namespace Cratewing.Art;

/// <summary>The worlds' small moving things: a gliding bird, a sailing boat, a snowflake and a shooting star. Soft colours, no ink, so none reads as a target.</summary>
internal static class DetailArt
{
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Scenery("bird", 40, 20, Bird),
        PictureRecipe.Scenery("sailboat", 48, 52, Sailboat),
        PictureRecipe.Scenery("snowflake", 16, 16, Snowflake),
        PictureRecipe.Scenery("shooting_star", 120, 20, ShootingStar),
    ];

    private static void Bird(Painter p)
    {
        var wings = Shape.Path(3.5f, 3f, 7f, 11f, 4f, 20f, 12f, 29f, 4f, 37f, 7f);
        p.Fill(wings, Colour.Hex(0x3B4F78, 0.8f));
    }

    private static void Sailboat(Painter p)
    {
        var hull = Shape.Polygon(4f, 40f, 44f, 40f, 38f, 48f, 10f, 48f).Grow(1f);
        p.Fill(hull, Colour.Hex(0xB5674A));
        // The sails start at x = 26 and end at x = 22, which leaves the mast at 24 visible between
        // them.
        p.Fill(Shape.Line(24f, 6f, 24f, 41f, 2f), Colour.Hex(0x7E5A46));
        p.Fill(Shape.Polygon(26f, 8f, 42f, 37f, 26f, 37f), Colour.Hex(0xFFFDF4));
        p.Fill(Shape.Polygon(22f, 14f, 22f, 37f, 9f, 37f), Colour.Hex(0xF6E9D2));
        // Painted last, across the hull's lower edge, so the boat sits in the water.
        p.Fill(Shape.Line(2f, 49f, 46f, 49f, 2f), Colour.White.WithAlpha(0.6f));
    }

    private static void Snowflake(Painter p)
    {
        // The soft disc forms a halo; the smaller crisp one keeps the centre readable at 16 units.
        p.Soft(Shape.Circle(8f, 8f, 4.5f), Colour.White, 3f);
        p.Fill(Shape.Circle(8f, 8f, 2.5f), Colour.White);
    }

    private static void ShootingStar(Painter p)
    {
        // The tail narrows from 6 units to a point while its colour fades to clear, and its wide
        // end starts under the head.
        var tail = Shape.Polygon(12f, 7f, 118f, 10f, 12f, 13f);
        p.Soft(tail, Paint.Linear(12f, 10f, 118f, 10f, Colour.White.WithAlpha(0.9f), Colour.White.WithAlpha(0f)), 3f);
        p.Glow(Shape.Circle(11f, 10f, 3f), 7f, Palette.GoldLight.WithAlpha(0.8f));
        p.Fill(Shape.Circle(11f, 10f, 3.5f), Colour.White);
    }
}
