/*
 * Draws four background layers: far hills, near hills, fog and grass. Each method builds its
 * horizons from Waves over the full layer width, fills them from the furthest to the nearest, and
 * reads the same curve again to stand trees, puffs or flowers on it. Heights grow downwards, so a
 * larger base value means a lower horizon. Scatter supplies the variation; its second argument
 * differs at each call here, which keeps positions, sizes and kinds from moving in step, so a new
 * call should take an unused number.
 */
namespace Cratewing.Art;

/// <summary>
/// The drifting background layers. Every horizon is a sum of whole-cycle sines and the painter wraps shapes
/// round the sides, so each layer tiles with its own copy.
/// </summary>
internal static class LandscapeArt
{
    /// <summary>
    /// Tall enough that, at the heights the level places the two hill layers, the far one reaches down behind
    /// the near one's ridge and no strip of sky shows between them.
    /// </summary>
    public const int FarHeight = 768;

    private const float W = SceneryPictures.LayerWidth;

    // The far drawing is made for 512 rows; the extra height is split above and below it.
    private const float FarTop = (FarHeight - 512f) * 0.5f;
    /// <summary>
    /// In the shifted coordinates the picture's bottom is 768 - 128 = 640, so terrain has to reach
    /// this far and not just 512.
    /// </summary>
    private const float FarFloor = FarHeight - FarTop;

    public static void FarHills(Painter p)
    {
        // Moves the drawing down by 128 until the method ends, so the numbers below stay in the
        // 512-row design.
        using var _ = p.Place(0f, FarTop);
        var peaks = new Waves(W, (5, 150f, 0.3f), (9, 60f, 1.1f), (17, 22f, 0.2f));
        float Ridge(float x) => 350f - peaks.Ridges(x);
        var mountains = Shape.Terrain(0f, W, FarFloor, Ridge);
        p.Fill(mountains, Paint.Vertical(110f, 420f, Colour.Hex(0x9FB6E8), Colour.Hex(0xC4DAF4)));

        // The shade leans sideways, so it shifts the curve itself; a shape moved sideways would stop short of
        // the picture's edge and break the tiling.
        p.Fill(mountains.Minus(Shape.Terrain(0f, W, FarFloor + 10f, x => Ridge(x + 18f) + 4f)), Colour.Hex(0x7F98D2, 0.35f));
        var wobble = new Waves(W, (61, 5f, 0f), (23, 4f, 1f));
        // The snow line lies 40 below the ridge but no lower than 262, give or take the wobble. A
        // ridge at 150 has snow down to 190, one at 250 down to 262, and one at 300 has none,
        // because the line is then above the rock.
        var snow = mountains.Minus(Shape.Terrain(0f, W, FarFloor, x => MathF.Min(Ridge(x) + 40f, 262f) + wobble.At(x)));
        p.Fill(snow, Paint.Vertical(110f, 240f, Colour.White, Colour.Hex(0xE4EEFB)));
        p.Rim(mountains, 0f, 3f, Colour.White.WithAlpha(0.35f));

        var far = new Waves(W, (3, 24f, 0.5f), (7, 12f, 2f), (13, 5f, 0.7f));
        var hazy = Shape.Terrain(0f, W, FarFloor, x => 372f + far.At(x));
        p.Fill(hazy, Paint.Vertical(340f, 512f, Colour.Hex(0x9ED7C2), Colour.Hex(0xB9E4D3)));
        p.Rim(hazy, 0f, 4f, Colour.White.WithAlpha(0.35f));

        var nearer = new Waves(W, (4, 20f, 2.2f), (9, 9f, 0.1f), (19, 4f, 1.3f));
        // The base heights step down from 372 to 428, so this band covers the foot of the hazy one
        // and leaves its crest showing.
        var front = Shape.Terrain(0f, W, FarFloor, x => 428f + nearer.At(x));
        p.Fill(front, Paint.Vertical(400f, 512f, Colour.Hex(0x86CBA9), Colour.Hex(0xA4DBBF)));
        p.Rim(front, 0f, 4f, Colour.White.WithAlpha(0.3f));
    }

