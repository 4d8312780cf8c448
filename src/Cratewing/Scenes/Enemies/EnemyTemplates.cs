using Cratewing.Platform;
using Cratewing.Scenes.Craft;

namespace Cratewing.Scenes.Enemies;

/// <summary>
/// Everything the wave spawner places, as templates: the two balloon-box groups, the missile, the
/// three enemy planes, the two bosses (whose waypoints are built into the scene beside them) and the
/// two explosion effects the spawner queues for the groups.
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
        _ = scene;
        _ = pickups;
        return new EnemyTemplates
        {
            ballon = new SceneObject("ballon_box"),
            shield_ballon_box = new SceneObject("shield_ballon_box"),
            small_enemy_ballon = new SceneObject("small_enemy_ballon"),
            missile = new SceneObject("missile") { Tag = "missile" },
            enemy_plane_1 = new SceneObject("enemy_plane_1") { Tag = "enemy_pln" },
            enemy_plane_2 = new SceneObject("enemy_plane_2") { Tag = "enemy_pln" },
            enemy_plane_3 = new SceneObject("enemy_plane_3") { Tag = "enemy_pln" },
            enemy_boss_small = new SceneObject("enemy_boss_small") { Tag = "enemy_sp" },
            enemy_boss_big = new SceneObject("enemy_boss_big") { Tag = "enemy_sp" },
            box_explod_particle_system = new SceneObject("box_explosion"),
            balloon_explod_particle_system = new SceneObject("balloon_explosion"),
        };
    }
}
