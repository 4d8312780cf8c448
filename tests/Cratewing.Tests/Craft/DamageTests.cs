/*
 * Checks contact damage in both directions: what a touch costs the plane and what it costs a
 * target. Contacts are not left to physics here; a test calls OnContactBegin on the health
 * component that should suffer, passing the object it met. Other builds that object far away, so
 * that it meets nothing by itself, and gives it the component the rules read for its tag. Effects
 * that take time, such as flashes, explosions and removal, are checked after the scenario has run
 * some frames or seconds.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;

namespace Cratewing.Tests.Craft;

public class DamageTests
{
    /// <summary>An object of <paramref name="tag"/> far from everything, with what the damage rules read from it.</summary>
    private static SceneObject Other(CraftRig rig, string tag, int health = 0, int current = 0)
    {
        var other = rig.Scene.Create(tag);
        other.Tag = tag;
        other.Transform.Position = new Vector3(100, 100, 0);
        // The impact numbers 7, 11 and 9 differ, so the health lost in a test shows which
        // component the damage was read from.
        switch (tag)
        {
            case "bullet" or "bullet_bst":
                other.Add(new bullet_machanic { bullet_impact_number = 7 });
                break;
            case "laser":
                other.Add(new laser_bullet { laser_impact_number = 11 });
                break;
            case "enemy_bullet":
                other.Add(new enemy_bullet_machanic { enemy_bullet_impact = 9 });
                break;
            // Tags without a case of their own, such as missile and coin, get a health component.
            // Its presence alone costs nothing: the coin row has 70 health and still takes 0.
            default:
                other.Add(new helth_machanic { total_helth_value = health, current_helth_value = current });
                break;
        }
        return other;
    }

    /// <summary>
    /// A box costs the size of its current health, so -5 costs 5 and 12 costs 12. The ballon,
    /// enemy_sp and enemy_pln rows cost their maximum even when little is left, as with 70 for a
    /// plane at 1. A missile costs 130 although its health is 0.
    /// </summary>
    [Theory]
    [InlineData("enemy_bullet", 0, 0, 9)]
    [InlineData("box", 40, -5, 5)]
    [InlineData("box", 40, 12, 12)]
    [InlineData("ballon", 25, 3, 25)]
    [InlineData("enemy_sp", 400, 100, 400)]
    [InlineData("missile", 0, 0, 130)]
    [InlineData("shield_ballon", 60, 60, 60)]
    [InlineData("enemy_pln", 70, 1, 70)]
    [InlineData("coin", 70, 70, 0)]
    [InlineData("bullet", 0, 0, 0)]
    public void What_touches_the_plane_costs_it(string tag, int otherMaximum, int otherCurrent, int lost)
    {
        var rig = CraftRig.Build(record: () => { });
        // Starting at 1000 leaves 600 after the dearest row, 400, so no row brings the plane near
        // destruction.
        rig.Health.current_helth_value = 1000;
        rig.Health.total_helth_value = 1000;
        rig.Health.OnContactBegin(Other(rig, tag, otherMaximum, otherCurrent));
        Assert.Equal(1000 - lost, rig.Health.current_helth_value);
    }

    /// <summary>
    /// A touch by the player costs 150, the health the rig's plane starts with, except on a ballon,
    /// which loses its whole 500. Enemy bullets and missiles cost these targets nothing.
    /// </summary>
    [Theory]
    [InlineData("box", "bullet", 7)]
    [InlineData("box", "bullet_bst", 7)]
    [InlineData("box", "laser", 11)]
    [InlineData("box", "player", 150)]
    [InlineData("ballon", "bullet", 7)]
    [InlineData("ballon", "laser", 11)]
    [InlineData("ballon", "player", 500)]
    [InlineData("enemy_sp", "bullet_bst", 7)]
    [InlineData("enemy_sp", "player", 150)]
    [InlineData("enemy_pln", "bullet", 7)]
    [InlineData("enemy_pln", "laser", 11)]
    [InlineData("enemy_pln", "player", 150)]
    [InlineData("enemy_pln", "enemy_bullet", 0)]
    [InlineData("box", "missile", 0)]
    public void What_the_player_sends_costs_a_target(string targetTag, string otherTag, int lost)
    {
        var rig = CraftRig.Build();
        var target = CraftRig.Target(rig.Scene, targetTag, 500, new Vector3(50, 50, 0));
        rig.Scenario.Frames(1);
        // The player case needs the rig's real plane, because the loss comes from its health
        // component.
        var other = otherTag == "player" ? rig.Plane : Other(rig, otherTag);
        target.Get<helth_machanic>()!.OnContactBegin(other);
        Assert.Equal(500 - lost, target.Get<helth_machanic>()!.current_helth_value);
    }

    [Fact]
    public void A_plane_that_meets_a_box_runs_both_rules_each_reading_the_other_as_it_stands()
    {
        var rig = CraftRig.Build(record: () => { });
        rig.Health.total_helth_value = 100;
        rig.Health.current_helth_value = 100;
        var box = CraftRig.Target(rig.Scene, "box", 100, new Vector3(50, 50, 0)).Get<helth_machanic>()!;
        rig.Scenario.Frames(1);
        // Setting 5 after the frame makes current and maximum health differ, so the sums below
        // show which of them was read.
        box.current_helth_value = 5;

        // The order decides the numbers. The box goes first, 5 - 100 = -95, and the plane then
        // loses the size of that new value, 100 - 95 = 5. The other way round the plane would read
        // 5 and keep 95.
        box.OnContactBegin(rig.Plane);
        rig.Health.OnContactBegin(box.SceneObject);

        Assert.Equal(-95, box.current_helth_value);
        Assert.Equal(5, rig.Health.current_helth_value);
    }

    /// <summary>
    /// The limit is a share of the maximum and includes its edge: 3 of 150 is exactly 2 percent and
    /// destroys, while 4 of 150 is about 2.7 percent and does not.
    /// </summary>
    [Theory]
    [InlineData(100, 2, true)]
    [InlineData(100, 3, false)]
    [InlineData(100, 0, true)]
    [InlineData(150, 3, true)]
    [InlineData(150, 4, false)]
    public void The_plane_is_destroyed_at_2_percent_or_less(int maximum, int left, bool destroyed)
    {
        var rig = CraftRig.Build();
        rig.Health.total_helth_value = maximum;
        // One point above the wanted value, so that the bullet's impact of 1 lands exactly on it.
        rig.Health.current_helth_value = left + 1;
        var bullet = Other(rig, "enemy_bullet");
        bullet.Get<enemy_bullet_machanic>()!.enemy_bullet_impact = 1;
        rig.Health.OnContactBegin(bullet);
        rig.Scenario.Frames(1);

        Assert.Equal(left, rig.Health.current_helth_value);
        Assert.Equal(destroyed, rig.Plane.Transform.Children.Any(c => c.SceneObject.Name == "player_explosion"));
        // The explosion is there after a frame, but the plane itself goes later, so its removal is
        // checked after a wait.
        rig.Scenario.Seconds(0.9f);
        Assert.Equal(destroyed, rig.Plane.IsDestroyed);
    }

    [Fact]
    public void The_player_explodes_once_with_the_explosion_on_the_plane()
    {
        // The plane starts at 150 and a missile costs 130, which leaves 20, then -110. The 20 is
        // well above the limit of 3, so the first hit does not destroy.
        var rig = CraftRig.Build();
        var missile = Other(rig, "missile");
        // The second hit is the lethal one; the third finds the plane already going.
        rig.Health.OnContactBegin(missile);
        rig.Health.OnContactBegin(missile);
        rig.Health.OnContactBegin(missile);
        rig.Scenario.Frames(1);

        Assert.Single(rig.Plane.Transform.Children, c => c.SceneObject.Name == "player_explosion");
        // The plane has to outlive the start of its explosion, which is a child of it and would
        // vanish with it.
        Assert.True(rig.Plane.Get<player_behavour_machanic>()!.Exists);
        rig.Scenario.Seconds(0.85f);
        Assert.True(rig.Plane.IsDestroyed);
    }

    [Fact]
    public void A_hit_flashes_the_plane_and_empties_the_bar_by_its_share()
    {
        var rig = CraftRig.Build();
        var look = rig.Picture.Get<PlaneLook>()!;
        rig.Health.OnContactBegin(Other(rig, "enemy_bullet"));
        Assert.True(look.IsFlashing);
        // The bar is reached by position, child 1 of the plane's child 2, so reordering the
        // plane's children breaks this lookup.
        var bar = rig.Plane.Transform.GetChild(2).GetChild(1).SceneObject.Get<helth_bar>()!;
        // One hit of 9 leaves 141 of 150, a fill of 0.94.
        Assert.Equal((150 - 9) / 150f, bar.helth_bar_image!.FillAmount, 4);
        rig.Scenario.Seconds(0.2f);
        Assert.False(look.IsFlashing);
    }

    [Fact]
    public void An_enemy_bullet_on_the_plane_goes_after_its_hit_effect()
    {
        var rig = CraftRig.Build();
        var bullet = Other(rig, "enemy_bullet");
        rig.Health.OnContactBegin(bullet);
        // The two waits bracket the removal: the bullet is still there at 0.25 s and gone by 0.35
        // s.
        rig.Scenario.Seconds(0.25f);
        Assert.False(bullet.IsDestroyed);
        rig.Scenario.Seconds(0.1f);
        Assert.True(bullet.IsDestroyed);
    }

    /// <summary>
    /// Missiles and enemy planes cost health as well, so the false rows show that damage alone does
    /// not cause the shake.
    /// </summary>
    [Theory]
    [InlineData("enemy_bullet", true)]
    [InlineData("missile", false)]
    [InlineData("enemy_pln", false)]
    public void Only_enemy_bullets_shake_the_screen(string tag, bool shakes)
    {
        var rig = CraftRig.Build();
        rig.Health.OnContactBegin(Other(rig, tag, 10, 10));
        rig.Scenario.Frames(2);
        Assert.Equal(shakes, rig.Shaking);
    }

    /// <summary>
    /// 80 + 40 would be 120 and is cut to 100, 50 + 40 fits at 90, and a plane at full health stays
    /// at 100.
    /// </summary>
    [Theory]
    [InlineData(80, 40, 100)]
    [InlineData(50, 40, 90)]
    [InlineData(100, 40, 100)]
    public void A_life_boost_heals_up_to_the_maximum(int current, int boost, int expected)
    {
        var rig = CraftRig.Build();
        rig.Health.total_helth_value = 100;
        rig.Health.current_helth_value = current;
        rig.Health.plane_helth_boost(boost);
        Assert.Equal(expected, rig.Health.current_helth_value);
    }
}
