/*
 * Tests a single enemy plane: its firing rhythm, what it drops and how it disappears when
 * destroyed, and how the three plane templates differ. The behaviour tests call Plane, which
 * assembles a plane by hand, keeps its behaviour in _plane and returns the rig. They then advance
 * time in steps of 0.02 s, and the destruction tests call enemy_explod directly. The seed passed
 * to the rig varies the drawn extra, so the drop tests repeat over several seeds.
 */
using System.Numerics;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;

namespace Cratewing.Tests.Enemies;

public sealed class EnemyPlaneTests
{
    private enemy_plane _plane = null!;

    private static readonly string[] Extras = ["magnet", "shield", "bullet_boost", "bullet_power_1", "life_boost"];

    /// <summary>A plane at (1, 2) whose bullets stay where they are made, so they can be counted.</summary>
    private EnemyRig Plane(int burst, int seed = 1, int extras = 5) => new((scene, _) =>
    {
        // The template is made outside the scene, so searches by tag don't count it. Its impact of
        // 99 differs from the plane's 7, which shows whether the plane writes its own damage onto
        // each bullet.
        var bullet = new SceneObject("bullet") { Tag = "enemy_bullet" };
        bullet.Add(new enemy_bullet_machanic { bullet_speed = 0, enemy_bullet_impact = 99 });
        var plane = scene.Create("plane");
        plane.Tag = "enemy_pln";
        plane.Transform.LocalPosition = new Vector3(1, 2, 0);
        plane.Add(new Sprite { Picture = "enemy_raider" });
        plane.Add(new BoxArea { IsTrigger = true });
        var p = EnemyRig.Pickups;
        _plane = plane.Add(new enemy_plane
        {
            enemy_plane_bullet = bullet,
            bullet_shooting_number = burst,
            bullet_impact_number = 7,
            coin = p.coin,
            enemy_explod_particle_system = EffectTemplates.AircraftExplosion("blast", 1, 2),
            extra_something_boost = [.. new[] { p.magnet, p.shield, p.bullet_boost, p.bullet_power_1, p.life_boost, p.wind }.Take(extras)],
        });
    }, seed);

    /// <summary>
    /// Shots within a burst are 0.7 s apart, and the 2 s rest is added to that wait: 1.4 + 0.7 + 2
    /// = 4.1. A burst of one therefore fires every 2.7 s. The 300 frames cover 6 s.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 0.7f, 1.4f, 4.1f, 4.8f, 5.5f })]
    [InlineData(1, new[] { 0, 2.7f, 5.4f })]
    [InlineData(0, new float[0])]
    public void A_plane_fires_bursts_0_7_seconds_apart_with_two_seconds_rest(int burst, float[] shotTimes)
    {
        using var rig = Plane(burst);
        var times = new List<double>();
        var seen = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            rig.Steps(1);
            var count = rig.All("enemy_bullet").Count;
            // One time is noted per new bullet. This relies on bullets not being removed during
            // the run, or a falling count would hide new ones.
            for (; seen < count; seen++)
                times.Add(rig.Scenario.Time.Clock);
        }