    public static void NearHills(Painter p)
    {
        var backWaves = new Waves(W, (2, 34f, 0.4f), (5, 18f, 1.7f), (11, 7f, 0.3f));
        float Back(float x) => 228f + backWaves.At(x);
        var back = Shape.Terrain(0f, W, 512f, Back);
        p.Fill(back, Paint.Vertical(190f, 512f, Colour.Hex(0x86D163), Colour.Hex(0x5DAF49)));
        p.Rim(back, 0f, 5f, Colour.White.WithAlpha(0.3f));
        for (var i = 0; i < 22; i++)
        {
            // The width is cut into 22 equal slots with one tree for each, which spreads them out
            // while Scatter shifts them off a regular grid.
            var x = (i + Scatter.At(i, 1)) * W / 22f;
            var size = Scatter.Between(i, 2, 42f, 64f);
            if (Scatter.At(i, 3) < 0.45f)
            {
                // The foot is set 8 below the ridge so that a tree on a slope does not seem to
                // float.
                TreeArt.Pine(p, x, Back(x) + 8f, size * 1.2f, 0.42f);
            }
            else
            {
                TreeArt.Round(p, x, Back(x) + 8f, size, 0.42f);
            }
        }

        var frontWaves = new Waves(W, (3, 34f, 2.1f), (7, 14f, 0.6f), (15, 5f, 2.5f));
        float Front(float x) => 352f + frontWaves.At(x);
        var front = Shape.Terrain(0f, W, 512f, Front);
        p.Fill(front, Paint.Vertical(300f, 512f, new(0f, Palette.Lime), new(0.4f, Palette.Green), new(1f, Palette.GreenDeep)));
        p.Rim(front, 0f, 6f, Colour.White.WithAlpha(0.35f));
        // Subtracting the same curve 3 lower leaves a thin line that follows the ridge, 12 to 15
        // below it.
        p.Fill(Shape.Terrain(0f, W, 512f, x => Front(x) + 12f).Minus(Shape.Terrain(0f, W, 512f, x => Front(x) + 15f)), TreeArt.Edge.WithAlpha(0.15f));

        TreeArt.Cottage(p, 520f, Front(520f) + 10f, 54f);
        TreeArt.Cottage(p, 1490f, Front(1490f) + 10f, 46f);
        for (var i = 0; i < 16; i++)
        {
            var x = (i + Scatter.At(i, 4)) * W / 16f;
            // The cottages are already painted, so a tall tree here would hide them; a low bush
            // takes its place. At x = 580 the first cottage is 60 away, under its limit of 70, so
            // a bush is drawn. These positions repeat those of the Cottage calls and must move
            // with them.
            if (MathF.Abs(x - 520f) < 70f || MathF.Abs(x - 1490f) < 60f)
            {
                TreeArt.Bush(p, x, Front(x) + 10f, Scatter.Between(i, 5, 40f, 60f));
                continue;
            }

            var size = Scatter.Between(i, 6, 70f, 100f);
            if (Scatter.At(i, 7) < 0.3f)
            {
                TreeArt.Pine(p, x, Front(x) + 10f, size * 1.25f, 0.12f);
            }
            else
            {
                TreeArt.Round(p, x, Front(x) + 10f, size, 0.12f);
            }
        }
    }

    public static void Fog(Painter p)
    {
        var top = new Waves(W, (4, 14f, 0.2f), (9, 8f, 1.4f), (21, 3f, 0.5f));
        var band = Shape.Terrain(0f, W, 256f, x => 96f + top.At(x));
        // Alpha falls to zero at 256, the band's floor, so the fog has no lower edge.
        p.Soft(band, Paint.Vertical(70f, 256f, new(0f, Colour.White.WithAlpha(0.7f)), new(0.45f, Colour.White.WithAlpha(0.5f)), new(1f, Colour.White.WithAlpha(0f))), 36f);
        for (var i = 0; i < 18; i++)
        {
            var x = (i + Scatter.At(i, 8)) * W / 18f;
            var r = Scatter.Between(i, 9, 34f, 60f);
            // Puffs sit on the band's own top curve, and their softness grows with the radius, 40
            // for a radius of 50, so large and small ones look equally blurred.
            p.Soft(Shape.Circle(x, 96f + top.At(x), r), Colour.White.WithAlpha(0.3f), r * 0.8f);
        }
    }

