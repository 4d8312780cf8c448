/*
 * Tests enemy_beahvour, the component that flies a boss round its waypoints and fires volleys at
 * its stops. The Boss helper builds one in an EnemyRig from a pattern set, a stop time and a path;
 * the tests then advance time and look at position, tagged bullets, sounds and drops. Some call a
 * volley or the explosion directly. The last test checks that the two boss templates have paths,
 * tags and health bars that suit the component and the view.
 */
using System.Globalization;
using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;

namespace Cratewing.Tests.Enemies;

public sealed class BossTests
{
    /// <summary>
    /// Null until Boss has run, since the rig's build callback sets it.
    /// </summary>
    private enemy_beahvour _boss = null!;
    /// <summary>
    /// Filled by the same callback, so that a test can move or destroy a waypoint later. xUnit
    /// makes a new instance for each case, so paths do not pile up between cases.
    /// </summary>
    private readonly List<SceneObject> _waypoints = [];

    /// <summary>A boss at the origin with its gun at its nose, bullets that stay where they are made.</summary>
    private EnemyRig Boss(int patternSet, float stop, params Vector3[] waypoints) => new((scene, _) =>
    {
        foreach (var at in waypoints)
        {
            var point = scene.Create("waypoint");
            point.Transform.LocalPosition = at;
            _waypoints.Add(point);
        }
        var boss = scene.Create("boss");
        boss.Tag = "enemy_sp";
        boss.Add(new Sprite { Picture = "boss_iron_baron" });
        var gun = scene.Create("gun", boss.Transform);
        gun.Transform.LocalPosition = new Vector3(-1, 0, 0);
        // A template made outside the scene, so rig.All does not count it; a boss that never fires
        // must give 0 bullets.
        var bullet = new SceneObject("bullet") { Tag = "enemy_bullet" };
        bullet.Add(new enemy_bullet_machanic { bullet_speed = 0 });
        // Speeds and stops run parallel to the waypoints, one entry for each. The path is a copy
        // of the list but holds the same objects, so moving one in _waypoints moves the boss's
        // target.
        _boss = boss.Add(new enemy_beahvour
        {
            enemy_transform_position = [.. _waypoints],
            speed = [.. waypoints.Select(_ => 2f)],
            _time = [.. waypoints.Select(_ => stop)],
            mark_the_boss = patternSet,
            enemy_bullet = bullet,
            enemy_gun = gun,
            coin = EnemyRig.Pickups.coin,
            magnet = EnemyRig.Pickups.magnet,
            dimond = EnemyRig.Pickups.dimond,
            enemy_explod_particle_system = EffectTemplates.AircraftExplosion("blast", 1, 2),
        });
    });

    private Vector3 BossAt => _boss.Transform.Position;

    [Fact]
    public void The_boss_flies_straight_to_its_waypoint_at_its_speed()
    {
        // The path is 5 units long. At speed 2, one second covers 2 of them: 2 x 3/5 = 1.2 across
        // and 2 x 4/5 = 1.6 up. Arrival is at 2.5 seconds, so the check at 2.6 falls inside the
        // stop.
        using var rig = Boss(1, 2, new Vector3(3, 4, 0));

        rig.Seconds(1);

        Assert.Equal(1.2f, BossAt.X, 3);
        Assert.Equal(1.6f, BossAt.Y, 3);
        rig.Seconds(1.6f);
        Assert.Equal(new Vector3(3, 4, 0), BossAt);
        Assert.True(_boss.waiting_flag);
    }

    [Fact]
    public void The_boss_follows_a_moving_waypoint()
    {
        using var rig = Boss(1, 2, new Vector3(1, 0, 0)).Seconds(1);

        // The boss arrived at 0.5 seconds and is in its stop, yet it still makes for the waypoint:
        // 0.2 seconds at speed 2 is 0.4 units.
        _waypoints[0].Transform.LocalPosition = new Vector3(1, 2, 0);
        rig.Seconds(0.2f);

        Assert.Equal((1, 0.4f, 0), EnemyRig.Round(BossAt));
    }

