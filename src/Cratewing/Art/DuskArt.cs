/*
 * Paints the dusk town as three layers: Far with hills, castle and windmill, Near with a street of
 * houses, hedge and lamps, and Ground with cobbles. Height functions such as Hill and Street shape
 * the terrain and also place what stands on it. House, LampPost, Castle and Windmill draw upwards
 * from a foot row passed in. Sizes and colours vary by index through Scatter and the colour
 * arrays.
 */
namespace Cratewing.Art;

/// <summary>
/// The town at dusk: rosy hills with a castle against a sunset sky far off, a street of pastel houses with
/// their windows lit near by, cobbles underfoot.
/// </summary>
internal static class DuskArt
{
    private const float W = SceneryPictures.LayerWidth;

    private static readonly Colour Lamp = Colour.Hex(0xFFD96B);
    private static readonly Colour Sunlit = Colour.Hex(0xFFD9A6);

    private static readonly Colour[] Walls =
        [Colour.Hex(0xF6C9A4), Colour.Hex(0xF0B3A6), Colour.Hex(0xF8E0B2), Colour.Hex(0xE2B3D0), Colour.Hex(0xCFE0C0)];

    private static readonly Colour[] Roofs = [Colour.Hex(0xC9634C), Colour.Hex(0x8A5F96), Colour.Hex(0xB7524F)];

    public static void Far(Painter p)
    {
        float floor = WorldPictures.FarHeight;
        var hillWaves = new Waves(W, (3, 40f, 0.6f), (7, 18f, 2f), (15, 6f, 0.7f));
        float Hill(float x) => 330f + hillWaves.At(x);
        var hills = Shape.Terrain(0f, W, floor, Hill);
        p.Fill(hills, Paint.Vertical(280f, floor, Colour.Hex(0xF0BCD6), Colour.Hex(0xDCA4C6)));
        p.Rim(hills, 0f, 5f, Sunlit.WithAlpha(0.6f));
        // The foot lies 10 units below the hill line at the castle's centre, so its wide base
        // still meets the ground where the hill slopes.
        Castle(p, 620f, Hill(620f) + 10f);
        Windmill(p, 1500f, Hill(1500f) + 8f);

        var lowWaves = new Waves(W, (4, 20f, 2.2f), (9, 9f, 0.1f), (19, 4f, 1.3f));
        var low = Shape.Terrain(0f, W, floor, x => 430f + lowWaves.At(x));
        p.Fill(low, Paint.Vertical(400f, floor, Colour.Hex(0xE8B0CC), Colour.Hex(0xD49CBF)));
        p.Rim(low, 0f, 4f, Sunlit.WithAlpha(0.5f));
    }

    public static void Near(Painter p)
    {
        float floor = WorldPictures.NearHeight;
        var baseWaves = new Waves(W, (2, 10f, 0.4f), (5, 5f, 1.7f));
        float Street(float x) => 250f + baseWaves.At(x);
        var x0 = 0f;
        // Lays houses side by side from the left; the loop relies on the last one being stretched
        // or cut to end at W.
        for (var i = 0; x0 < W - 40f; i++)
        {
            var width = Scatter.Between(i, 80, 90f, 150f);
            // If less than 40 units would remain, this house takes the whole rest. With 170 left,
            // a width of 140 would leave 30, so it becomes 170; with 60 left, a width of 100 is
            // cut to 60.
            if (x0 + width > W - 40f)
            {
                width = W - x0;
            }

            var height = Scatter.Between(i, 81, 110f, 190f);
            // The width loses 6 units as a gap between neighbours, while x0 still advances by the
            // full slot.
            House(p, x0, Street(x0 + (width * 0.5f)) + 30f, width - 6f, height, i);
            x0 += width;
        }

        var hedgeWaves = new Waves(W, (6, 8f, 0.9f), (13, 5f, 2.2f), (31, 3f, 0.4f));
        // Follows the street line and is drawn after the houses, hiding their feet.
        var hedge = Shape.Terrain(0f, W, floor, x => Street(x) + 18f + hedgeWaves.At(x));
        p.Fill(hedge, Paint.Vertical(240f, floor, Colour.Hex(0x8FB070), Colour.Hex(0x5F8752)));
        p.Rim(hedge, 0f, 5f, Sunlit.WithAlpha(0.55f));
        for (var i = 0; i < 8; i++)
        {
            var x = (i + 0.5f) * W / 8f;
            LampPost(p, x, Street(x) + 40f);
        }
    }

