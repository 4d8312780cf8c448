/*
 * Paints the coast as three separate layers, Far, Near and Ground, each from back to front. A
 * layer defines its ground line as a function of x, fills the terrain from it and then asks the
 * same function where to stand palms, huts or shells, so they follow the ground when its waves
 * change. Repeated items get one slot each across the width, with Scatter shifting and sizing them
 * by index. The smaller methods draw single props at a given foot point.
 */
namespace Cratewing.Art;

/// <summary>The sunny coast: a bright sea with islands and a lighthouse far off, dunes with palms and beach huts near by, sand underfoot.</summary>
internal static class CoastArt
{
    /// <summary>The sea's horizon in the far layer, in layer rows.</summary>
    public const float Horizon = 440f;

    /// <summary>
    /// Slots scale with this width, but the huts and the lighthouse stand at fixed x positions and
    /// would have to be moved by hand.
    /// </summary>
    private const float W = SceneryPictures.LayerWidth;

    private static readonly Colour Sand = Colour.Hex(0xF8E2AE);
    private static readonly Colour SandDeep = Colour.Hex(0xE3B873);
    private static readonly Colour Frond = Colour.Hex(0x3DAE5C);
    private static readonly Colour FrondDeep = Colour.Hex(0x1F7A44);

    public static void Far(Painter p)
    {
        float floor = WorldPictures.FarHeight;
        var sea = Shape.Rect(0f, Horizon, W, floor - Horizon);
        p.Fill(sea, Paint.Vertical(Horizon, floor, Colour.Hex(0x9ADFEF), Colour.Hex(0x46B3DC)));
        for (var i = 0; i < 70; i++)
        {
            var x = (i + Scatter.At(i, 30)) * W / 70f;
            var y = Scatter.Between(i, 31, Horizon + 8f, floor - 6f);
            // Half the glint's length, growing with nearness: the factor is 0.5 at the horizon and
            // 1.5 at the bottom, so a drawn 20 becomes about 10 far off and nearly 30 close by.
            var length = Scatter.Between(i, 32, 10f, 26f) * (0.5f + ((y - Horizon) / (floor - Horizon)));
            p.Fill(Shape.Line(x - length, y, x + length, y, 3f), Colour.White.WithAlpha(0.45f));
        }

        for (var i = 0; i < 5; i++)
        {
            var x = (i + Scatter.At(i, 33)) * W / 5f;
            var width = Scatter.Between(i, 34, 110f, 220f);
            var height = Scatter.Between(i, 35, 40f, 90f);
            Island(p, x, width, height);
        }

        // A fixed island for the lighthouse. Its crest at x = 300 is 34 units above the horizon,
        // so a foot at 30 units stands just inside the hill.
        Island(p, 300f, 120f, 34f);
        Lighthouse(p, 300f, Horizon - 30f, 0.8f);
        // Comes last so that the pale line runs across the feet of the islands.
        p.Fill(Shape.Line(0f, Horizon + 1f, W, Horizon + 1f, 2.5f), Colour.White.WithAlpha(0.6f));
    }

