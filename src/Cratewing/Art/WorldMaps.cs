/*
 * Turns map names into baked pictures: All calls Map, which scales the painter, looks up the
 * name's stops and hands both to Coast, Winter or Dusk. Those paint water and land first and trees
 * last, each fill covering the earlier ones. The same stops lay the road and tell Plant where to
 * leave room, so the two agree, but the island circles are separate numbers.
 */
namespace Cratewing.Art;

/// <summary>
/// The level map's islands of the coast, winter and dusk worlds, each with its own shore, road and stops.
/// Drawn in the meadow map's 1024 × 576 coordinates and baked at 640 × 360, about the size the map shows them.
/// </summary>
internal static class WorldMaps
{
    /// <summary>
    /// 1024 × 0.625 = 640 and 576 × 0.625 = 360, so this must change together with the size in Map.
    /// </summary>
    private const float Scale = 0.625f;

    /// <summary>Where each map's road stops, left to right, one stop per level of its page, in 1024 × 576 coordinates.</summary>
    public static readonly IReadOnlyDictionary<string, (float X, float Y)[]> Stops = new Dictionary<string, (float X, float Y)[]>
    {
        // The meadow's stops are listed so that a lookup by map name works for it too; All makes
        // no picture for it.
        ["map_background"] = MapPictures.Stops,
        ["map_coast"] = [(140f, 250f), (330f, 392f), (520f, 262f), (712f, 404f), (892f, 268f)],
        ["map_winter"] = [(150f, 440f), (330f, 338f), (498f, 236f), (690f, 322f), (880f, 196f)],
        ["map_dusk"] = [(128f, 304f), (300f, 196f), (508f, 296f), (700f, 424f), (900f, 300f)],
    };

    public static IEnumerable<PictureRecipe> All =>
    [
        Map("map_coast", Coast),
        Map("map_winter", Winter),
        Map("map_dusk", Dusk),
    ];

    /// <summary>
    /// The name is both the picture's name and the key into Stops. The lookup runs when the picture
    /// is drawn, so a name without an entry throws KeyNotFoundException only then. The placement is
    /// disposed when the lambda ends, so it covers the whole drawing.
    /// </summary>
    private static PictureRecipe Map(string name, Action<Painter, (float X, float Y)[]> draw) =>
        PictureRecipe.Ui(name, 640, 360, p =>
        {
            using var _ = p.Place(0f, 0f, Scale);
            draw(p, Stops[name]);
        }).With(i => i with { Opaque = true });

    private static void Coast(Painter p, (float X, float Y)[] stops)
    {
        Water(p, Colour.Hex(0x6FE0E8), Colour.Hex(0x1E9FD6), Colour.White.WithAlpha(0.4f));
        // Each circle surrounds one stop, left to right, such as (140, 250) inside the circle at
        // (150, 280); a stop that moves far needs its circle moved as well, or the road leaves the
        // land.
        var island = Shape.Blob(
            70f,
            Shape.Circle(150f, 280f, 120f),
            Shape.Circle(330f, 360f, 120f),
            Shape.Circle(520f, 270f, 130f),
            Shape.Circle(710f, 370f, 120f),
            Shape.Circle(890f, 280f, 110f));
        Land(p, island, Colour.Hex(0xFFF0C0), Colour.Hex(0xF6DC98), Colour.Hex(0xE7BE6E), Colour.Hex(0xB9D98C));
        MapPictures.Road(p, stops, Colour.Hex(0xE0B07A), Colour.Hex(0x9A6A3C));
        CoastArt.Lighthouse(p, 960f, 200f, 0.9f);
        CoastArt.Hut(p, 430f, 330f, 40f, Palette.Cherry);
        CoastArt.Hut(p, 610f, 340f, 36f, Palette.SkyBlue);
        // The remainder turns the index into -0.12, 0 or 0.12 to vary the palms; rejected points
        // use up an index too.
        Plant(island, stops, 160, (x, y, i) => CoastArt.Palm(p, x, y, 56f, (i % 3) * 0.12f - 0.12f, 0f));
    }

