/*
 * Defines the pickup pictures as recipes, each a name, a size and a drawing routine that runs only
 * when the picture is baked. Token gives the power-ups a common glowing disc and lets each supply
 * an emblem, while the other pictures draw directly. Later strokes cover earlier ones, so the
 * order of calls in a routine matters.
 */
namespace Cratewing.Art;

/// <summary>Coins, gems and the power-up pickups that fall out of crates and enemies.</summary>
internal static class PickupPictures
{
    /// <summary>
    /// PictureCatalogue lists names in this order and throws if a name repeats one from any theme.
    /// </summary>
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.World("coin", 48, 48, p => Motifs.Coin(p, 24f, 24f, 46f, 2f)),
        PictureRecipe.World("diamond", 48, 44, p => Motifs.Diamond(p, 24f, 20f, 46f, 2f)),
        PictureRecipe.World("diamond_big", 84, 76, BigDiamond),
        Token("pickup_magnet", Palette.SkyBlue, Palette.BlueDeep, (p, c, s) => PowerMotifs.Magnet(p, c, c, s, 2.2f)),
        Token("pickup_shield", Palette.Cyan, Palette.Teal, (p, c, s) => PowerMotifs.Shield(p, c, c + 1f, s * 0.95f, 2.2f, Palette.SkyBlue, Palette.BlueDeep)),
        Token("pickup_bullet_boost", Palette.Orange, Palette.OrangeDeep.Darker(0.2f), (p, c, s) => PowerMotifs.Bullet(p, c, c, s * 1.1f, 2.2f, flaming: true)),
        Token("pickup_bullet_power", Palette.Violet, Palette.PurpleDeep, BulletPower),
        Token("pickup_life", Palette.Pink, Palette.PinkDeep.Darker(0.2f), (p, c, s) => Motifs.Heart(p, c, c + 1f, s * 0.92f, 2.2f)),
        Token("pickup_ultra_boost", Palette.Lemon, Palette.GoldDeep, (p, c, s) => PowerMotifs.Rocket(p, c, c, s, 2.2f)),
        PictureRecipe.World("wind_gust", 128, 96, WindGust),
    ];

    private static PictureRecipe Token(string name, Colour light, Colour deep, Action<Painter, float, float> emblem) =>
        PictureRecipe.World(name, 72, 72, p =>
        {
            const float c = 36f;
            var disc = Shape.Circle(c, c, 30f);
            // Radius 30 plus a glow of 6 reaches 36, exactly half the 72-pixel picture, so a
            // larger disc or glow would be cut off.
            p.Glow(disc, 6f, light.Lighter(0.3f).WithAlpha(0.7f));
            p.Fill(disc, Paint.Radial(c - 8f, c - 10f, 42f, new(0f, light.Lighter(0.45f)), new(0.45f, light), new(1f, deep)), Palette.Ink, 2.5f);
            p.Stroke(Shape.Circle(c, c, 25.5f), 2f, Colour.White.WithAlpha(0.45f));
            emblem(p, c, 44f);
            // Drawn after the emblem so the gloss lies over it. Clipping to radius 27 leaves room
            // for the blur, which spreads 2 past the edge and stays inside the disc.
            p.Soft(Shape.Ellipse(c - 2f, c - 17f, 17f, 7f).And(disc.Grow(-3f)), Colour.White.WithAlpha(0.35f), 4f);
            Toon.Spot(p, c - 15f, c - 12f, 3f, 6f, 40f, 0.8f);
        });

    private static void BulletPower(Painter p, float c, float s)
    {
        // The turn ends with this block, so the arrow below stays upright.
        using (p.Turn(-45f, c, c))
        {
            PowerMotifs.Bullet(p, c - 6f, c + 2f, s, 2.2f, flaming: false);
        }

        PowerMotifs.Arrow(p, c + 11f, c + 10f, s * 0.5f, 2f, Palette.Lime, Palette.GreenDeep);
    }

    private static void BigDiamond(Painter p)
    {
        // The halo reaches 38 from its centre, just touching the top and bottom of the 76-pixel
        // height.
        p.Glow(Shape.Circle(42f, 38f, 24f), 14f, Palette.Cyan.WithAlpha(0.45f));
        Motifs.Diamond(p, 42f, 36f, 76f, 3f);
        Motifs.Sparkle(p, 68f, 58f, 8f, Colour.White);
    }

    private static void WindGust(Painter p)
    {
        p.Soft(Shape.Ellipse(64f, 48f, 46f, 32f), Palette.Ice.WithAlpha(0.25f), 24f);
        PowerMotifs.Wind(p, 64f, 48f, 100f, 2f, Palette.Ice);
    }
}