    public static void Near(Painter p)
    {
        float floor = WorldPictures.NearHeight;
        var backWaves = new Waves(W, (3, 18f, 0.4f), (7, 9f, 1.7f), (13, 4f, 0.3f));
        // Shared by the terrain and the palms below, which root 6 units under the ridge line.
        float Back(float x) => 92f + backWaves.At(x);
        var back = Shape.Terrain(0f, W, floor, Back);
        p.Fill(back, Paint.Vertical(60f, floor, Sand, SandDeep));
        p.Rim(back, 0f, 5f, Colour.White.WithAlpha(0.45f));
        for (var i = 0; i < 12; i++)
        {
            var x = (i + Scatter.At(i, 36)) * W / 12f;
            // Small enough that the crowns stay inside the picture's top edge.
            Palm(p, x, Back(x) + 6f, Scatter.Between(i, 37, 44f, 58f), Scatter.Between(i, 38, -0.25f, 0.25f), 0.35f);
        }

        var frontWaves = new Waves(W, (2, 22f, 2.1f), (5, 12f, 0.6f), (11, 5f, 2.5f));
        float Front(float x) => 205f + frontWaves.At(x);
        var front = Shape.Terrain(0f, W, floor, Front);
        p.Fill(front, Paint.Vertical(170f, floor, Colour.Hex(0xF6D699), Colour.Hex(0xD8A25A)));
        p.Rim(front, 0f, 6f, Colour.White.WithAlpha(0.5f));
        // The foot goes 8 units below the dune line at the hut's centre, so a sloping ridge leaves
        // no gap under the wall.
        Hut(p, 620f, Front(620f) + 8f, 70f, Palette.Cherry);
        Hut(p, 700f, Front(700f) + 8f, 60f, Palette.SkyBlue);
        Hut(p, 1560f, Front(1560f) + 8f, 66f, Palette.Lemon);
        for (var i = 0; i < 9; i++)
        {
            var x = (i + Scatter.At(i, 39)) * W / 9f;
            // Keeps palms away from the huts: 660 is midway between those at 620 and 700, so x
            // from 540 to 780 stays free, as does 1480 to 1640. A palm that lands there is
            // dropped, not moved. Change these numbers together with the hut positions.
            if (MathF.Abs(x - 660f) < 120f || MathF.Abs(x - 1560f) < 80f)
            {
                continue;
            }

            Palm(p, x, Front(x) + 10f, Scatter.Between(i, 40, 110f, 145f), Scatter.Between(i, 41, -0.3f, 0.3f), 0f);
        }

        // Drawn last, so the grass overlaps the feet of huts and palms.
        for (var i = 0; i < 40; i++)
        {
            var x = (i + Scatter.At(i, 42)) * W / 40f;
            Tuft(p, x, Front(x) + Scatter.Between(i, 43, 8f, 30f), Scatter.Between(i, 44, 14f, 24f));
        }
    }

    public static void Ground(Painter p)
    {
        float floor = WorldPictures.GroundHeight;
        var topWaves = new Waves(W, (6, 5f, 0.3f), (17, 3f, 1.1f), (37, 1.5f, 2f));
        float Top(float x) => 40f + topWaves.At(x);
        var sand = Shape.Terrain(0f, W, floor, Top);
        p.Fill(sand, Paint.Vertical(30f, floor, new(0f, Colour.Hex(0xFFEDBE)), new(0.55f, Colour.Hex(0xF2C880)), new(1f, Colour.Hex(0xC98F4A))));
        p.Rim(sand, 0f, 6f, Colour.White.WithAlpha(0.7f));
        for (var i = 0; i < 120; i++)
        {
            var x = (i + Scatter.At(i, 45)) * W / 120f;
            var y = Scatter.Between(i, 46, Top(x) + 14f, floor - 8f);
            p.Fill(Shape.Circle(x, y, Scatter.Between(i, 47, 1.5f, 3f)), SandDeep.Darker(0.1f).WithAlpha(0.6f));
        }

        for (var i = 0; i < 18; i++)
        {
            var x = (i + Scatter.At(i, 48)) * W / 18f;
            // The upper limit is fixed at row 120, so Top(x) has to stay below 96 for the range to
            // keep its order.
            var y = Scatter.Between(i, 49, Top(x) + 24f, 120f);
            // Of 18 finds, indexes 0, 3, 6 and so on are six starfish; the others alternate
            // between pink and cream shells.
            if (i % 3 == 0)
            {
                p.Fill(Shape.Star(x, y, 11f, 5f, 5, Scatter.Between(i, 50, 0f, 70f)).Grow(1.5f), Palette.Orange, Palette.OrangeDeep, 1.5f);
            }
            else
            {
                Shell(p, x, y, Scatter.Between(i, 51, 8f, 12f), i % 3 == 1 ? Palette.Pink : Palette.Cream);
            }
        }
    }

