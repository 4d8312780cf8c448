using Cratewing.Platform;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Enemies;

/// <summary>
/// Everything the wave spawner places, as templates: the two balloon-box groups, the missile, the
/// three enemy planes, the two bosses (whose waypoints are built into the scene beside them) and the
/// two explosion effects the spawner queues for the groups. The small enemy balloon is here too, for
/// scenes that want extra targets; no spawner makes it.
/// </summary>
public sealed class EnemyTemplates
{
    public required SceneObject ballon { get; init; }
    public required SceneObject shield_ballon_box { get; init; }
    public required SceneObject small_enemy_ballon { get; init; }
    public required SceneObject missile { get; init; }
    public required SceneObject enemy_plane_1 { get; init; }
    public required SceneObject enemy_plane_2 { get; init; }
    public required SceneObject enemy_plane_3 { get; init; }
    public required SceneObject enemy_boss_small { get; init; }
    public required SceneObject enemy_boss_big { get; init; }
    public required SceneObject box_explod_particle_system { get; init; }
    public required SceneObject balloon_explod_particle_system { get; init; }

    /// <summary>
    /// Builds the templates; the bosses' waypoints are made in <paramref name="scene"/> (they are scene
    /// objects the bosses follow, not part of the boss).
    /// </summary>
    public static EnemyTemplates Build(Scene scene, PickupTemplates pickups)
    {
        var planeBullet = ShotTemplates.PlaneBullet();
        var bossBullet = ShotTemplates.BossBullet();
        var planeBlast = EffectTemplates.AircraftExplosion("enemy_plane_explosion", 1.4f, 2.6f);
        var bossBlast = EffectTemplates.AircraftExplosion("enemy_boss_explosion", 3.2f, 2.6f);
        return new EnemyTemplates
        {
            ballon = GroupTemplates.Plain(pickups),
            shield_ballon_box = GroupTemplates.Shielded(pickups),
            small_enemy_ballon = GroupTemplates.SmallEnemyBalloon(),
            missile = ShotTemplates.Missile(),
            enemy_plane_1 = PlaneTemplates.Build(PlaneTemplates.Raider, pickups, planeBullet, planeBlast),
            enemy_plane_2 = PlaneTemplates.Build(PlaneTemplates.Interceptor, pickups, planeBullet, planeBlast),
            enemy_plane_3 = PlaneTemplates.Build(PlaneTemplates.Bomber, pickups, planeBullet, planeBlast),
            enemy_boss_small = BossTemplates.Build(scene, BossTemplates.IronBaron, pickups, bossBullet, bossBlast),
            enemy_boss_big = BossTemplates.Build(scene, BossTemplates.WarZeppelin, pickups, bossBullet, bossBlast),
            box_explod_particle_system = EffectTemplates.BoxExplosion(),
            balloon_explod_particle_system = EffectTemplates.BalloonExplosion(),
        };
    }
}
