/*
 * Paints the level map's background and its node badges, and holds the road and mountain drawing
 * they need. The background is built from back to front: sea, island, lake, mountains, road,
 * trees, cottages and clouds. The road and the test that keeps trees off it take their points from
 * the same curve routine, so moving a stop moves both the road and the clearing around it.
 */
namespace Cratewing.Art;

/// <summary>The level map: an island with a winding road, and the level nodes placed along it.</summary>
internal static class MapPictures
{
    /// <summary>Where the meadow's road passes, left to right: one stop for each of the five levels of its map page.</summary>
    public static readonly (float X, float Y)[] Stops = [(132f, 414f), (318f, 262f), (512f, 376f), (706f, 224f), (892f, 330f)];

    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Ui("map_background", 1024, 576, Background).With(i => i with { Opaque = true }),
        PictureRecipe.Ui("level_node_unlocked", 96, 96, p => Node(p, ButtonTone.Blue, glow: false)),
        PictureRecipe.Ui("level_node_locked", 96, 96, LockedNode),
        PictureRecipe.Ui("level_node_current", 96, 96, p => Node(p, ButtonTone.Orange, glow: true)),
    ];

    private static void Background(Painter p)
    {
        p.Fill(Shape.Rect(0f, 0f, 1024f, 576f), Paint.Vertical(0f, 576f, Colour.Hex(0x5CCBF5), Colour.Hex(0x2C8FE0)));
        for (var i = 0; i < 70; i++)
        {
            var x = Scatter.Between(i, 20, 0f, 1024f);
            var y = Scatter.Between(i, 21, 0f, 576f);
            p.Fill(Shape.Arc(x, y, 9f, 200f, 140f, 3f), Colour.White.WithAlpha(0.35f));
        }

        // Round lobes keep the distances exact, which lets the painter skip the island's wide inside quickly.
        var island = Shape.Blob(
            90f,
            Shape.Circle(190f, 400f, 130f),
            Shape.Circle(360f, 330f, 150f),
            Shape.Circle(540f, 300f, 160f),
            Shape.Circle(730f, 260f, 150f),
            Shape.Circle(880f, 300f, 110f),
            Shape.Circle(560f, 170f, 100f),
            Shape.Circle(600f, 430f, 110f));
        // Each larger copy must go first: the 36 unit margin is the shallow water, the 14 unit one
        // the beach, and the island then covers all but their outer bands.
        p.Fill(island.Grow(36f), Colour.Hex(0x9BE7F5, 0.55f));
        p.Fill(island.Grow(14f), Paint.Vertical(40f, 560f, Colour.Hex(0xFFEDB8), Colour.Hex(0xF0CF84)), Colour.Hex(0xD9A956), 2.5f);
        p.Fill(island, Paint.Vertical(60f, 540f, new(0f, Palette.Lime), new(0.6f, Palette.Green), new(1f, Palette.GreenDeep)));
        p.Rim(island, 0f, 10f, Colour.White.WithAlpha(0.25f));
        p.Rim(island, 0f, -14f, TreeArt.Edge.WithAlpha(0.35f));

        var lake = Shape.Blob(20f, Shape.Ellipse(420f, 190f, 58f, 30f), Shape.Ellipse(470f, 200f, 40f, 26f));
        p.Fill(lake, Paint.Vertical(160f, 230f, Palette.SkyBlue, Palette.Blue), TreeArt.Edge.WithAlpha(0.6f), 3f);
        p.Fill(Shape.Arc(440f, 196f, 14f, 200f, 120f, 3f), Colour.White.WithAlpha(0.6f));

        Mountain(p, 820f, 200f, 90f);
        Mountain(p, 890f, 214f, 64f);
        Mountain(p, 606f, 130f, 70f);

        Road(p, Stops);
        for (var i = 0; i < 26; i++)
        {
            var x = Scatter.Between(i, 22, 140f, 940f);
            var y = Scatter.Between(i, 23, 200f, 500f);
            // A rejected position is not tried again, so 26 is only an upper limit for the trees.
            // The last test keeps them out of a box round the lake, x 350 to 530 and y 145 to 245.
            if (NearRoad(Stops, x, y) || !IsLand(island, x, y) || (MathF.Abs(x - 440f) < 90f && MathF.Abs(y - 195f) < 50f))
            {
                continue;
            }

            if (Scatter.At(i, 24) < 0.4f)
            {
                TreeArt.Pine(p, x, y, 46f, 0f);
            }
            else
            {
                TreeArt.Round(p, x, y, 40f, 0f);
            }
        }

        TreeArt.Cottage(p, 230f, 318f, 40f);
        TreeArt.Cottage(p, 620f, 290f, 36f);
        Cloud(p, 70f, 70f, 1f);
        Cloud(p, 960f, 520f, 0.8f);
    }

    private static bool IsLand(Shape island, float x, float y) => island.Distance(x, y) < -24f;

    /// <summary>
    /// Compares squared distances with the sampled curve points, not the segments between them.
    /// That is enough while neighbours lie far closer than 55 units: the first two map stops are
    /// about 240 apart, which gives steps of around 15. Much wider stops could leave gaps. The
    /// curve is rebuilt on every call.
    /// </summary>
    public static bool NearRoad((float X, float Y)[] stops, float x, float y)
    {
        var road = RoadPoints(stops);
        for (var i = 0; i < road.Length; i += 2)
        {
            var dx = road[i] - x;
            var dy = road[i + 1] - y;
            if ((dx * dx) + (dy * dy) < 55f * 55f)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A smooth curve through the stops, as x, y pairs.</summary>
    private static float[] RoadPoints((float X, float Y)[] stops)
    {
        // Sixteen samples for each pair of neighbouring stops plus the last stop: five stops give
        // 65 points, so 130 numbers. One stop gives just itself, and an empty array fails at the
        // last-stop lookup.
        var points = new List<float>();
        for (var i = 0; i + 1 < stops.Length; i++)
        {
            // The curve needs a neighbour on each side, so at the ends the first or last stop
            // stands in for the one that is missing.
            var p0 = stops[Math.Max(0, i - 1)];
            var p1 = stops[i];
            var p2 = stops[i + 1];
            var p3 = stops[Math.Min(stops.Length - 1, i + 2)];
            for (var k = 0; k < 16; k++)
            {
                // t stops at 15/16, because t = 1 would repeat the next pair's first point.
                var t = k / 16f;
                points.Add(CatmullRom(p0.X, p1.X, p2.X, p3.X, t));
                points.Add(CatmullRom(p0.Y, p1.Y, p2.Y, p3.Y, t));
            }
        }

        points.Add(stops[^1].X);
        points.Add(stops[^1].Y);
        return [.. points];
    }

    /// <summary>
    /// Gives b at t = 0 and c at t = 1, while a and d only bend the path between. With 132, 132,
    /// 318, 512 and t = 0.5 it gives 212.875, a little short of the midpoint 225.
    /// </summary>
    private static float CatmullRom(float a, float b, float c, float d, float t) =>
        0.5f * ((2f * b) + ((c - a) * t) + (((2f * a) - (5f * b) + (4f * c) - d) * t * t) + (((3f * b) - a - (3f * c) + d) * t * t * t));

    public static void Road(Painter p, (float X, float Y)[] stops) => Road(p, stops, Colour.Hex(0xF7E2A8), Colour.Hex(0xC9944C));

    /// <summary>The road through the stops, dotted down the middle.</summary>
    public static void Road(Painter p, (float X, float Y)[] stops, Colour surface, Colour edge)
    {
        var points = RoadPoints(stops);
        var road = Shape.Path(30f, points);
        p.Fill(road, surface, edge, 3f);
        // Four numbers are two points, so every second point gets a dot. With 65 points the last
        // dot falls on index 62, and the final stop has none.
        for (var i = 0; i + 3 < points.Length; i += 4)
        {
            p.Fill(Shape.Circle(points[i], points[i + 1], 3.5f), Colour.White.WithAlpha(0.85f));
        }
    }

    public static void Mountain(Painter p, float x, float y, float size)
    {
        var hill = Shape.Polygon(x - size, y, x, y - size, x + size, y).Grow(6f);
        p.Fill(hill, Paint.Vertical(y - size, y, Palette.Steel, Palette.SteelDeep), TreeArt.Edge.WithAlpha(0.7f), 3f);
        // The lower edge zigzags between 0.45 and 0.6 of the height, and the cut with the hill
        // trims the oversized top to a snow cap.
        p.Fill(hill.And(Shape.Polygon(x - size, y - (size * 0.55f), x - (size * 0.2f), y - (size * 0.45f), x, y - (size * 0.6f), x + (size * 0.25f), y - (size * 0.45f), x + size, y - (size * 0.6f), x + size, y - (size * 2f), x - size, y - (size * 2f))), Colour.White);
        p.Fill(hill.And(Shape.Rect(x, y - size - 10f, size + 10f, size + 20f)), Palette.Ink.WithAlpha(0.12f));
    }

    private static void Cloud(Painter p, float x, float y, float scale)
    {
        // Moves the corner by half of the 240 × 100 drawing, so (x, y) is the cloud's centre.
        using var _ = p.Place(x - (120f * scale), y - (50f * scale), scale);
        CloudArt.Draw(p, 240f, 100f, 1);
    }

    private static void Node(Painter p, ButtonTone tone, bool glow)
    {
        var badge = Shape.Circle(48f, 44f, 34f);
        if (glow)
        {
            p.Glow(badge, 12f, Palette.Lemon.WithAlpha(0.9f));
            p.Stroke(Shape.Circle(48f, 44f, 42f), 3f, Colour.White.WithAlpha(0.8f));
        }

        p.Shadow(badge, 0f, 6f, 6f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(badge, Paint.Vertical(10f, 78f, Palette.GoldLight, Palette.GoldDeep), Palette.Ink, 3.5f);
        var face = Shape.Circle(48f, 44f, 25f);
        p.Fill(face, Paint.Vertical(19f, 69f, tone.Light, tone.Lip), Palette.Ink.WithAlpha(0.7f), 2f);
        p.Soft(Shape.Ellipse(48f, 32f, 17f, 9f).And(face.Grow(-2f)), Colour.White.WithAlpha(0.4f), 4f);
        Toon.Shine(p, badge, 2f, 4f, 0.6f);
    }

    private static void LockedNode(Painter p)
    {
        // Same circles as the open nodes, so a level keeps its size and place when its picture
        // changes.
        var badge = Shape.Circle(48f, 44f, 34f);
        p.Shadow(badge, 0f, 6f, 6f, Palette.Ink.WithAlpha(0.35f));
        p.Fill(badge, Paint.Vertical(10f, 78f, Palette.Grey, Palette.GreyDeep), Palette.Ink, 3.5f);
        p.Fill(Shape.Circle(48f, 44f, 25f), Paint.Vertical(19f, 69f, Palette.GreyDeep, Palette.GreyDark), Palette.Ink.WithAlpha(0.7f), 2f);
        Motifs.Padlock(p, 48f, 44f, 40f, 2.5f);
        Toon.Shine(p, badge, 2f, 4f, 0.4f);
    }
}
