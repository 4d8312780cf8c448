/*
 * Paints the winter world's three strips, each from back to front, so later fills cover earlier
 * ones. WorldPictures hands Far, Near and Ground to its Layer recipes, which scale the painter
 * first, so coordinates here are layer units with y growing downward. WorldMaps reuses SnowPine
 * and Cabin at smaller sizes, so a change to either also alters the winter map.
 */
namespace Cratewing.Art;

/// <summary>The winter range: tall jagged peaks in snow far off, slopes of snow-laden pines and a cabin near by, snow underfoot.</summary>
internal static class WinterArt
{
    private const float W = SceneryPictures.LayerWidth;

    private static readonly Colour Snow = Colour.Hex(0xFAFCFF);
    private static readonly Colour SnowShade = Colour.Hex(0xD3E0F2);
    private static readonly Colour PineLight = Colour.Hex(0x3E7A72);
    private static readonly Colour PineDeep = Colour.Hex(0x22504F);

    public static void Far(Painter p)
    {
        float floor = WorldPictures.FarHeight;
        var peaks = new Waves(W, (5, 170f, 0.2f), (9, 60f, 1.3f), (19, 14f, 0.4f));
        var swell = new Waves(W, (2, 30f, 0.8f), (7, 14f, 2.1f));
        // Ridges only adds height, from 0 to at most 170 + 60 + 14 = 244, and the swell moves by
        // up to 44 either way, so the skyline stays between y 2 and y 334.
        float Ridge(float x) => 290f - peaks.Ridges(x) + swell.At(x);
        var range = Shape.Terrain(0f, W, floor, Ridge);
        p.Fill(range, Paint.Vertical(60f, 420f, Colour.Hex(0xF4F8FF), Colour.Hex(0xC6D6EE)));
        // Subtracting a copy of the range moved 22 left and 5 down leaves mainly the slopes that
        // fall to the right, which become the shaded side. The copy's floor lies 10 lower so that
        // no strip is left along the bottom.
        p.Fill(range.Minus(Shape.Terrain(0f, W, floor + 10f, x => Ridge(x + 22f) + 5f)), Colour.Hex(0x8FA6D4, 0.45f));
        p.Rim(range, 0f, 3f, Colour.White.WithAlpha(0.7f));

        var lowWaves = new Waves(W, (4, 22f, 0.9f), (9, 10f, 2.4f), (17, 4f, 0.1f));
        var low = Shape.Terrain(0f, W, floor, x => 420f + lowWaves.At(x));
        p.Fill(low, Paint.Vertical(390f, floor, Colour.Hex(0xE2EBF7), Colour.Hex(0xCAD8EC)));
        p.Rim(low, 0f, 4f, Colour.White.WithAlpha(0.6f));
        for (var i = 0; i < 46; i++)
        {
            var x = (i + Scatter.At(i, 60)) * W / 46f;
            var size = Scatter.Between(i, 61, 22f, 36f);
            var y = 424f + lowWaves.At(x) + Scatter.Between(i, 62, 4f, 40f);
            p.Fill(Shape.Polygon(x, y - size, x + (size * 0.32f), y, x - (size * 0.32f), y), Colour.Hex(0x9DB1D2));
        }
    }

    public static void Near(Painter p)
    {
        float floor = WorldPictures.NearHeight;
        var backWaves = new Waves(W, (2, 30f, 0.4f), (5, 12f, 1.7f), (11, 5f, 0.3f));
        float Back(float x) => 140f + backWaves.At(x);
        var back = Shape.Terrain(0f, W, floor, Back);
        p.Fill(back, Paint.Vertical(70f, floor, Snow, SnowShade));
        p.Rim(back, 0f, 5f, Colour.White);
        for (var i = 0; i < 26; i++)
        {
            var x = (i + Scatter.At(i, 63)) * W / 26f;
            SnowPine(p, x, Back(x) + 10f, Scatter.Between(i, 64, 55f, 85f), 0.4f);
        }

        var frontWaves = new Waves(W, (3, 26f, 2.1f), (7, 12f, 0.6f), (15, 4f, 2.5f));
        float Front(float x) => 236f + frontWaves.At(x);
        var front = Shape.Terrain(0f, W, floor, Front);
        p.Fill(front, Paint.Vertical(200f, floor, Snow, Colour.Hex(0xC8D7EE)));
        p.Rim(front, 0f, 6f, Colour.White);
        p.Fill(Shape.Terrain(0f, W, floor, x => Front(x) + 14f).Minus(Shape.Terrain(0f, W, floor, x => Front(x) + 18f)), Colour.Hex(0x9FB6DA, 0.35f));
        Cabin(p, 900f, Front(900f) + 12f, 74f);
        for (var i = 0; i < 14; i++)
        {
            var x = (i + Scatter.At(i, 65)) * W / 14f;
            // The cabin stands at 900 and the pines are painted after it, so those within 90 units
            // are skipped; moving the cabin means changing this number too.
            if (MathF.Abs(x - 900f) < 90f)
            {
                continue;
            }

            SnowPine(p, x, Front(x) + 12f, Scatter.Between(i, 66, 100f, 140f), 0f);
        }
    }

