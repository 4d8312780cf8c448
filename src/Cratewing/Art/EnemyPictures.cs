namespace Cratewing.Art;

/// <summary>Enemy planes and the two bosses, facing left.</summary>
internal static class EnemyPictures
{
    public static IEnumerable<PictureRecipe> All =>
    [
        Hostile("enemy_raider", 160, 100, RaiderArt.Draw),
        Hostile("enemy_bomber", 184, 112, BomberArt.Draw),
        Hostile("enemy_interceptor", 172, 100, InterceptorArt.Draw),
        Hostile("boss_iron_baron", 360, 230, IronBaronArt.Draw),
        Hostile("boss_war_zeppelin", 420, 250, ZeppelinArt.Draw),
    ];

    /// <summary>The designs face right like the player's planes; the picture turns them round.</summary>
    private static PictureRecipe Hostile(string name, int width, int height, Action<Painter> draw) =>
        PictureRecipe.World(name, width, height, p =>
        {
            using var _ = p.Place(width, 0f, 1f, mirror: true);
            draw(p);
        });
}