    private static void Island(Painter p, float x, float width, float height)
    {
        // The clip ends 2 units below the horizon, which cuts the ellipses centred there down to
        // their upper halves.
        var above = Shape.Rect(x - width - 10f, Horizon - height - 10f, (width * 2f) + 20f, height + 12f);
        var hill = Shape.Blob(30f, Shape.Ellipse(x, Horizon, width, height), Shape.Ellipse(x + (width * 0.35f), Horizon, width * 0.5f, height * 1.25f)).And(above);
        p.Fill(hill, Paint.Vertical(Horizon - (height * 1.3f), Horizon, Colour.Hex(0x8FD2AE), Colour.Hex(0x67B79A)));
        p.Rim(hill, 0f, 5f, Colour.White.WithAlpha(0.35f));
        // The beach is the hill's own lowest strip, from 8 units above the horizon down to the
        // clip, so it takes the island's width by itself.
        p.Fill(hill.And(Shape.Rect(x - width - 10f, Horizon - 8f, (width * 2f) + 20f, 10f)), Colour.Hex(0xF4E2B0));
    }

    public static void Lighthouse(Painter p, float x, float y, float scale)
    {
        // Held until the method ends, so the shapes below use the tower's own units: foot at (0,
        // 0), up negative, tip at -118. At scale 0.8 that is about 94 units tall.
        using var _ = p.Place(x, y, scale);
        var tower = Shape.Polygon(-12f, 0f, 12f, 0f, 8f, -90f, -8f, -90f);
        p.Fill(tower, Colour.White, Palette.InkSoft.WithAlpha(0.5f), 1.5f);
        // Bands start at -22, -50 and -78, and the intersection narrows them with the tapering
        // tower.
        for (var k = 0; k < 3; k++)
        {
            p.Fill(tower.And(Shape.Rect(-20f, -22f - (k * 28f), 40f, 12f)), Palette.Cherry);
        }

        p.Fill(Shape.Rect(-11f, -104f, 22f, 16f, 3f), Palette.Lemon, Palette.InkSoft.WithAlpha(0.5f), 1.5f);
        p.Fill(Shape.Polygon(-13f, -104f, 13f, -104f, 0f, -118f), Palette.RedDeep);
        p.Glow(Shape.Circle(0f, -96f, 6f), 16f, Palette.Lemon.WithAlpha(0.6f));
        // The mound reaches up to -12 and is painted last to bury the tower's foot.
        p.Fill(Shape.Blob(14f, Shape.Ellipse(0f, 4f, 46f, 16f)).And(Shape.Rect(-50f, -14f, 100f, 18f)), Colour.Hex(0x7FC4A4));
    }

    /// <summary>A palm leaning by <paramref name="lean"/> (a fraction of its height), fading into the haze by <paramref name="fade"/>.</summary>
    public static void Palm(Painter p, float x, float y, float size, float lean, float fade)
    {
        // Colours pass through Far, which mixes them towards the haze: fade 0 leaves them
        // unchanged, 0.35 moves them 35% of the way.
        var haze = Colour.Hex(0xBFE6E0);
        Colour Far(Colour c) => c.Mix(haze, fade);
        var topX = x + (lean * size);
        var topY = y - size;
        // Halfway up, the trunk has done 35% of its lean, not 50%, which bends it. With size 100
        // and lean 0.3 the middle is 10.5 units aside and the top 30.
        var midX = x + (lean * size * 0.35f);
        var trunk = Shape.Path(size * 0.085f, x, y, midX, y - (size * 0.5f), topX, topY);
        p.Fill(trunk, Far(Colour.Hex(0xB27A45)), Far(Colour.Hex(0x6E4526)), 1.5f);
        for (var k = 1; k < 6; k++)
        {
            var t = k / 6f;
            var ringX = x + ((topX - x) * t);
            p.Fill(Shape.Line(ringX - (size * 0.04f), y - (size * t), ringX + (size * 0.04f), y - (size * t) + 2f, 2f), Far(Colour.Hex(0x6E4526)).WithAlpha(0.6f));
        }

        for (var k = 0; k < 6; k++)
        {
            // Six fronds fan out from -170 to 20 degrees in steps of 38; y grows downwards, so
            // negative angles point up.
            var angle = (-170f + (k * 38f)) * MathF.PI / 180f;
            var reach = size * (k is 0 or 5 ? 0.48f : 0.56f);
            var tipX = topX + (MathF.Cos(angle) * reach);
            // The fan is flattened to 55% and then lowered by 18% of the size. For size 100 the
            // frond at -94 degrees ends about 13 units above the crown, the one at 20 degrees
            // about 27 below.
            var tipY = topY + (MathF.Sin(angle) * reach * 0.55f) + (size * 0.18f);
            // The middle point lies above the higher of the two ends, so each frond arches before
            // it falls.
            var frond = Shape.Path(size * 0.09f, topX, topY, (topX + tipX) * 0.5f, MathF.Min(topY, tipY) - (size * 0.08f), tipX, tipY);
            p.Fill(frond, Paint.Vertical(topY - (size * 0.2f), tipY + 10f, Far(Frond), Far(FrondDeep)), Far(TreeArt.Edge), 1.5f);
        }

        p.Fill(Shape.Circle(topX - 4f, topY + 6f, size * 0.04f), Far(Palette.WoodDark));
        p.Fill(Shape.Circle(topX + 5f, topY + 7f, size * 0.04f), Far(Palette.WoodDark));
    }

