using Cratewing.Level;

namespace Cratewing.Scenes.Levels;

/// <summary>
/// One level's wave settings as the level data file holds them, named as the level controller's
/// fields. The by-set arrays are indexed by set number 1..<see cref="ballon_box_set"/>; entry 0 is never read.
/// </summary>
public sealed class LevelSettings
{
    public const int NoBoss = 0;
    public const int SmallBoss = 1;
    public const int BigBoss = 2;

    // Points per kill, as the hit points' owners credit them.
    public const int BoxPoints = 10;
    public const int BalloonPoints = 5;
    public const int EnemyPlanePoints = 20;
    public const int BossPoints = 50;

    public int ballon_box_set { get; init; }
    public int ballon_box_per_instantiate { get; init; }
    public int cloud_per_instantiate { get; init; }
    public int[] shield_ballon_box { get; init; } = [];
    public int[] missile { get; init; } = [];
    public int[] enenmy_plane_1 { get; init; } = [];
    public int[] enenmy_plane_2 { get; init; } = [];
    public int[] enenmy_plane_3 { get; init; } = [];
    public int[] total_magnet { get; init; } = [];
    public int[] total_shield { get; init; } = [];
    public int[] life_boost { get; init; } = [];
    public int[] bullet_boost { get; init; } = [];
    public int[] bullet_level_boost { get; init; } = [];
    public int[] enemy_boss { get; init; } = [];
    public int magnet_time { get; init; }
    public int magnet_power { get; init; }

    /// <summary>The world the level flies in, a name from <see cref="Worlds.WorldBook"/>.</summary>
    public string world { get; init; } = "";

    /// <summary>The by-set arrays by field name, in the file's order.</summary>
    public IEnumerable<(string Name, int[] Values)> BySet =>
    [
        (nameof(shield_ballon_box), shield_ballon_box), (nameof(missile), missile),
        (nameof(enenmy_plane_1), enenmy_plane_1), (nameof(enenmy_plane_2), enenmy_plane_2), (nameof(enenmy_plane_3), enenmy_plane_3),
        (nameof(total_magnet), total_magnet), (nameof(total_shield), total_shield), (nameof(life_boost), life_boost),
        (nameof(bullet_boost), bullet_boost), (nameof(bullet_level_boost), bullet_level_boost), (nameof(enemy_boss), enemy_boss),
    ];

    /// <summary>The arrays naming the group that carries a power-up (0 none).</summary>
    public IEnumerable<(string Name, int[] Values)> PickupGroups =>
    [
        (nameof(total_magnet), total_magnet), (nameof(total_shield), total_shield), (nameof(life_boost), life_boost),
        (nameof(bullet_boost), bullet_boost), (nameof(bullet_level_boost), bullet_level_boost),
    ];

    public int EnemyPlanes => SumOfSets(enenmy_plane_1) + SumOfSets(enenmy_plane_2) + SumOfSets(enenmy_plane_3);

    public int Missiles => SumOfSets(missile);

    public int Bosses => Sets().Count(k => enemy_boss[k] is SmallBoss or BigBoss);

    public int Groups => ballon_box_set * ballon_box_per_instantiate;

    /// <summary>The score of a level in which every target placed is shot down.</summary>
    public int MaximumScore => Groups * (BoxPoints + BalloonPoints) + EnemyPlanes * EnemyPlanePoints + Bosses * BossPoints;

    /// <summary>Copies the settings into a level controller; the arrays are copied, so the controller owns its own.</summary>
    public void ApplyTo(level_design level)
    {
        level.ballon_box_set = ballon_box_set;
        level.ballon_box_per_instantiate = ballon_box_per_instantiate;
        level.cloud_per_instantiate = cloud_per_instantiate;
        level.shield_ballon_box = [.. shield_ballon_box];
        level.missile = [.. missile];
        level.enenmy_plane_1 = [.. enenmy_plane_1];
        level.enenmy_plane_2 = [.. enenmy_plane_2];
        level.enenmy_plane_3 = [.. enenmy_plane_3];
        level.total_magnet = [.. total_magnet];
        level.total_shield = [.. total_shield];
        level.life_boost = [.. life_boost];
        level.bullet_boost = [.. bullet_boost];
        level.bullet_level_boost = [.. bullet_level_boost];
        level.enemy_boss = [.. enemy_boss];
        level.magnet_time = magnet_time;
        level.magnet_power = magnet_power;
    }

    private IEnumerable<int> Sets() => Enumerable.Range(1, ballon_box_set);

    private int SumOfSets(int[] values) => Sets().Sum(k => values[k]);
}
