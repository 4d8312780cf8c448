/*
 * Lists the recipes for the effect sprites and holds the drawing code behind them. All pairs a
 * name and a pixel size with a drawing action; the larger drawings have a method of their own, the
 * small ones are lambdas, and both debris chips share one method with different colours. The
 * actions use fixed coordinates that fit the size given in the list, so a changed size needs its
 * drawing changed too. Paint goes down in call order, from broad glow to small highlight.
 */
namespace Cratewing.Art;

/// <summary>Particle sprites for explosions, puffs and sparkles; mostly white or warm so they tint well.</summary>
internal static class EffectPictures
{
    /// <summary>
    /// The list is an expression body, so reading it builds a new set of recipes; hold on to the
    /// result if it is needed more than once.
    /// </summary>
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.Effect("glow", 64, 64, p => p.Fill(Shape.Circle(32f, 32f, 31f), Paint.Radial(32f, 32f, 31f, new(0f, Colour.White), new(0.35f, Colour.White.WithAlpha(0.6f)), new(1f, Colour.White.WithAlpha(0f))))),
        PictureRecipe.Effect("flash", 128, 128, Flash),
        PictureRecipe.Effect("fireball", 96, 96, Fireball),
        PictureRecipe.Effect("spark", 48, 12, Spark),
        PictureRecipe.Effect("smoke_puff", 64, 64, SmokePuff),
        PictureRecipe.Effect("debris_wood", 24, 20, p => Chip(p, Palette.WoodLight, Palette.WoodDeep)),
        PictureRecipe.Effect("debris_metal", 24, 20, p => Chip(p, Palette.SteelLight, Palette.SteelDeep)),
        PictureRecipe.Effect("coin_sparkle", 32, 32, p => Motifs.Sparkle(p, 16f, 16f, 15f, Palette.GoldLight.Lighter(0.5f))),
        PictureRecipe.Effect("shockwave", 128, 128, Shockwave),
        PictureRecipe.Effect("shield_bubble", 232, 160, ShieldBubble),
    ];

    private static void Flash(Painter p)
    {
        // The gradient reaches zero alpha at radius 63, exactly where the circle ends, so the
        // flash fades out with no visible edge.
        p.Fill(Shape.Circle(64f, 64f, 63f), Paint.Radial(64f, 64f, 63f, new(0f, Colour.White), new(0.25f, Palette.Lemon.WithAlpha(0.8f)), new(1f, Palette.Orange.WithAlpha(0f))));
        p.Soft(Shape.Star(64f, 64f, 60f, 12f, 8, -90f), Colour.White.WithAlpha(0.75f), 6f);
        // Eight points sit 45° apart, and -67.5° is 22.5° on from the first star's -90°, so these
        // shorter rays fall midway between the long ones.
        p.Soft(Shape.Star(64f, 64f, 40f, 10f, 8, -67.5f), Palette.Lemon.Lighter(0.5f).WithAlpha(0.8f), 4f);
        p.Soft(Shape.Circle(64f, 64f, 16f), Colour.White, 8f);
    }

    private static void Fireball(Painter p)
    {
        var fire = Shape.Blob(
            8f,
            Shape.Circle(48f, 50f, 26f),
            Shape.Circle(25f, 44f, 15f),
            Shape.Circle(40f, 23f, 13f),
            Shape.Circle(63f, 27f, 16f),
            Shape.Circle(75f, 51f, 12f),
            Shape.Circle(62f, 71f, 15f),
            Shape.Circle(37f, 73f, 11f),
            Shape.Circle(21f, 61f, 9f));
        // The glow goes down before the fill, which then covers the part of it that lies inside
        // the fireball.
        p.Glow(fire, 8f, Palette.Orange.WithAlpha(0.5f));
        p.Fill(fire, Paint.Radial(46f, 46f, 44f, new(0f, Palette.Lemon.Lighter(0.6f)), new(0.45f, Palette.Yellow), new(0.8f, Palette.Orange), new(1f, Palette.OrangeDeep)));
        p.Rim(fire.Grow(-2f), -5f, -6f, Palette.RedDeep.WithAlpha(0.35f));
        p.Soft(Shape.Circle(44f, 44f, 16f), Colour.White.WithAlpha(0.8f), 12f);
    }

    private static void Spark(Painter p)
    {
        // The streak is symmetric about y = 6, the middle of the 12-high picture: a long tail from
        // x = 2, widest at 36, then a short tip at 46.
        var streak = Shape.Polygon(2f, 6f, 36f, 2.5f, 46f, 6f, 36f, 9.5f);
        p.Glow(streak, 3f, Palette.Yellow.WithAlpha(0.6f));
        p.Fill(streak, Paint.Linear(0f, 6f, 48f, 6f, Palette.Orange.WithAlpha(0.2f), Colour.White));
    }

    private static void SmokePuff(Painter p)
    {
        var puff = Shape.Blob(
            4f,
            Shape.Circle(32f, 40f, 16f),
            Shape.Circle(17f, 36f, 11f),
            Shape.Circle(24f, 22f, 12f),
            Shape.Circle(40f, 19f, 13f),
            Shape.Circle(50f, 34f, 11f),
            Shape.Circle(44f, 48f, 9f));
        p.Soft(puff, Paint.Radial(26f, 20f, 44f, Colour.White, Palette.Grey), 2.5f);
        // Taking away a copy moved up and left leaves a crescent on the lower right, which reads
        // as shade.
        p.Soft(puff.Minus(puff.Move(-5f, -6f)), Palette.GreyDeep.WithAlpha(0.4f), 4f);
        p.Soft(Shape.Circle(28f, 24f, 7f).And(puff.Grow(-3f)), Colour.White.WithAlpha(0.8f), 5f);
    }

    private static void Chip(Painter p, Colour light, Colour deep)
    {
        var chip = Shape.Polygon(3f, 9f, 14f, 3f, 21f, 7f, 17f, 17f, 6f, 15f).Grow(0.5f);
        Toon.Body(p, chip, light, deep, 1.6f);
        p.Fill(Shape.Line(7f, 10f, 15f, 8f, 1.2f), deep.Darker(0.3f));
    }

    private static void Shockwave(Painter p)
    {
        // Both bands follow this one circle; radius 54 around 64 leaves 10 units on each side for
        // their width and soft edges.
        var ring = Shape.Circle(64f, 64f, 54f);
        p.Soft(ring.Shell(12f), Colour.White.WithAlpha(0.55f), 8f);
        p.Soft(ring.Shell(3f), Colour.White, 2f);
    }

    /// <summary>The shield around the player's plane: a capsule of light with a bright rim.</summary>
    private static void ShieldBubble(Painter p)
    {
        // The corner radius 74 is half the height of 148, which makes the ends full half circles.
        var bubble = Shape.Rect(6f, 6f, 220f, 148f, 74f);
        p.Fill(bubble, Paint.Elliptic(116f, 80f, 112f, 76f, new(0f, Palette.Cyan.WithAlpha(0.05f)), new(0.7f, Palette.Cyan.WithAlpha(0.15f)), new(1f, Palette.Cyan.WithAlpha(0.5f))));
        p.Glow(bubble, 5f, Palette.Cyan.WithAlpha(0.5f));
        // The path is pulled in by half the stroke's width of 3, so a stroke centred on it ends at
        // the bubble's own edge.
        p.Stroke(bubble.Grow(-1.5f), 3f, Palette.Ice.WithAlpha(0.9f));
        // The inset of 9 clears the bright rim, the copy moved right and down leaves an upper-left
        // crescent, and the ellipse keeps only its top-left stretch.
        var gloss = bubble.Grow(-9f).Minus(bubble.Grow(-9f).Move(6f, 9f)).And(Shape.Ellipse(64f, 34f, 84f, 46f));
        p.Soft(gloss, Colour.White.WithAlpha(0.6f), 3f);
        Toon.Spot(p, 196f, 120f, 7f, 4f, -40f, 0.55f);
    }
}