    public static void Hut(Painter p, float x, float y, float size, Colour stripe)
    {
        var h = size * 0.7f;
        var wall = Shape.Rect(x - (size * 0.5f), y - h, size, h, 3f);
        p.Fill(wall, Paint.Vertical(y - h, y, Palette.Cream, Palette.CreamDeep), Palette.InkSoft, 2f);
        for (var k = 0; k < 3; k++)
        {
            // Stripes begin at 0, 0.36 and 0.72 of the width and are 0.16 wide; the wall clips
            // them at its rounded corners.
            p.Fill(wall.And(Shape.Rect(x - (size * 0.5f) + (k * size * 0.36f), y - h, size * 0.16f, h)), stripe.WithAlpha(0.85f));
        }

        // The eaves overhang the wall by 15% of the size on both sides and dip 2 units below its
        // top to cover the seam.
        var roof = Shape.Polygon(x - (size * 0.65f), y - h + 2f, x, y - (h * 1.6f), x + (size * 0.65f), y - h + 2f).Grow(2f);
        p.Fill(roof, Paint.Vertical(y - (h * 1.6f), y - h, Colour.Hex(0xE9C27A), Colour.Hex(0xB98840)), Palette.InkSoft, 2f);
        p.Fill(Shape.Rect(x - (size * 0.13f), y - (h * 0.6f), size * 0.26f, h * 0.6f, 3f), Palette.WoodDeep, Palette.InkSoft, 1.5f);
    }

    private static void Tuft(Painter p, float x, float y, float size)
    {
        for (var k = -2; k <= 2; k++)
        {
            var tip = x + (k * size * 0.25f);
            // Blades shrink away from the centre: full size in the middle, then 0.8 and 0.6, with
            // the tips spread wider than the roots.
            p.Fill(Shape.Path(2.5f, x + (k * 2f), y, tip, y - (size * (1f - (MathF.Abs(k) * 0.2f)))), Colour.Hex(0x7DBF5A));
        }
    }

    private static void Shell(Painter p, float x, float y, float size, Colour colour)
    {
        // The rectangle keeps the ellipse's upper half, and the blend welds the small hinge block
        // to its flat edge.
        var fan = Shape.Blob(size * 0.2f, Shape.Ellipse(x, y, size, size * 0.75f).And(Shape.Rect(x - size - 1f, y - size, (size * 2f) + 2f, size)), Shape.Rect(x - (size * 0.25f), y - 1f, size * 0.5f, size * 0.35f));
        p.Fill(fan, colour, Palette.InkSoft.WithAlpha(0.5f), 1.2f);
        for (var k = -2; k <= 2; k++)
        {
            p.Fill(Shape.Line(x, y, x + (k * size * 0.38f), y - (size * 0.65f), 1f), Palette.InkSoft.WithAlpha(0.35f));
        }
    }
}
