/*
 * Draws hillside scenery in proportion to a size, measuring upwards from the base by subtracting
 * from y. Each method paints from back to front, so crowns cover trunks and doors cover walls.
 * Round and Pine pass their leaf, wood and outline colours through Far to fade with distance; Bush
 * and Cottage use full colours.
 */
namespace Cratewing.Art;

/// <summary>Trees, bushes and cottages standing on the hills; each stands with its base at (x, y).</summary>
internal static class TreeArt
{
    public static readonly Colour Edge = Colour.Hex(0x2B6A34);
    private static readonly Colour LeafLight = Colour.Hex(0x9BE26A);
    private static readonly Colour LeafDeep = Colour.Hex(0x2F8A3B);
    private static readonly Colour PineLight = Colour.Hex(0x5FC48A);
    private static readonly Colour PineDeep = Colour.Hex(0x1F7052);
    /// <summary>
    /// Far gives this the alpha of the colour being faded before mixing the two.
    /// </summary>
    private static readonly Colour Haze = Colour.Hex(0xA9DCC0);

    public static void Round(Painter p, float x, float y, float size, float fade)
    {
        // Outlines scale with the tree but stop thinning at 1.5, which takes over below a size of
        // about 43.
        var line = MathF.Max(1.5f, size * 0.035f);
        // The trunk runs 0.05·size below y, so it still meets ground that dips a little. Its top
        // at 0.45 is hidden by the crown, which reaches down to about 0.35.
        var trunk = Shape.Rect(x - (size * 0.07f), y - (size * 0.45f), size * 0.14f, size * 0.5f, size * 0.04f);
        var edge = Far(Edge, fade);
        p.Fill(trunk, Paint.Vertical(y - (size * 0.45f), y, Far(Palette.WoodDeep, fade), Far(Palette.WoodDark, fade)), edge, line);
        var crown = Shape.Blob(
            size * 0.12f,
            Shape.Circle(x - (size * 0.2f), y - (size * 0.58f), size * 0.24f),
            Shape.Circle(x + (size * 0.2f), y - (size * 0.6f), size * 0.23f),
            Shape.Circle(x, y - (size * 0.82f), size * 0.28f));
        // The gradient spans the crown: the top circle ends at 0.82 + 0.28 = 1.1 sizes above the
        // base.
        p.Fill(crown, Paint.Vertical(y - (size * 1.1f), y - (size * 0.35f), Far(LeafLight, fade), Far(LeafDeep, fade)), edge, line);
        p.Rim(crown.Grow(-line), size * 0.05f, size * 0.07f, Colour.White.WithAlpha(0.25f));
        p.Fill(Shape.Circle(x - (size * 0.1f), y - (size * 0.9f), size * 0.06f), Far(LeafLight.Lighter(0.35f), fade));
    }

    public static void Pine(Painter p, float x, float y, float size, float fade)
    {
        var line = MathF.Max(1.5f, size * 0.035f);
        var edge = Far(Edge, fade);
        p.Fill(Shape.Rect(x - (size * 0.06f), y - (size * 0.25f), size * 0.12f, size * 0.3f), Far(Palette.WoodDark, fade), edge, line);
        // Tiers go from the bottom up, each narrower and overlapping the last. The first spans
        // 0.18 to 0.62 sizes above the base and the second 0.42 to 0.86, so each new tier covers
        // the tip below it.
        for (var tier = 0; tier < 3; tier++)
        {
            var top = y - (size * (0.62f + (tier * 0.24f)));
            var bottom = y - (size * (0.18f + (tier * 0.24f)));
            var half = size * (0.36f - (tier * 0.08f));
            var cone = Shape.Polygon(x, top, x + half, bottom, x - half, bottom).Grow(size * 0.03f);
            p.Fill(cone, Paint.Vertical(top, bottom, Far(PineLight, fade), Far(PineDeep, fade)), edge, line);
        }
    }

    public static void Bush(Painter p, float x, float y, float size)
    {
        // Three circles make the leafy top, and the rectangle gives a flat foot that dips
        // 0.04·size below y.
        var bush = Shape.Blob(
            size * 0.15f,
            Shape.Circle(x - (size * 0.3f), y - (size * 0.18f), size * 0.24f),
            Shape.Circle(x + (size * 0.02f), y - (size * 0.32f), size * 0.3f),
            Shape.Circle(x + (size * 0.32f), y - (size * 0.18f), size * 0.22f),
            Shape.Rect(x - (size * 0.5f), y - (size * 0.2f), size, size * 0.24f));
        p.Fill(bush, Paint.Vertical(y - (size * 0.62f), y, LeafLight, LeafDeep), Edge, 2f);
        p.Rim(bush.Grow(-2f), 3f, 4f, Colour.White.WithAlpha(0.25f));
    }

    public static void Cottage(Painter p, float x, float y, float size)
    {
        var w = size;
        var h = size * 0.62f;
        // The extra 4 sinks the wall below y, so no gap shows on uneven ground.
        var wall = Shape.Rect(x - (w * 0.5f), y - h, w, h + 4f, 3f);
        p.Fill(wall, Paint.Vertical(y - h, y, Palette.Cream, Palette.CreamDeep), Palette.InkSoft, 2f);
        // The eaves start 2 below the wall's top and overhang it by 0.12·w on each side, so the
        // roof covers the join.
        var roof = Shape.Polygon(x - (w * 0.62f), y - h + 2f, x, y - (h * 1.75f), x + (w * 0.62f), y - h + 2f).Grow(2f);
        p.Fill(roof, Paint.Vertical(y - (h * 1.75f), y - h, Palette.Cherry, Palette.RedDeep), Palette.InkSoft, 2f);
        // Drawn over the roof, with its foot at 1.2·h inside the slope and its top at 1.6·h
        // standing clear of it.
        p.Fill(Shape.Rect(x + (w * 0.18f), y - (h * 1.6f), w * 0.14f, h * 0.4f), Palette.SteelDeep, Palette.InkSoft, 2f);
        p.Fill(Shape.Rect(x - (w * 0.12f), y - (h * 0.55f), w * 0.24f, h * 0.55f + 2f, 4f), Palette.WoodDeep, Palette.InkSoft, 1.5f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Centred 0.32·w to either side, which leaves wall between each window and the door's
            // edge at 0.12·w.
            var window = Shape.Rect(x + (side * w * 0.32f) - (w * 0.09f), y - (h * 0.72f), w * 0.18f, w * 0.18f, 2f);
            p.Fill(window, Palette.Glass, Palette.InkSoft, 1.5f);
        }
    }

    /// <summary>Mixes a colour into the distance haze, so farther trees fade into the air.</summary>
    private static Colour Far(Colour colour, float fade) => colour.Mix(Haze with { A = colour.A }, fade);
}