    public static void Ground(Painter p)
    {
        float floor = WorldPictures.GroundHeight;
        var topWaves = new Waves(W, (8, 3f, 0.3f), (19, 2f, 1.1f));
        float Top(float x) => 40f + topWaves.At(x);
        var road = Shape.Terrain(0f, W, floor, Top);
        p.Fill(road, Paint.Vertical(30f, floor, Colour.Hex(0xC59A98), Colour.Hex(0x8C6676)));
        // The road minus itself moved 10 units down leaves a light band along its top edge that
        // follows the waves.
        p.Fill(road.Minus(road.Move(0f, 10f)), Colour.Hex(0xE9C3A8));
        for (var row = 0; row < 5; row++)
        {
            var y = 62f + (row * 20f);
            for (var i = 0; i < 64; i++)
            {
                // Odd rows shift by half a slot, as in brickwork. Adding row * 64 gives each stone
                // its own index, so the rows don't repeat the same jitter.
                var x = ((i + (row % 2 * 0.5f)) * W / 64f) + Scatter.Between(i + (row * 64), 82, -3f, 3f);
                var stone = Shape.Rect(x - 13f, y - 7f, 26f, 14f, 6f);
                p.Fill(stone, Paint.Vertical(y - 7f, y + 7f, Colour.Hex(0xD2A9A4), Colour.Hex(0xA97E88)), Colour.Hex(0x7A566A, 0.6f), 1.5f);
            }
        }
    }

    private static void House(Painter p, float left, float street, float width, float height, int seed)
    {
        // Five walls and three roofs share no factor, so a pairing returns only after 15 houses.
        // The seed must not be negative.
        var wall = Walls[seed % Walls.Length];
        var roof = Roofs[seed % Roofs.Length];
        var top = street - height;
        var body = Shape.Rect(left, top, width, height + 10f, 2f);
        p.Fill(body, Paint.Vertical(top, street, wall.Lighter(0.15f), wall.Darker(0.12f)), Palette.InkSoft.WithAlpha(0.7f), 2f);
        // The wall minus itself moved 6 units left leaves a sunlit strip on the right side.
        p.Fill(body.Minus(body.Move(-6f, 0f)), Sunlit.WithAlpha(0.35f));
        var peak = Scatter.At(seed, 83) < 0.6f;
        var roofShape = peak
            ? Shape.Polygon(left - 6f, top + 2f, left + (width * 0.5f), top - (width * 0.42f), left + width + 6f, top + 2f).Grow(2f)
            : Shape.Rect(left - 5f, top - 14f, width + 10f, 16f, 3f);
        p.Fill(roofShape, Paint.Vertical(top - (width * 0.42f), top, roof.Lighter(0.1f), roof.Darker(0.15f)), Palette.InkSoft.WithAlpha(0.7f), 2f);
        var chimneyX = left + (width * Scatter.Between(seed, 84, 0.2f, 0.7f));
        p.Fill(Shape.Rect(chimneyX, top - (width * 0.38f), 14f, width * 0.3f), roof.Darker(0.3f), Palette.InkSoft.WithAlpha(0.7f), 1.5f);

        // One column per full 42 units, but at least one: a width of 144 gives 3 columns, centred
        // at 24, 72 and 120.
        var columns = Math.Max(1, (int)(width / 42f));
        // Sets 40 units aside before counting rows of 46: height 190 gives 3 rows, height 110
        // gives 1.
        var rows = Math.Max(1, (int)((height - 40f) / 46f));
        for (var c = 0; c < columns; c++)
        {
            for (var r = 0; r < rows; r++)
            {
                var wx = left + ((c + 0.5f) * width / columns);
                var wy = top + 26f + (r * 46f);
                // Street houses have at most 3 rows, below the column step of 5, so windows of one
                // house get different indexes.
                var lit = Scatter.At((seed * 17) + (c * 5) + r, 85) < 0.7f;
                var pane = Shape.Rect(wx - 9f, wy, 18f, 24f, 3f);
                if (lit)
                {
                    // Glows before the pane is filled, so the light spreads around the window and
                    // the glass stays crisp.
                    p.Glow(pane, 9f, Lamp.WithAlpha(0.45f));
                }

                p.Fill(pane, lit ? Paint.Vertical(wy, wy + 24f, Palette.GoldLight, Lamp) : Colour.Hex(0x6D5A86), Palette.InkSoft.WithAlpha(0.8f), 1.5f);
                p.Fill(Shape.Line(wx, wy, wx, wy + 24f, 1.5f), Palette.InkSoft.WithAlpha(0.5f));
            }
        }
    }

