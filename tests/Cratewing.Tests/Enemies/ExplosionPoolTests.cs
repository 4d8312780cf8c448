/*
 * Checks that explosions are reused and not made anew for each broken box or balloon. One test
 * plays a long level, breaks what is in play on every pass and tracks the largest number of
 * explosion objects in existence. The other follows a single box explosion through a pool of one:
 * taken, played, given back and taken again. The pools sit in static fields of object_pool, so a
 * test that needs its own pool assigns it before anything is shot.
 */
using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;
using Cratewing.Tests.Scenes.Levels;
using Cratewing.World;

namespace Cratewing.Tests.Enemies;

public sealed class ExplosionPoolTests
{
    private const int Sets = 30;
    private const int GroupsPerSet = 6;

    [Fact]
    public void Over_a_long_level_of_broken_groups_the_explosions_made_stay_few()
    {
        using var run = new LevelRun(0, standIns: false, tune: level =>
        {
            level.ballon_box_set = Sets;
            level.ballon_box_per_instantiate = GroupsPerSet;
            // The public int arrays of the level are replaced by zeroed ones of Sets + 1 = 31
            // entries, so their length goes with the raised set count.
            foreach (var field in typeof(level_design).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Where(f => f.FieldType == typeof(int[])))
                field.SetValue(level, new int[Sets + 1]);
        });
        // Remembers the balloons already burst, so that a balloon still in the scene on a later
        // pass is not burst or counted twice.
        var burst = new HashSet<ballon_machanic>();
        var broken = 0;
        var most = 0;
        // Breaking and counting happen inside the condition, so they are repeated while the level
        // runs. The peak has to be sampled here, because explosions come and go before the end.
        run.Scenario.Until(() =>
        {
            broken += BreakEverything(run.SpawnParent, burst);
            most = Math.Max(most, Explosions(run));
            return run.Spawner.instantiate_set_counter > Sets;
        }, 30 * 600, "every set placed");

        // Every box and balloon of the 30 sets broke; the explosions made are the few rows of both kinds the
        // level makes ahead for the sets in play, not one per group ever placed.
        Assert.Equal(2 * Sets * GroupsPerSet, broken);
        Assert.InRange(most, 2, 2 * WaveStock.SetsInPlay * GroupsPerSet);
    }

    [Fact]
    public void An_explosion_goes_once_played_and_comes_back_as_a_fresh_one()
    {
        SceneObject first = null!;
        SceneObject second = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            first = scene.Instantiate(GroupTemplates.Plain(EnemyRig.Pickups), new Vector3(2, 1, 0));
            second = scene.Instantiate(GroupTemplates.Plain(EnemyRig.Pickups), new Vector3(-3, 0, 0));
        });
        var pool = object_pool.box_explotion_pool = new ObjectQueue(rig.Scene, EffectTemplates.BoxExplosion());
        // Puts one copy in the pool before the shot, so the box takes that copy.
        pool.KeepWaiting(1);
        rig.Steps(1);

        var box = first.Transform.GetChild(1).SceneObject.Get<box_machanic>()!;
        box.got_shoot_box();
        var blast = box.tmp_obj!;
        var effect = blast.Get<ParticleEffect>()!;
        var look = effect.Seed;
        // The two waits bracket the length of the play: still going at 1.04 seconds, gone at 1.14.
        rig.Seconds(1.04f);
        Assert.True(SceneObject.Exists(blast), "gone before its play ended");
        Assert.True(effect.IsPlaying);
        rig.Seconds(0.1f);
        Assert.False(SceneObject.Exists(blast));

        // Exists is false for a copy that has been given back, yet the object itself survives.
        // Filling the pool again picks up that copy, which is why the second box receives the same
        // instance.
        pool.KeepWaiting(1);
        Assert.Equal(1, pool.Count);
        var again = second.Transform.GetChild(1).SceneObject;
        again.Get<box_machanic>()!.got_shoot_box();
        var reused = again.Get<box_machanic>()!.tmp_obj!;

        Assert.Same(blast, reused);
        Assert.True(reused.ActiveSelf);
        Assert.Equal(again.Transform.Position, reused.Transform.Position);
        Assert.True(effect.IsPlaying);
        Assert.Equal(0, effect.Elapsed);
        // The seed survives the reuse while the elapsed time starts again at 0, so the copy
        // replays the same look from its beginning.
        Assert.Equal(look, effect.Seed);
    }

    /// <summary>Bursts every balloon and breaks every box in play, as a sure shot would; the number broken now.</summary>
    private static int BreakEverything(Transform spawnParent, HashSet<ballon_machanic> burst)
    {
        var count = 0;
        // The generator component marks the group roots among the children. ToList takes a
        // snapshot, so breaking a group can change the hierarchy without upsetting the loop.
        foreach (var group in spawnParent.Children.Select(c => c.SceneObject).Where(o => o.Get<special_power_generator>() != null).ToList())
        {
            if (group.GetInChildren<ballon_machanic>() is { } balloon && burst.Add(balloon))
            {
                balloon.ballon_explod();
                count++;
            }
            // A box that has been shot keeps its explosion in tmp_obj, so null means it is still
            // whole. This does for boxes what the burst set does for balloons.
            if (group.GetInChildren<box_machanic>() is { } box && box.tmp_obj == null)
            {
                box.got_shoot_box();
                count++;
            }
        }
        return count;
    }

    /// <summary>Every explosion the level has made: in the scene, waiting or playing, and given back to its copies.</summary>
    private static int Explosions(LevelRun run)
    {
        var spawner = run.Spawner;
        // Copies are recognised by their template's name, so renaming them when they are placed
        // would make this count miss them. Copies waiting in the scene's queues are added
        // separately.
        var inScene = run.Scene.Roots.Sum(root => Named(root.Transform, spawner.box_explod_particle_system.Name, spawner.balloon_explod_particle_system.Name));
        return inScene + run.Scene.QueueFor(spawner.box_explod_particle_system).Waiting + run.Scene.QueueFor(spawner.balloon_explod_particle_system).Waiting;
    }

    /// <summary>
    /// Counts the object itself and then recurses through all its descendants.
    /// </summary>
    private static int Named(Transform t, string a, string b) =>
        (t.SceneObject.Name == a || t.SceneObject.Name == b ? 1 : 0) + t.Children.Sum(c => Named(c, a, b));
}