    private static void Winter(Painter p, (float X, float Y)[] stops)
    {
        Water(p, Colour.Hex(0xBFD7F2), Colour.Hex(0x6F93CC), Colour.White.WithAlpha(0.5f));
        var island = Shape.Blob(
            80f,
            Shape.Circle(170f, 420f, 120f),
            Shape.Circle(340f, 340f, 140f),
            Shape.Circle(520f, 270f, 150f),
            Shape.Circle(700f, 300f, 140f),
            Shape.Circle(870f, 220f, 120f));
        Land(p, island, Colour.Hex(0xE8F1FC), Colour.White, Colour.Hex(0xD8E4F4), Colour.Hex(0xB9CCE8));
        // Mountains go before the road so that it passes in front of them.
        foreach (var (x, y, size) in new[] { (600f, 170f, 100f), (720f, 196f, 80f), (420f, 200f, 70f), (960f, 150f, 64f) })
        {
            MapPictures.Mountain(p, x, y, size);
        }

        MapPictures.Road(p, stops, Colour.Hex(0xC8D6EA), Colour.Hex(0x6E86AE));
        WinterArt.Cabin(p, 250f, 380f, 40f);
        WinterArt.Cabin(p, 800f, 290f, 34f);
        Plant(island, stops, 180, (x, y, _) => WinterArt.SnowPine(p, x, y, 46f, 0f));
    }

    private static void Dusk(Painter p, (float X, float Y)[] stops)
    {
        Water(p, Colour.Hex(0xF7B7A8), Colour.Hex(0x9D7CC8), Colour.Hex(0xFFE0A0, 0.45f));
        var island = Shape.Blob(
            80f,
            Shape.Circle(150f, 300f, 120f),
            Shape.Circle(310f, 220f, 120f),
            Shape.Circle(500f, 300f, 140f),
            Shape.Circle(700f, 400f, 120f),
            Shape.Circle(890f, 300f, 120f));
        Land(p, island, Colour.Hex(0xFFE2B8), Colour.Hex(0xA9D08A), Colour.Hex(0x7FAF6E), Colour.Hex(0x5E8F5A));
        MapPictures.Road(p, stops, Colour.Hex(0xE9C3A8), Colour.Hex(0x8C6676));
        DuskArt.Castle(p, 560f, 200f);
        DuskArt.Windmill(p, 830f, 420f);
        foreach (var (x, y) in new[] { (220f, 250f), (250f, 262f), (400f, 330f), (640f, 330f), (760f, 280f), (990f, 330f) })
        {
            TreeArt.Cottage(p, x, y, 34f);
        }

        Plant(island, stops, 120, (x, y, _) => TreeArt.Round(p, x, y, 38f, 0f));
    }

    private static void Water(Painter p, Colour top, Colour bottom, Colour ripple)
    {
        p.Fill(Shape.Rect(0f, 0f, 1024f, 576f), Paint.Vertical(0f, 576f, top, bottom));
        // Ripples are scattered over the whole sheet; Land is painted afterwards and covers those
        // beneath it.
        for (var i = 0; i < 70; i++)
        {
            var x = Scatter.Between(i, 90, 0f, 1024f);
            var y = Scatter.Between(i, 91, 0f, 576f);
            p.Fill(Shape.Arc(x, y, 9f, 200f, 140f, 3f), ripple);
        }
    }

    private static void Land(Painter p, Shape island, Colour shore, Colour top, Colour middle, Colour bottom)
    {
        // Widest first: each smaller fill covers the middle of the one before, which leaves a pale
        // ring from 36 to 14 units out and a shore band from 14 to 0.
        p.Fill(island.Grow(36f), Colour.White.WithAlpha(0.35f));
        p.Fill(island.Grow(14f), shore, shore.Darker(0.2f), 2.5f);
        p.Fill(island, Paint.Vertical(60f, 540f, new(0f, top), new(0.6f, middle), new(1f, bottom)));
        p.Rim(island, 0f, 10f, Colour.White.WithAlpha(0.25f));
        p.Rim(island, 0f, -14f, Palette.Ink.WithAlpha(0.15f));
    }

    /// <summary>Trees on the land, clear of the road and the stops.</summary>
    private static void Plant(Shape island, (float X, float Y)[] stops, int count, Action<float, float, int> plant)
    {
        for (var i = 0; i < count; i++)
        {
            var x = Scatter.Between(i, 92, 60f, 980f);
            var y = Scatter.Between(i, 93, 120f, 540f);
            // Distance is negative inside the island, so a tree must stand more than 16 units in
            // from the shore. The count is the number of tries, not of trees, since a rejected
            // point is not replaced.
            if (island.Distance(x, y) < -16f && !MapPictures.NearRoad(stops, x, y))
            {
                plant(x, y, i);
            }
        }
    }
}