    /// <summary>
    /// Set 1 fires two volleys of 7 bullets, set 2 two of 7 and one of 13, and sets 0 and 3 none.
    /// </summary>
    [Theory]
    [InlineData(1, 14, 2)]
    [InlineData(2, 27, 3)]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 0)]
    public void Each_stop_fires_the_volleys_of_the_pattern_set_with_one_sound_each(int patternSet, int bullets, int volleys)
    {
        // The first waypoint is where the boss starts, so the stop begins at once. The 2.3 seconds
        // take in the last volley of set 2 at 2.1, but end before anything is due at the second
        // waypoint.
        using var rig = Boss(patternSet, 2, Vector3.Zero, new Vector3(0.5f, 0, 0));

        rig.Seconds(2.3f);

        Assert.Equal(bullets, rig.All("enemy_bullet").Count);
        Assert.Equal(volleys, rig.Plays("enemy_shooting"));
    }

    /// <summary>
    /// Times count from the start of the stop. With set 2 the third volley falls 0.1 seconds after
    /// the 2-second stop, and the boss stays until then.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0.9f, 1.1f }, 2.0f)]
    [InlineData(2, new[] { 0.9f, 1.1f, 2.1f }, 2.1f)]
    public void A_stop_of_two_seconds_fires_on_a_fixed_schedule(int patternSet, float[] volleyTimes, float stopLength)
    {
        using var rig = Boss(patternSet, 2, Vector3.Zero, new Vector3(5, 0, 0));
        var fired = new List<double>();
        double? leftAt = null;
        var seen = 0;
        rig.Steps(1);
        // One step has already run, so taking it off the clock gives the moment the first frame
        // began.
        var start = rig.Scenario.Time.Clock - EnemyRig.Step;

        for (var frame = 0; frame < 150 && leftAt == null; frame++)
        {
            rig.Steps(1);
            var now = rig.Scenario.Time.Clock - start;
            var count = rig.All("enemy_bullet").Count;
            // A rise in the bullet count marks a volley; this works because the bullets stay in
            // the scene.
            if (count > seen)
                fired.Add(now);
            seen = count;
            // The stop is at X 0 and the next waypoint at 5, so a positive X means the boss has
            // left.
            if (BossAt.X > 0)
                leftAt = now;
        }

        Assert.Equal(volleyTimes.Length, fired.Count);
        for (var i = 0; i < volleyTimes.Length; i++)
            Assert.InRange(fired[i], volleyTimes[i] - 0.001, volleyTimes[i] + 0.041);
        // Waits end on a frame, so volleys and departure may run a little late, but not early
        // beyond rounding.
        Assert.InRange(leftAt!.Value, stopLength, stopLength + 0.061);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.1f)]
    [InlineData(0)]
    public void A_stop_of_0_2_seconds_or_less_still_fires_and_moves_on(float stop)
    {
        using var rig = Boss(1, stop, Vector3.Zero, new Vector3(5, 0, 0));

        // Short as it is, this must hold both volleys of set 1 and the departure, even for a stop
        // of 0.
        rig.Seconds(0.4f);

        Assert.Equal(14, rig.All("enemy_bullet").Count);
        Assert.Equal(1, _boss.pos_num);
        Assert.True(BossAt.X > 0);
    }

    [Fact]
    public void With_one_waypoint_the_boss_stops_there_again_and_again()
    {
        using var rig = Boss(1, 1, new Vector3(1, 0, 0));

        // Half a second to fly 1 unit at speed 2, three stops of 1 second, and 0.1 of slack, too
        // short for a volley of the fourth stop.
        rig.Seconds(0.5f + 3 * 1.0f + 0.1f);

        Assert.Equal(3 * 14, rig.All("enemy_bullet").Count);
        Assert.Equal(new Vector3(1, 0, 0), BossAt);
        Assert.Equal(0, _boss.pos_num);
    }

    [Fact]
    public void A_boss_that_never_fires_turns_at_each_waypoint_without_waiting()
    {
        // Pattern set 0 fires nothing. If the 5-second stop applied to it, the boss would still be
        // standing at the first waypoint when the test ends.
        using var rig = Boss(0, 5, new Vector3(1, 0, 0), new Vector3(0, 0, 0));

        rig.Seconds(0.5f);
        Assert.Equal(1, BossAt.X, 4);
        rig.Steps(2);

        Assert.True(BossAt.X < 1);
        Assert.Equal(1, _boss.pos_num);
        Assert.False(_boss.waiting_flag);
    }

    [Fact]
    public void A_waypoint_off_depth_zero_is_never_reached()
    {
        // The boss goes to the waypoint's X and Y but keeps depth 0, so it stays 2 units short: no
        // stop begins, nothing is fired and the path does not advance.
        using var rig = Boss(1, 1, new Vector3(1, 0, 2), new Vector3(0, 0, 0));

        rig.Seconds(3);

        Assert.Equal(new Vector3(1, 0, 0), BossAt);
        Assert.Equal(0, _boss.pos_num);
        Assert.False(_boss.waiting_flag);
        Assert.Empty(rig.All("enemy_bullet"));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("destroyed")]
    [InlineData("no speeds")]
    public void A_broken_path_holds_the_boss_still_and_is_reported_once(string fault)
    {
        using var rig = Boss(1, 1, new Vector3(3, 0, 0));
        // The fault is put in before time runs, so the boss must still be at the origin
        // afterwards.
        switch (fault)
        {
            case "empty":
                _boss.enemy_transform_position = [];
                break;
            case "destroyed":
                _waypoints[0].Destroy();
                break;
            default:
                _boss.speed = [];
                break;
        }

        rig.Seconds(1);

        Assert.Equal(Vector3.Zero, BossAt);
        // A whole second of frames must leave one line, not one for each frame.
        Assert.Single(rig.Log, line => line.Contains("holds still"));
    }

    // Each volley's bullets as "dx dy angle", from the muzzle.
    public static TheoryData<string, string> Volleys => new()
    {
        { nameof(enemy_beahvour.shoot), "0 0.3 0, -0.5 0 0, 0 -0.3 0, 0 0.8 -45, 0 0.5 -45, 0 -0.8 45, 0 -0.5 45" },
        { nameof(enemy_beahvour.shoot_2), "-0.3 0.3 0, -0.7 0 0, -0.3 -0.3 0, -0.3 0.8 -45, -0.3 0.5 -45, -0.3 -0.8 45, -0.3 -0.5 45" },
        { nameof(enemy_beahvour.shooting_mode_1), "1 0.6 30, 0.6 0.4 20, 0.2 0.2 10, -0.2 0 0, -0.6 0.2 -10, -1 0.4 -20, -1.4 0.6 -30" },
        {
            nameof(enemy_beahvour.shooting_mode_2),
            "-0.6 0.2 -10, -1 0.4 -20, -1.4 0.6 -30, -1.4 0.6 -40, -1.4 0.6 -50, -1.4 0.6 -60, -0.2 0 0, "
            + "1 0.6 60, 1 0.6 50, 1 0.6 40, 1 0.6 30, 0.6 0.4 20, 0.2 0.2 10"
        },
    };

    [Theory]
    [MemberData(nameof(Volleys))]
    public void A_volley_is_laid_out_from_the_muzzle_at_depth_zero_with_world_fixed_angles(string volley, string layout)
    {
        // Pattern set 0 keeps the boss from firing by itself, so the bullets counted are those of
        // the volley called below.
        using var rig = Boss(0, 1, new Vector3(0, 0, 0)).Steps(1);
        _boss.Transform.LocalRotation = 30;
        _boss.enemy_gun!.Transform.Position = new Vector3(2, 1, 3);

        // Found by name, so the volley methods have to stay public, without parameters and without
        // overloads.
        typeof(enemy_beahvour).GetMethod(volley)!.Invoke(_boss, null);

        var shots = layout.Split(", ").Select(shot => shot.Split(' ').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).ToArray());
        // Both sides are sorted, so the firing order does not matter. From the muzzle at (2, 1)
        // the shot "-0.5 0 0" is expected at (1.5, 1, 0) with angle 0; the muzzle's depth of 3 and
        // the boss's rotation of 30 must not carry over.
        Assert.Equal(
            shots.Select(s => (EnemyRig.Round(new Vector3(2 + s[0], 1 + s[1], 0)), s[2])).Order(),
            rig.All("enemy_bullet").Select(b => (EnemyRig.Round(b.Transform.Position), b.Transform.Rotation)).Order());
        Assert.Equal(1, rig.Plays("enemy_shooting"));
    }

    [Fact]
    public void Shoot_2_is_shoot_moved_left_except_its_middle_bullet()
    {
        var moved = BossVolleys.shoot.Select(s => s with { Dx = s.Dx - 0.3f }).ToArray();
        // The plain shift would give -0.5 - 0.3 = -0.8, but the second bullet sits at -0.7.
        moved[1] = moved[1] with { Dx = -0.7f };

        // Rounded because subtracting 0.3 in floats leaves tiny differences.
        Assert.Equal(moved.Select(s => (MathF.Round(s.Dx, 3), s.Dy, s.Angle)), BossVolleys.shoot_2.Select(s => (MathF.Round(s.Dx, 3), s.Dy, s.Angle)));
    }

    [Fact]
    public void An_exploding_boss_drops_ten_coins_a_magnet_and_a_diamond_and_goes_a_second_later()
    {
        // The flight is about 2.236 units, or 1.12 seconds, and the stop lasts 1, so at 2.24 the
        // boss has just begun its second stop and has volleys still to fire.
        using var rig = Boss(1, 1, new Vector3(2, 1, 0)).Seconds(2.24f);
        var at = BossAt;

        _boss.enemy_explod();

        Assert.Equal(
            new[] { (0.5f, 0f), (0.5f, 0.3f), (0.5f, -0.3f), (-0.2f, 0.3f), (-0.7f, 0.3f), (0.2f, 0.5f), (0.2f, -0.5f), (0.7f, -0.2f), (0.6f, -0.1f), (0f, 0f) }
                .Select(d => EnemyRig.Round(new Vector3(at.X + d.Item1, at.Y + d.Item2, 0))).Order(),
            rig.Where("coin"));
        Assert.Equal([EnemyRig.Round(new Vector3(at.X, at.Y - 0.5f, 0))], rig.Where("magnet"));
        Assert.Equal([EnemyRig.Round(new Vector3(at.X + 0.1f, at.Y + 0.1f, 0))], rig.Where("dimond"));
        // The boss is hidden at once but exists for another second, with the blast hanging on it
        // as a child.
        Assert.False(_boss.SceneObject.Get<Sprite>()!.Visible);
        Assert.Equal(1, rig.Plays("enemy_plane_explod"));
        Assert.Equal(0, rig.ShakesOver(0));
        var blast = _boss.Transform.Children.Single(c => c.SceneObject.Name == "blast");
        Assert.Equal(at, blast.Position);
        var bulletsBefore = rig.All("enemy_bullet").Count;
        // 0.96 and then 0.06 more seconds put the two checks on either side of the one-second
        // mark.
        rig.Seconds(0.96f);
        Assert.True(_boss.Exists);
        Assert.True(rig.All("enemy_bullet").Count > bulletsBefore, "a volley due in the last second is still fired");
        rig.Seconds(0.06f);
        Assert.False(_boss.Exists);
    }

    public static TheoryData<string> BossTemplateNames => ["enemy_boss_small", "enemy_boss_big"];

    [Theory]
    [MemberData(nameof(BossTemplateNames))]
    public void A_boss_template_keeps_its_loop_in_the_right_part_of_the_view_with_a_bar_the_hit_points_find(string name)
    {
        // Both are set in the rig's callback, which has to run before the templates are read
        // below.
        Scene scene = null!;
        EnemyTemplates templates = null!;
        // A level's view sits well left of the world's origin.
        const float cameraX = -28;
        using var rig = new EnemyRig((s, _) =>
        {
            scene = s;
            s.FindWithTag("MainCamera")!.Transform.LocalPosition = new Vector3(cameraX, 0, 0);
            templates = EnemyTemplates.Build(s, EnemyRig.Pickups);
        });
        var boss = name == "enemy_boss_small" ? templates.enemy_boss_small : templates.enemy_boss_big;
        var path = boss.Get<enemy_beahvour>()!;
        // Half the sprite's size, so that the bounds below hold for the whole picture and not just
        // its centre.
        var half = boss.Get<Sprite>()!.Size / 2;

        Assert.Equal("enemy_sp", boss.Tag);
        Assert.NotEmpty(path.enemy_transform_position);
        // The arrays may be longer than the path but not shorter, as each waypoint needs its own
        // speed and stop.
        Assert.True(path.speed.Length >= path.enemy_transform_position.Length && path._time.Length >= path.enemy_transform_position.Length);
        foreach (var point in path.enemy_transform_position)
        {
            Assert.Same(scene, point.Scene);
            // A waypoint off depth zero would never be reached and the boss would hang there.
            Assert.Equal(0, point.Transform.Position.Z);
            // The right part runs from the camera's X to the edge 8.889 units further on, here -28
            // to about -19.11.
            Assert.InRange(point.Transform.Position.X - half.X, cameraX, cameraX + 5 * 16f / 9f);
            Assert.InRange(point.Transform.Position.X + half.X, cameraX, cameraX + 5 * 16f / 9f);
            Assert.InRange(MathF.Abs(point.Transform.Position.Y) + half.Y, 0, 5);
        }
        // Found by position, as the second child of the boss's second child, so reordering the
        // template's children breaks this.
        var bar = boss.Transform.GetChild(1).GetChild(1).SceneObject;
        Assert.Equal("enemy_helth_bar", bar.Tag);
        Assert.NotNull(bar.Get<Cratewing.Craft.helth_bar>()!.helth_bar_image);
        // The pattern sets that fire.
        Assert.Contains(path.mark_the_boss, new[] { 1, 2 });
    }
}
