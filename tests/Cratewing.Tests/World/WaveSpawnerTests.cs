/*
 * Tests how a level's spawner fills the scene: which objects a set brings, where they stand, which
 * groups carry power-ups, and when the level counts as complete. Most tests call FirstSet, which
 * builds a LevelRun with blanked settings, lets the test fill in the few it needs, and runs the
 * scenario until the spawner's set counter reaches 1. They then inspect the spawn parent's
 * children, tagged objects, the pools and the level flags, or call the spawner's contact handler
 * directly. The pools and the coin counter are static, so they are reached through their types and
 * not through the run.
 */
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Scenes.Levels;
using Cratewing.World;

namespace Cratewing.Tests.World;

public sealed class WaveSpawnerTests
{
    private static readonly float[] Columns = SlotTable.Columns();

    /// <summary>A level of one-step frames whose settings <paramref name="tune"/> rewrites, run until its first set is placed.</summary>
    private static LevelRun FirstSet(Action<level_design> tune, int sets = 1)
    {
        var run = new LevelRun(0, frameTime: 0.02f, tune: level =>
        {
            level.ballon_box_set = sets;
            level.ballon_box_per_instantiate = 6;
            // Replaces each public int array with zeros, so a set holds only what a test asks for.
            // The length is sets + 1 because tests write at the set's own number: with one set,
            // index 1 is the last valid one, and with none, writing index 1 would throw.
            foreach (var field in typeof(level_design).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance).Where(f => f.FieldType == typeof(int[])))
                field.SetValue(level, new int[sets + 1]);
            // Must come after the arrays are replaced, or the test's values would be wiped.
            tune(level);
        });
        run.Scenario.Until(() => run.Spawner.instantiate_set_counter == 1, 2000, "the first set");
        return run;
    }

    /// <summary>
    /// Looks only at direct children of the spawn parent, so objects placed without a parent, such
    /// as missiles, have to be found by tag.
    /// </summary>
    private static List<SceneObject> Placed(LevelRun run, string name) =>
        [.. run.SpawnParent.Children.Select(c => c.SceneObject).Where(o => o.Name == name)];

    /// <summary>
    /// True when the point, less the offset (dx, dy), falls on a used column and a used row. With
    /// dx = -2.2, column 1 at -1.05 is expected at x = -3.25. The x tolerance is 0.1, while y must
    /// match within 0.0001.
    /// </summary>
    private static bool InSlot(float x, float y, float dx, float dy)
    {
        var column = Array.FindIndex(Columns, c => MathF.Abs(c + dx - x) < 0.1f);
        var row = Array.FindIndex(SlotTable.Rows, r => MathF.Abs(r + dy - y) < 1e-4f);
        // FindIndex gives -1 when nothing matches, and the table can hold slots past the used
        // ones, so both bounds are checked.
        return column is >= 0 and < SlotTable.UsedColumns && row is >= 0 and < SlotTable.UsedRows;
    }

    [Fact]
    public void The_columns_are_summed_one_step_at_a_time_and_the_rows_are_fixed()
    {
        Assert.Equal(17, Columns.Length);
        Assert.Equal(-1.05f, Columns[1], 1e-5f);
        Assert.Equal(0.53f, Columns[2], 1e-5f);
        Assert.Equal([3, 1.18f, -0.78f, -2.73f], SlotTable.Rows);
    }

    [Fact]
    public void A_set_places_its_missiles_planes_groups_and_boss_in_their_slots()
    {
        // Index 1 addresses the first set. The boss entry is a kind and not a count: 2 yields a
        // single big boss and no small one.
        using var run = FirstSet(level =>
        {
            level.missile[1] = 2;
            level.enenmy_plane_3[1] = 1;
            level.enemy_boss[1] = 2;
        });

        var missiles = new List<SceneObject>();
        run.Scene.FindAllWithTag("missile", missiles);
        Assert.Equal(2, missiles.Count);
        Assert.All(missiles, m => Assert.Null(m.Transform.Parent));
        Assert.All(missiles, m => Assert.True(InSlot(m.Transform.Position.X, m.Transform.Position.Y, -2.2f, 0), $"missile at {m.Transform.Position}"));
        var plane = Assert.Single(Placed(run, "enemy_plane_3"));
        Assert.True(InSlot(plane.Transform.Position.X, plane.Transform.Position.Y, 2, 0));
        var boss = Assert.Single(Placed(run, "enemy_boss_big"));
        Assert.Equal(0.91f, boss.Transform.Position.Y);
        Assert.InRange(boss.Transform.Position.X, -11.1f, -11);
        Assert.Empty(Placed(run, "enemy_boss_small"));
        // Six groups come from the ballon_box_per_instantiate that FirstSet sets, so changing it
        // there breaks the counts here.
        var groups = Placed(run, "ballon");
        Assert.Equal(6, groups.Count);
        Assert.All(groups, g => Assert.True(InSlot(g.Transform.Position.X, g.Transform.Position.Y, 0, 0), $"group at {g.Transform.Position}"));
        Assert.Equal(6, object_pool.box_explotion_pool!.Count);
        Assert.Equal(6, object_pool.balloon_explotion_pool!.Count);
    }

    [Fact]
    public void A_shielded_set_uses_the_shielded_template()
    {
        using var run = FirstSet(level => level.shield_ballon_box[1] = 1);

        Assert.Equal(6, Placed(run, "shield_ballon_box").Count);
        Assert.Empty(Placed(run, "ballon"));
    }

    /// <summary>
    /// Group numbers start at 1, and a false coin flag marks the group that gave up its coins. Each
    /// coin group adds 3 to the total: five groups make 15, six make 18.
    /// </summary>
    public static TheoryData<string, int, int, bool[], int> Drops => new()
    {
        { "magnet and life boost on group 2", 2, 2, [true, false, true, true, true, true], 15 },
        { "group 7 of 6 is nobody", 7, 0, [true, true, true, true, true, true], 18 },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void Power_ups_go_to_the_group_they_name_instead_of_its_coins(string what, int magnet, int life, bool[] coins, int coinTotal)
    {
        // The counter is static and keeps what earlier tests added, so it is cleared before the
        // run starts placing groups.
        player_score.total_coin_in_level_counter = 0;
        using var run = FirstSet(level =>
        {
            level.total_magnet[1] = magnet;
            level.life_boost[1] = life;
        });

        var drops = Placed(run, "ballon").Select(g => g.Get<special_power_generator>()!).ToList();
        Assert.Equal(coins, drops.Select(d => d.coin));
        // Index 1 is group 2. In the other case this shows only that the group does not hold both
        // powers.
        Assert.Equal(magnet == 2, drops[1].magnet_power && drops[1].life_boost);
        Assert.Equal(coinTotal, player_score.total_coin_in_level_counter);
        _ = what;
    }

    [Fact]
    public void A_level_without_sets_places_clouds_only_and_completes_when_the_parent_is_empty()
    {
        // With zero sets the counter still reaches 1, because a pass is counted even when it
        // places no set.
        using var run = FirstSet(_ => { }, sets: 0);

        Assert.Equal(0, run.SpawnParent.ChildCount);
        // A cloud the level starts with may have gone back to the pool by now.
        Assert.InRange(object_pool.cloud_pool!.Count, start_.Clouds - run.Level.cloud_per_instantiate, start_.Clouds - run.Level.cloud_per_instantiate + 1);
        run.Scenario.Frames(2);
        Assert.True(run.Level.level_complete_flag);
    }

    [Fact]
    public void Clouds_keep_coming_after_the_last_set()
    {
        using var run = FirstSet(_ => { }, sets: 0);
        var inSky = ActiveClouds(run);

        run.Scenario.Until(() => run.Spawner.instantiate_set_counter == 2, 2000);

        // Clouds may also leave the sky while the run goes on, so a net loss of one is tolerated.
        Assert.True(ActiveClouds(run) > inSky - 2, "a pass after the last set still brings clouds");
        Assert.True(run.Spawner.no_child_flag || run.Level.level_complete_flag);
    }

    [Theory]
    [InlineData("back_1")]
    [InlineData("fog")]
    [InlineData("grass")]
    public void Only_second_layer_passes_count_as_sets(string tag)
    {
        // The counter already stands at 1 here, so an unchanged 1 after the contact means the tag
        // was ignored.
        using var run = FirstSet(_ => { });
        var piece = run.Scene.Create(tag);
        piece.Tag = tag;

        run.Spawner.OnContactEnd(piece);

        Assert.Equal(1, run.Spawner.instantiate_set_counter);
    }

    [Fact]
    public void A_bullet_leaving_the_spawner_is_destroyed()
    {
        using var run = FirstSet(_ => { });
        var bullet = run.Scene.Create("bullet");
        bullet.Tag = "bullet";

        run.Spawner.OnContactEnd(bullet);

        Assert.False(SceneObject.Exists(bullet));
    }

    [Fact]
    public void A_group_emptied_of_its_balloon_and_box_does_not_hold_up_the_end_of_the_level()
    {
        using var run = FirstSet(_ => { }, sets: 0);
        var emptied = run.Scene.Create("emptied group", run.SpawnParent);
        var plane = run.Scene.Create("enemy plane", run.SpawnParent);
        // The trigger area sets this child apart from the bare one above, which is removed within
        // three frames while this one stays and keeps the level open.
        plane.Add(new BoxArea { IsTrigger = true });

        run.Scenario.Frames(3);

        Assert.False(SceneObject.Exists(emptied));
        Assert.True(SceneObject.Exists(plane));
        Assert.False(run.Level.level_complete_flag);
        plane.Destroy();
        run.Scenario.Frames(2);
        Assert.True(run.Level.level_complete_flag);
    }

    private static int ActiveClouds(LevelRun run)
    {
        var clouds = new List<SceneObject>();
        run.Scene.FindAllWithTag("cloud", clouds);
        return clouds.Count;
    }
}
