using Cratewing.Enemies;
using Cratewing.Level;
using Cratewing.Platform;

namespace Cratewing.World;

/// <summary>
/// What a level's waves need, made as the level opens (<see cref="CopyQueue.Reserve"/>, <see cref="Scene.Stock"/>), so placing a set
/// while it runs makes nothing new: every balloon-box group, enemy plane, missile and boss its sets place
/// (groups never come back whole: their balloon and box go as children), the box and balloon explosions for
/// the groups in play, and the enemies' shots, blasts and drops. The shot and drop counts are above the most
/// seen in flight at once in any level.
/// </summary>
internal static class WaveStock
{
    public const int EnemyShots = 24;
    public const int BossShots = 48;
    public const int Coins = 48;
    public const int Pickups = 8;
    public const int Blasts = 4;

    /// <summary>Explosions of each kind for this many sets of groups in play at once.</summary>
    public const int SetsInPlay = 3;

    public static void Fill(start_ spawner, level_design level)
    {
        if (spawner.Scene is not { } scene)
            return;
        int plain = 0, shielded = 0, missiles = 0, planes1 = 0, planes2 = 0, planes3 = 0, small = 0, big = 0;
        for (var k = 1; k <= level.ballon_box_set; k++)
        {
            if (At(level.shield_ballon_box, k) != 0)
                shielded += spawner.ballon_box_per_instantiate;
            else
                plain += spawner.ballon_box_per_instantiate;
            missiles += At(level.missile, k);
            planes1 += At(level.enenmy_plane_1, k);
            planes2 += At(level.enenmy_plane_2, k);
            planes3 += At(level.enenmy_plane_3, k);
            small += At(level.enemy_boss, k) == 1 ? 1 : 0;
            big += At(level.enemy_boss, k) == 2 ? 1 : 0;
        }
        Groups(scene, spawner.ballon, plain);
        Groups(scene, spawner.shield_ballon_box, shielded);
        scene.ReserveQueued(spawner.missile, missiles);
        Plane(scene, spawner.enemy_plane_1, planes1);
        Plane(scene, spawner.enemy_plane_2, planes2);
        Plane(scene, spawner.enemy_plane_3, planes3);
        Boss(scene, spawner.enemy_boss_small, small);
        Boss(scene, spawner.enemy_boss_big, big);
        // Groups stay under the spawn parent once emptied, until the last set has passed.
        spawner.object_instantiate_parent.Transform.EnsureChildCapacity(plain + shielded + planes1 + planes2 + planes3 + small + big);
        var explosions = Math.Min(plain + shielded, SetsInPlay * spawner.ballon_box_per_instantiate);
        scene.ReserveQueued(spawner.box_explod_particle_system, explosions);
        scene.ReserveQueued(spawner.balloon_explod_particle_system, explosions);
        object_pool.box_explotion_pool?.EnsureCapacity(2 * explosions);
        object_pool.balloon_explotion_pool?.EnsureCapacity(2 * explosions);
    }

    private static void Groups(Scene scene, SceneObject? group, int count)
    {
        if (group == null || count == 0)
            return;
        scene.ReserveQueued(group, count);
        for (var i = 0; i < group.Transform.ChildCount; i++)
        {
            if (group.Transform.GetChild(i).SceneObject.Get<box_machanic>() is { } box)
            {
                scene.ReserveQueued(box.coin, Coins);
                scene.ReserveQueued(box.magnet, Pickups);
                scene.ReserveQueued(box.bullet_boost, Pickups);
                scene.ReserveQueued(box.bullet_level_boost, Pickups);
                scene.ReserveQueued(box.life_boost, Pickups);
                scene.ReserveQueued(box.shield, Pickups);
            }
        }
    }

    private static void Plane(Scene scene, SceneObject? plane, int count)
    {
        if (plane == null || count == 0)
            return;
        scene.ReserveQueued(plane, count);
        if (plane.Get<enemy_plane>() is not { } enemy)
            return;
        scene.ReserveQueued(enemy.enemy_plane_bullet, EnemyShots);
        scene.ReserveQueued(enemy.coin, Coins);
        scene.ReserveQueued(enemy.enemy_explod_particle_system, Blasts);
        foreach (var extra in enemy.extra_something_boost)
            scene.ReserveQueued(extra, Pickups);
    }

    private static void Boss(Scene scene, SceneObject? boss, int count)
    {
        if (boss == null || count == 0)
            return;
        scene.Stock(boss, count);
        if (boss.Get<enemy_beahvour>() is not { } enemy)
            return;
        scene.ReserveQueued(enemy.enemy_bullet, BossShots);
        if (enemy.enemy_explod_particle_system != null)
            scene.Stock(enemy.enemy_explod_particle_system, count);
        scene.ReserveQueued(enemy.coin, Coins);
        scene.ReserveQueued(enemy.magnet, Pickups);
        scene.ReserveQueued(enemy.dimond, Pickups);
    }

    private static int At(int[] bySet, int k) => k < bySet.Length ? bySet[k] : 0;
}