    private static void LampPost(Painter p, float x, float y)
    {
        p.Fill(Shape.Rect(x - 3f, y - 80f, 6f, 80f), Palette.CharcoalDeep.Mix(Colour.Hex(0x6D5A86), 0.5f));
        // The lamp reaches 2 units below the top of the post, so no gap shows between them.
        var lamp = Shape.Rect(x - 8f, y - 96f, 16f, 18f, 4f);
        p.Glow(lamp, 18f, Lamp.WithAlpha(0.55f));
        p.Fill(lamp, Palette.GoldLight, Palette.InkSoft, 1.5f);
    }

    public static void Castle(Painter p, float x, float y)
    {
        var shade = Colour.Hex(0xB77FA8);
        // One union gives the keep a single outline, with no lines where towers and wall overlap.
        var keep = Shape.Union(
            Shape.Rect(x - 60f, y - 70f, 120f, 70f),
            Shape.Rect(x - 80f, y - 110f, 34f, 110f),
            Shape.Rect(x + 46f, y - 110f, 34f, 110f),
            Shape.Rect(x - 18f, y - 140f, 36f, 140f));
        p.Fill(keep, shade, Colour.Hex(0x9C6A93), 1.5f);
        foreach (var tx in new[] { x - 63f, x + 63f, x })
        {
            // The exact comparison works because the array holds x itself. Roofs are 4 units wider
            // than their tower on either side: 22 against 18 in the middle, 21 against 17 outside.
            var half = tx == x ? 22f : 21f;
            var towerTop = tx == x ? y - 140f : y - 110f;
            p.Fill(Shape.Polygon(tx - half, towerTop, tx, towerTop - 40f, tx + half, towerTop), Colour.Hex(0xA66F9C));
        }

        foreach (var (wx, wy) in new[] { (x - 63f, y - 86f), (x + 63f, y - 86f), (x, y - 110f), (x - 30f, y - 40f), (x + 30f, y - 40f) })
        {
            p.Fill(Shape.Rect(wx - 4f, wy - 6f, 8f, 12f, 2f), Lamp.WithAlpha(0.9f));
        }
    }

    public static void Windmill(Painter p, float x, float y)
    {
        var shade = Colour.Hex(0xB77FA8);
        p.Fill(Shape.Polygon(x - 22f, y, x + 22f, y, x + 12f, y - 80f, x - 12f, y - 80f), shade, Colour.Hex(0x9C6A93), 1.5f);
        for (var k = 0; k < 4; k++)
        {
            // Arms point at 20, 110, 200 and 290 degrees, so the cross looks turned. The lowest
            // tip ends about 24 units above the foot.
            var a = (k * 90f + 20f) * MathF.PI / 180f;
            p.Fill(Shape.Line(x, y - 80f, x + (MathF.Cos(a) * 60f), y - 80f + (MathF.Sin(a) * 60f), 7f), Colour.Hex(0xA66F9C));
        }

        p.Fill(Shape.Rect(x - 5f, y - 40f, 10f, 12f, 2f), Lamp.WithAlpha(0.9f));
    }
}