        Assert.Equal(shotTimes.Length, times.Count);
        // The first bullet leaves on the plane's first physics step.
        for (var i = 0; i < shotTimes.Length; i++)
            Assert.InRange(times[i] - EnemyRig.Step, shotTimes[i] - 0.001, shotTimes[i] + 0.041);
    }

    [Fact]
    public void Every_bullet_carries_the_plane_s_damage_and_leaves_from_the_plane()
    {
        using var rig = Plane(3).Seconds(1.5f);

        var bullets = rig.All("enemy_bullet");
        Assert.Equal(3, bullets.Count);
        Assert.All(bullets, b => Assert.Equal(7, b.Get<enemy_bullet_machanic>()!.enemy_bullet_impact));
        Assert.All(bullets, b => Assert.Equal(new Vector3(1, 2, 0), b.Transform.Position));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_destroyed_plane_drops_three_coins_and_one_extra_from_its_first_five(int seed)
    {
        // The sixth extra is wind, which the draw must not reach; the tag check below fails if it
        // does.
        using var rig = Plane(0, seed, extras: 6).Steps(1);

        _plane.enemy_explod();

        Assert.Equal([(0.5f, 1.85f, 0f), (1f, 2.1f, 0f), (1.5f, 2f, 0f)], rig.Where("coin"));
        var extras = Extras.Concat(["wind"]).SelectMany(rig.All).ToList();
        var extra = Assert.Single(extras);
        Assert.Contains(extra.Tag, Extras);
        Assert.Equal(new Vector3(1, 2, 0), extra.Transform.Position);
    }

    [Fact]
    public void A_destroyed_plane_blows_up_hides_and_goes_a_second_later()
    {
        using var rig = Plane(0).Steps(1);

        _plane.enemy_explod();

        var area = _plane.SceneObject.Get<BoxArea>()!;
        Assert.False(area.Enabled);
        Assert.False(area.IsTrigger);
        Assert.False(_plane.SceneObject.Get<Sprite>()!.Visible);
        Assert.Equal(["1"], rig.Scenario.Log.DebugLines);
        Assert.Equal(1, rig.Plays("enemy_plane_explod"));
        var blast = rig.Scene.Roots.Single(o => o.Name == "blast");
        Assert.Equal(new Vector3(1, 2, 0), blast.Transform.Position);
        Assert.Equal(2, rig.ShakesOver(5));
        // ShakesOver has already run 5 steps, 0.1 s; these 43 make 0.96 s with the plane still
        // there, and 3 more make 1.02 s, past its removal.
        rig.Seconds(0.86f);
        Assert.True(_plane.Exists);
        rig.Seconds(0.06f);
        Assert.False(_plane.Exists);
    }

    [Fact]
    public void A_plane_destroyed_mid_burst_still_fires_what_falls_due_in_its_last_second()
    {
        using var rig = Plane(3).Steps(1);

        _plane.enemy_explod();
        rig.Seconds(0.9f);

        // The first bullet left on the step before the explosion and the second follows 0.7 s
        // later, while the plane lingers. The third would be due at 1.4 s, after the plane has
        // been removed.
        Assert.Equal(2, rig.All("enemy_bullet").Count);
    }

    [Fact]
    public void A_plane_with_too_few_extras_still_explodes_and_says_so_when_the_draw_misses()
    {
        for (var seed = 1; seed <= 12; seed++)
        {
            using var rig = Plane(0, seed, extras: 2).Steps(1);

            _plane.enemy_explod();

            Assert.Equal(3, rig.All("coin").Count);
            var dropped = Extras.SelectMany(rig.All).Count();
            // With two extras, a draw from five can land on a place that isn't filled; then
            // nothing extra drops and the log names the shortage. Either outcome passes, but the
            // three coins must appear in both.
            Assert.True(dropped == 1 || rig.Log.Any(l => l.Contains("needs 5")), $"seed {seed}");
            Assert.Contains("1", rig.Log);
        }
    }

    [Fact]
    public void The_three_plane_templates_differ_in_look_hit_points_burst_damage_and_weave()
    {
        var kinds = new[] { PlaneTemplates.Raider, PlaneTemplates.Interceptor, PlaneTemplates.Bomber };
        EnemyTemplates templates = null!;
        using var rig = new EnemyRig((scene, _) => templates = EnemyTemplates.Build(scene, EnemyRig.Pickups));
        var planes = new[] { templates.enemy_plane_1, templates.enemy_plane_2, templates.enemy_plane_3 };

        Assert.Equal(3, kinds.Select(k => k.Picture).Distinct().Count());
        Assert.Equal(3, kinds.Select(k => k.HitPoints).Distinct().Count());
        Assert.Equal(3, kinds.Select(k => k.BurstLength).Distinct().Count());
        Assert.Equal(3, kinds.Select(k => k.BulletImpact).Distinct().Count());
        Assert.Equal(3, kinds.Select(k => k.WeaveMagnitude).Distinct().Count());
        foreach (var plane in planes)
        {
            Assert.Equal("enemy_pln", plane.Tag);
            var behaviour = plane.Get<enemy_plane>()!;
            Assert.True(behaviour.extra_something_boost.Length >= enemy_plane.ExtraPickupChoices);
            var health = plane.Get<Cratewing.Craft.helth_machanic>()!;
            // The bar sits two levels below its plane; comparing identity catches a template whose
            // health component points at another plane's bar.
            Assert.Same(plane, health.ui_helth_bar_enemy_pln!.Transform.Parent!.Parent!.SceneObject);
        }
    }
}