    public static void Ground(Painter p)
    {
        float floor = WorldPictures.GroundHeight;
        var topWaves = new Waves(W, (7, 6f, 0.3f), (19, 3f, 1.1f), (41, 1.5f, 2f));
        float Top(float x) => 40f + topWaves.At(x);
        var snow = Shape.Terrain(0f, W, floor, Top);
        p.Fill(snow, Paint.Vertical(30f, floor, new(0f, Colour.White), new(0.5f, Colour.Hex(0xE3ECF8)), new(1f, Colour.Hex(0xAFC3E2))));
        p.Rim(snow, 0f, -8f, Colour.Hex(0x9DB4DA, 0.4f));
        for (var i = 0; i < 22; i++)
        {
            var x = (i + Scatter.At(i, 67)) * W / 22f;
            // Top stays between 29.5 and 50.5, so the lower bound is at most 80.5 and remains
            // under the upper bound of 130.
            var y = Scatter.Between(i, 68, Top(x) + 30f, 130f);
            var r = Scatter.Between(i, 69, 10f, 20f);
            var rock = Shape.Ellipse(x, y, r, r * 0.6f);
            p.Fill(rock, Paint.Vertical(y - r, y + r, Palette.Steel, Palette.SteelDeep), Palette.InkSoft.WithAlpha(0.6f), 1.5f);
            p.Fill(rock.And(Shape.Ellipse(x, y - (r * 0.6f), r * 1.1f, r * 0.45f)), Colour.White);
        }

        for (var i = 0; i < 90; i++)
        {
            var x = (i + Scatter.At(i, 70)) * W / 90f;
            var y = Scatter.Between(i, 71, Top(x) + 10f, floor - 6f);
            p.Fill(Shape.Ellipse(x, y, Scatter.Between(i, 72, 4f, 9f), 2f), Colour.Hex(0xA9BFE0, 0.5f));
        }
    }

    /// <summary>A pine with snow on each tier, fading into the cold haze by <paramref name="fade"/>.</summary>
    public static void SnowPine(Painter p, float x, float y, float size, float fade)
    {
        var haze = Colour.Hex(0xC9D8EE);
        // Inside SnowPine this local function hides the layer method Far; it mixes a colour toward
        // the haze by fade, which is 0.4 for the back row and 0 for the front.
        Colour Far(Colour c) => c.Mix(haze, fade);
        var line = MathF.Max(1.5f, size * 0.03f);
        p.Fill(Shape.Rect(x - (size * 0.06f), y - (size * 0.25f), size * 0.12f, size * 0.3f), Far(Palette.WoodDark), Far(PineDeep), line);
        // Tiers go from the ground up, so each covers the tip of the one below. At size 100 the
        // lowest spans 62 to 18 above y and the highest 110 to 66, which makes the pine taller
        // than its size.
        for (var tier = 0; tier < 3; tier++)
        {
            var top = y - (size * (0.62f + (tier * 0.24f)));
            var bottom = y - (size * (0.18f + (tier * 0.24f)));
            var half = size * (0.36f - (tier * 0.08f));
            var cone = Shape.Polygon(x, top, x + half, bottom, x - half, bottom).Grow(size * 0.03f);
            p.Fill(cone, Paint.Vertical(top, bottom, Far(PineLight), Far(PineDeep)), Far(PineDeep.Darker(0.3f)), line);
            // The snow outline reaches 4 units past the cone and is clipped to it, while its
            // uneven lower edge stops short of the tier's bottom and leaves a green strip.
            var cap = cone.And(Shape.Polygon(x - half - 4f, bottom - (size * 0.06f), x, top - 4f, x + half + 4f, bottom - (size * 0.1f), x + (half * 0.3f), bottom - (size * 0.14f), x - (half * 0.4f), bottom - (size * 0.08f)));
            p.Fill(cap, Far(Snow));
        }
    }

    public static void Cabin(Painter p, float x, float y, float size)
    {
        var w = size;
        var h = size * 0.6f;
        var wall = Shape.Rect(x - (w * 0.5f), y - h, w, h + 4f, 3f);
        p.Fill(wall, Paint.Vertical(y - h, y, Palette.Wood, Palette.WoodDeep), Palette.InkSoft, 2f);
        for (var k = 1; k < 4; k++)
        {
            p.Fill(wall.And(Shape.Rect(x - (w * 0.5f), y - h + (k * h * 0.25f), w, 2f)), Palette.WoodDark.WithAlpha(0.6f));
        }

        var roof = Shape.Polygon(x - (w * 0.66f), y - h + 2f, x, y - (h * 1.8f), x + (w * 0.66f), y - h + 2f).Grow(2f);
        p.Fill(roof, Paint.Vertical(y - (h * 1.8f), y - h, Palette.WoodDeep, Palette.WoodDark), Palette.InkSoft, 2f);
        // Snow is the roof's top, down to 1.35 h above y, joined to what is left when the roof is
        // cut by itself moved 6 down: a thin line along both slopes.
        p.Fill(roof.And(Shape.Rect(x - w, y - (h * 1.9f), w * 2f, h * 0.55f)).Or(roof.Minus(roof.Move(0f, 6f))), Colour.White);
        var window = Shape.Rect(x - (w * 0.16f), y - (h * 0.72f), w * 0.32f, h * 0.34f, 2f);
        p.Glow(window, 10f, Palette.Lemon.WithAlpha(0.5f));
        p.Fill(window, Palette.Lemon, Palette.InkSoft, 1.5f);
        // Painted after the roof and its snow. The lower end, 1.25 h above y, lies below the slope
        // there, which falls from about 1.53 h to 1.38 h, so no gap shows under the chimney.
        p.Fill(Shape.Rect(x + (w * 0.22f), y - (h * 1.7f), w * 0.13f, h * 0.45f), Palette.SteelDeep, Palette.InkSoft, 2f);
    }
}