    public static void Grass(Painter p)
    {
        var topWaves = new Waves(W, (8, 4f, 0.3f), (19, 3f, 1.1f), (41, 1.5f, 2f));
        float Top(float x) => 40f + topWaves.At(x);
        for (var i = 0; i < 420; i++)
        {
            var x = (i + Scatter.At(i, 10)) * W / 420f;
            var height = Scatter.Between(i, 11, 10f, 22f);
            var lean = Scatter.Between(i, 12, -6f, 6f);
            // The roots reach 8 below the turf line and are covered by the turf painted
            // afterwards. The tip stands height - 6 above the line, so 4 to 16 units show.
            var blade = Shape.Polygon(x - 4f, Top(x) + 8f, x + 4f, Top(x) + 8f, x + lean, Top(x) + 6f - height);
            p.Fill(blade, Paint.Vertical(Top(x) - height, Top(x) + 8f, Palette.Lime.Lighter(0.2f), Palette.Green));
        }

        var turf = Shape.Terrain(0f, W, 160f, Top);
        p.Fill(turf, Paint.Vertical(30f, 130f, new(0f, Palette.Lime), new(0.5f, Palette.Green), new(1f, Palette.GreenDeep)));
        p.Rim(turf, 0f, 5f, Colour.White.WithAlpha(0.35f));
        for (var i = 0; i < 90; i++)
        {
            var x = (i + Scatter.At(i, 13)) * W / 90f;
            // The lower limit of 108 keeps tufts off the dirt, whose edge rises no higher than 124
            // - 6 = 118.
            var y = Scatter.Between(i, 14, Top(x) + 18f, 108f);
            p.Fill(Shape.Path(2.5f, x - 5f, y - 6f, x, y, x + 5f, y - 7f), Palette.GreenDeep.WithAlpha(0.5f));
        }

        for (var i = 0; i < 26; i++)
        {
            var x = (i + Scatter.At(i, 15)) * W / 26f;
            Flower(p, x, Top(x) + Scatter.Between(i, 16, 4f, 30f), i);
        }

        var dirtWaves = new Waves(W, (11, 4f, 0.9f), (29, 2f, 0.2f));
        var dirt = Shape.Terrain(0f, W, 160f, x => 124f + dirtWaves.At(x));
        p.Fill(dirt, Paint.Vertical(118f, 160f, Palette.WoodDeep, Palette.WoodDark));
        // Leaves a dark band 5 deep under the turf. Moving the shape is fine here because the
        // shift is only downwards, so the sides still reach the picture's edges.
        p.Fill(dirt.Minus(dirt.Move(0f, 5f)), Palette.GreenDeep.Darker(0.3f).WithAlpha(0.6f));
        for (var i = 0; i < 60; i++)
        {
            var x = (i + Scatter.At(i, 17)) * W / 60f;
            // The dirt's edge dips to 130 at most, so pebbles from 136 down lie wholly inside it.
            var y = Scatter.Between(i, 18, 136f, 154f);
            p.Fill(Shape.Ellipse(x, y, Scatter.Between(i, 19, 3f, 6f), 2.5f), Palette.Wood.WithAlpha(0.7f));
        }
    }

    private static void Flower(Painter p, float x, float y, int seed)
    {
        Colour[] petals = [Colour.White, Palette.Lemon, Palette.Pink, Palette.SkyBlue];
        // The seed picks the colour in turn, so 6 gives 6 % 4 = 2, pink. It must not be negative,
        // or the index would fall outside the array.
        var colour = petals[seed % petals.Length];
        p.Fill(Shape.Line(x, y, x, y + 10f, 2f), Palette.GreenDeep);
        for (var k = 0; k < 5; k++)
        {
            // Petals stand 72° apart, and the seed, added in radians, turns the whole flower so
            // that neighbours differ.
            var a = (k * 72f * MathF.PI / 180f) + seed;
            p.Fill(Shape.Circle(x + (4f * MathF.Cos(a)), y + (4f * MathF.Sin(a)), 3.2f), colour, Palette.InkSoft.WithAlpha(0.5f), 1f);
        }

        // The centre goes on last, over the inner ends of the petals and the top of the stem.
        p.Fill(Shape.Circle(x, y, 2.4f), Palette.Gold);
    }
}
