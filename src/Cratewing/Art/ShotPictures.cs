namespace Cratewing.Art;

/// <summary>Bullets, lasers and missiles, and the sign that warns of an incoming missile: the player's shots bright and soft, the threats dark, spiky or angular and outlined.</summary>
internal static class ShotPictures
{
    public static IEnumerable<PictureRecipe> All =>
    [
        PictureRecipe.World("bullet_player", 44, 20, p => Bolt(p, 44f, 20f, Palette.Lemon, Palette.GoldDeep)),
        PictureRecipe.World("bullet_boosted", 64, 30, BoostedBullet),
        PictureRecipe.World("laser_bolt", 84, 16, p => Bolt(p, 84f, 16f, Palette.Ice, Palette.CyanDeep)),
        PictureRecipe.World("bullet_copilot", 36, 16, p => Bolt(p, 36f, 16f, Palette.Lime.Lighter(0.5f), Palette.Green)),
        PictureRecipe.World("bullet_enemy", 32, 32, EnemyBullet),
        PictureRecipe.World("missile", 112, 44, Missile),
        PictureRecipe.World("warning_sign", 96, 88, WarningSign),
    ];

    /// <summary>A glowing energy dash pointing right, filling a width × height box.</summary>
    private static void Bolt(Painter p, float width, float height, Colour core, Colour rim)
    {
        var cy = height * 0.5f;
        var r = height * 0.26f;
        var dash = Shape.Blob(r, Shape.Circle(width - (height * 0.5f), cy, r), Shape.Polygon(height * 0.3f, cy, width - (height * 0.5f), cy - r, width - (height * 0.5f), cy + r));
        p.Glow(dash, height * 0.3f, rim.WithAlpha(0.6f));
        p.Fill(dash.Grow(1f), Paint.Linear(0f, cy, width, cy, rim.WithAlpha(0.2f), rim));
        p.Fill(dash.Grow(-r * 0.4f), Paint.Linear(0f, cy, width, cy, core.WithAlpha(0.3f), Colour.White));
    }

    private static void BoostedBullet(Painter p)
    {
        var trail = Shape.Blob(8f, Shape.Circle(46f, 15f, 11f), Shape.Polygon(2f, 15f, 40f, 5f, 40f, 25f));
        p.Glow(trail, 6f, Palette.Orange.WithAlpha(0.55f));
        p.Fill(trail, Paint.Linear(0f, 15f, 58f, 15f, new(0f, Palette.Red.WithAlpha(0.1f)), new(0.5f, Palette.Orange), new(1f, Palette.Lemon)));
        p.Fill(Shape.Blob(5f, Shape.Circle(47f, 15f, 7f), Shape.Polygon(16f, 15f, 42f, 10f, 42f, 20f)), Paint.Linear(16f, 15f, 54f, 15f, Palette.Lemon.WithAlpha(0.2f), Colour.White));
    }

    // Threats are dark and spiky with a thick ink outline, so they read apart from the player's bright, soft
    // dashes and the round pickups by shape and lightness, not by hue alone.
    private static void EnemyBullet(Painter p)
    {
        var burr = Shape.Star(16f, 16f, 14.5f, 8.5f, 8);
        // A dark halo rather than a red one keeps the burr apart from bright skies and snow alike.
        p.Glow(burr, 2.5f, Palette.CrimsonDeep.WithAlpha(0.55f));
        p.Fill(burr, Paint.Radial(14f, 14f, 14f, Palette.Crimson, Palette.CharcoalDeep), Palette.Ink, 2.5f);
        p.Fill(Shape.Circle(16f, 16f, 3.5f), Palette.Cherry);
    }

    /// <summary>A homing missile flying left: a dark body with crimson nose and fins, outlined in ink.</summary>
    private static void Missile(Painter p)
    {
        PlaneParts.Flame(p, 96f, 22f, -18f, 7f);
        foreach (var side in new[] { -1f, 1f })
        {
            var fin = Shape.Polygon(74f, 22f + (side * 6f), 90f, 22f + (side * 18f), 96f, 22f + (side * 18f), 92f, 22f + (side * 6f)).Grow(1.5f);
            Toon.Body(p, fin, Palette.CrimsonDeep, Palette.CrimsonDeep.Darker(0.3f), 2.5f);
        }

        var body = Shape.Blob(8f, Shape.Rect(28f, 14f, 64f, 16f, 4f), Shape.Ellipse(28f, 22f, 20f, 8f));
        Toon.Body(p, body, Palette.Charcoal, Palette.CharcoalDeep, Palette.Ink, 3f);
        p.Fill(body.And(Shape.Rect(0f, 0f, 26f, 44f)), Paint.Vertical(14f, 30f, Palette.Crimson, Palette.CrimsonDeep));
        p.Fill(Shape.Rect(60f, 14f, 5f, 16f).And(body.Grow(-0.5f)), Palette.Red);
        p.Fill(Shape.Rect(90f, 15f, 6f, 14f, 2f), Palette.SteelDark, Palette.Ink, 2f);
        Toon.Outline(p, body, 3f);
        Toon.Shine(p, body, 1.5f, 2f, 0.35f);
        var fin2 = Shape.Polygon(76f, 22f, 94f, 22f, 98f, 26f, 82f, 26f).Grow(1.5f);
        Toon.Body(p, fin2, Palette.CrimsonDeep, Palette.CrimsonDeep.Darker(0.3f), 2.5f);
    }

    /// <summary>A dark warning triangle with a crimson face and a light mark, outlined in ink like every threat.</summary>
    private static void WarningSign(Painter p)
    {
        var sign = Shape.Polygon(48f, 8f, 90f, 80f, 6f, 80f).Grow(4f);
        p.Glow(sign, 4f, Palette.CrimsonDeep.WithAlpha(0.5f));
        Toon.Body(p, sign, Palette.CharcoalDeep, Palette.Ink, 4f);
        var inner = Shape.Polygon(48f, 24f, 78f, 74f, 18f, 74f).Grow(2f);
        Toon.Body(p, inner, Palette.CrimsonDeep, Palette.CrimsonDeep.Darker(0.4f), 0f);
        p.Fill(Shape.Polygon(44f, 36f, 52f, 36f, 50f, 58f, 46f, 58f).Grow(2.5f), Palette.Cream);
        p.Fill(Shape.Circle(48f, 67f, 4f), Palette.Cream);
        Toon.Shine(p, sign, 2f, 3f, 0.3f);
    }
}
