/*
 * Fires single bullets at targets built from the enemy templates and checks hit points, score, the
 * box's bar and ramming damage. Pick chooses the template for a target name, Aim finds the part of
 * the placed copy to hit, and Shot creates a bullet right on that part, so the physics steps that
 * follow find the contact. The score lives in a static counter, which has to be cleared before a
 * shot is judged by it.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Enemies;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Scenes.Enemies;

namespace Cratewing.Tests.Enemies;

/// <summary>The templates' hit points against real shots: what one bullet of a given damage does to each target.</summary>
public sealed class TargetDamageTests
{
    /// <summary>
    /// Box and balloon share one group, so both names give the same template and Aim tells them
    /// apart. Any name not listed falls through to the big boss.
    /// </summary>
    private static SceneObject Pick(EnemyTemplates t, string target) => target switch
    {
        "box" or "ballon" => t.ballon,
        "shielded box" or "shielded ballon" => t.shield_ballon_box,
        "enemy_plane_1" => t.enemy_plane_1,
        "enemy_plane_2" => t.enemy_plane_2,
        "enemy_plane_3" => t.enemy_plane_3,
        "enemy_boss_small" => t.enemy_boss_small,
        _ => t.enemy_boss_big,
    };

    /// <summary>The part of the placed template the shot is aimed at.</summary>
    private static SceneObject Aim(SceneObject placed, string target) => target switch
    {
        "box" or "shielded box" => placed.Transform.GetChild(1).SceneObject,
        "ballon" or "shielded ballon" => placed.Transform.GetChild(0).SceneObject,
        _ => placed,
    };

    /// <summary>
    /// Pairs of neighbouring damages bracket the limit. The plain box has 20 points, so 19 damage
    /// leaves 5 percent and it stands. For the small boss 588 is enough and 587 is not, which under
    /// the 2 percent rule allows it at most 588 / 0.98 = 600 points.
    /// </summary>
    [Theory]
    [InlineData("box", 19, false, 0)]
    [InlineData("box", 20, true, 10)]
    [InlineData("ballon", 10, true, 5)]
    [InlineData("shielded box", 48, false, 0)]
    [InlineData("shielded box", 49, true, 10)]
    [InlineData("shielded ballon", 29, false, 0)]
    [InlineData("shielded ballon", 30, true, 5)]
    [InlineData("enemy_plane_1", 29, false, 0)]
    [InlineData("enemy_plane_1", 30, true, 20)]
    [InlineData("enemy_plane_2", 45, true, 20)]
    [InlineData("enemy_plane_3", 78, false, 0)]
    [InlineData("enemy_plane_3", 79, true, 20)]
    [InlineData("enemy_boss_small", 587, false, 0)]
    [InlineData("enemy_boss_small", 588, true, 50)]
    [InlineData("enemy_boss_big", 1176, true, 50)]
    public void One_bullet_destroys_a_target_once_2_percent_or_less_is_left(string target, int damage, bool destroyed, int score)
    {
        SceneObject aimed = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            var templates = EnemyTemplates.Build(scene, EnemyRig.Pickups);
            var placed = scene.Instantiate(Pick(templates, target), new Vector3(-2, 1, 0));
            // Applies to targets that carry a generator; for the others the null check skips the
            // assignment.
            placed.Get<special_power_generator>()?.coin = true;
            aimed = Aim(placed, target);
        });
        rig.Steps(1);
        // The counter is static and may hold points from an earlier test, so it is cleared just
        // before the shot.
        player_score.gen_score = 0;

        Shot(rig.Scene, aimed.Transform.Position, damage);
        rig.Seconds(0.1f);

        Assert.Equal(score, player_score.gen_score);
        // A destroyed target may hide its sprite or switch off its area, so either one counts as
        // destroyed.
        Assert.Equal(destroyed, !aimed.Get<Sprite>()!.Visible || !aimed.Get<Area>()!.Enabled);
    }

    [Fact]
    public void A_box_s_bar_shows_once_it_is_hit_follows_its_hit_points_and_goes_with_the_box()
    {
        SceneObject box = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            var group = scene.Instantiate(GroupTemplates.Plain(EnemyRig.Pickups), new Vector3(0, 0, 0));
            box = group.Transform.GetChild(1).SceneObject;
        });
        rig.Steps(2);
        // Child 1 of the box is its bar, and child 1 of the bar is the fill whose width shrinks.
        var fill = box.Transform.GetChild(1).GetChild(1).SceneObject.Get<Sprite>()!;
        var full = fill.Size.X;
        Assert.False(fill.Visible);

        Shot(rig.Scene, box.Transform.Position, 5);
        rig.Steps(2);

        Assert.True(fill.Visible);
        // 5 damage from 20 points leaves 15, so the fill is three quarters of its full width.
        Assert.Equal(full * 0.75f, fill.Size.X, 4);
        box.Get<box_machanic>()!.got_shoot_box();
        rig.Steps(1);
        Assert.False(fill.Visible);
    }

    [Fact]
    public void Ramming_the_armoured_balloon_costs_the_plane_the_armour_s_value_as_well()
    {
        helth_machanic plane = null!;
        using var rig = new EnemyRig((scene, _) =>
        {
            var group = scene.Instantiate(GroupTemplates.Shielded(EnemyRig.Pickups), new Vector3(0, 0, 0));
            // The armour hangs below the balloon, which is child 0 of the group.
            var armour = group.Transform.GetChild(0).GetChild(0).SceneObject;
            var player = scene.Create("plane");
            player.Tag = "player";
            // The small circle sits 0.3 above the armour's centre. The health left at the end
            // shows that the armour's value alone was taken in these two steps.
            player.Transform.LocalPosition = armour.Transform.Position + new Vector3(0, 0.3f, 0);
            player.Add(new Body { Kind = BodyKind.Kinematic });
            player.Add(new CircleArea { Radius = 0.05f, IsTrigger = true });
            plane = player.Add(new helth_machanic { total_helth_value = 1000 });
        });

        rig.Steps(2);

        Assert.Equal(1000 - GroupTemplates.ArmourRamDamage, plane.current_helth_value);
    }

    /// <summary>
    /// The bullet stands still on its target. The tag, the damage component, the kinematic body and
    /// the trigger area together make it act as a player's shot.
    /// </summary>
    private static void Shot(Scene scene, Vector3 at, int damage)
    {
        var bullet = scene.Create("bullet");
        bullet.Tag = "bullet";
        bullet.Transform.LocalPosition = at;
        bullet.Add(new bullet_machanic { bullet_impact_number = damage });
        bullet.Add(new Body { Kind = BodyKind.Kinematic });
        bullet.Add(new BoxArea { Size = new Vector2(0.1f, 0.05f), IsTrigger = true });
    }
}
