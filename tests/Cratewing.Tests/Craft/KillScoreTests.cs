/*
 * Checks that running out of health scores the right points for the kind of target, and does so
 * once. Owner builds a target with its bar in the place its kind expects, and Bar makes the holder
 * and bar objects. Tests then hit the target through OnContactBegin, let it touch the plane, or
 * empty the bar directly, and read the shared player_score.gen_score.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Physics;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Craft;

public class KillScoreTests
{
    /// <summary>A target with its bar where its kind keeps it.</summary>
    private static helth_machanic Owner(CraftRig rig, string tag, int maximum)
    {
        var owner = CraftRig.Target(rig.Scene, tag, maximum, new Vector3(40, 40, 0));
        var health = owner.Get<helth_machanic>()!;
        switch (tag)
        {
            case "ballon":
                owner.Add(new helth_bar());
                break;
            case "enemy_pln":
                health.ui_helth_bar_enemy_pln = Bar(rig, owner, "");
                break;
            default:
                // Boxes and bosses keep their bar on child 1 of child 1.
                _ = rig.Scene.Create("picture", owner.Transform);
                // The picture made just before takes child 0, so the holder becomes child 1.
                // Creating them in the other order would put the bar where it is not looked for.
                _ = Bar(rig, owner, tag == "box" ? "box_helth_bar" : "enemy_helth_bar");
                break;
        }
        // The bar must be in place before this frame. Tests use ui_helth_bar_box afterwards
        // although this helper never sets it.
        rig.Scenario.Frames(1);
        return health;
    }

    private static helth_bar Bar(CraftRig rig, SceneObject owner, string tag)
    {
        var holder = rig.Scene.Create("bar_holder", owner.Transform);
        // Takes child 0 of the holder, so that the bar made next is child 1.
        _ = rig.Scene.Create("frame", holder.Transform);
        var bar = rig.Scene.Create("bar", holder.Transform);
        bar.Tag = tag;
        return bar.Add(new helth_bar());
    }

    /// <summary>
    /// With 20 health, 19 leaves 1 and scores nothing, then 1 leaves 0 and scores. The third hit
    /// still lowers health to -1 but adds no points.
    /// </summary>
    [Theory]
    [InlineData("box", 10)]
    [InlineData("ballon", 5)]
    [InlineData("enemy_sp", 50)]
    [InlineData("enemy_pln", 20)]
    public void A_kill_scores_once_and_switches_the_target_off(string tag, int score)
    {
        var rig = CraftRig.Build();
        var target = Owner(rig, tag, 20);
        var bullet = rig.Scene.Instantiate(rig.Level.player_normal_bullet[0], new Vector3(90, 90, 0));
        bullet.Get<bullet_machanic>()!.bullet_impact_number = 19;

        target.OnContactBegin(bullet);
        Assert.Equal(0, player_score.gen_score);
        bullet.Get<bullet_machanic>()!.bullet_impact_number = 1;
        target.OnContactBegin(bullet);
        Assert.Equal(score, player_score.gen_score);
        target.OnContactBegin(bullet);
        Assert.Equal(score, player_score.gen_score);
        Assert.Equal(-1, target.current_helth_value);
        // A ballon keeps its contact area enabled after the kill; the other kinds have theirs
        // switched off.
        Assert.Equal(tag == "ballon", target.SceneObject.Get<BoxArea>()!.Enabled);
    }

    [Fact]
    public void A_balloon_the_plane_touches_bursts_and_scores_even_untouched_before()
    {
        var rig = CraftRig.Build();
        var balloon = Owner(rig, "ballon", 40);
        // Puts the balloon on the plane, so the contact comes from physics and both sides take
        // their damage: the balloon loses its 40, and the plane loses the same.
        balloon.Transform.Position = rig.Plane.Transform.Position;
        rig.Scenario.Frames(2);

        Assert.Equal(0, balloon.current_helth_value);
        Assert.Equal(5, player_score.gen_score);
        Assert.Equal(150 - 40, rig.Health.current_helth_value);
    }

    [Fact]
    public void A_target_going_already_scores_nothing_when_its_bar_runs_out()
    {
        // The clean-up area takes a box in the step a bullet finishes it.
        var rig = CraftRig.Build();
        var box = Owner(rig, "box", 10);
        var done = false;
        rig.Scene.Create("clean_up").Add(new Probe
        {
            EveryFrame = _ =>
            {
                if (done)
                    return;
                done = true;
                box.SceneObject.Destroy();
                box.ui_helth_bar_box!.helth_bar_update(0, 10);
            },
        });

        rig.Scenario.Frames(1);

        Assert.Equal(0, player_score.gen_score);
    }

    [Fact]
    public void A_box_that_is_no_longer_a_box_scores_nothing()
    {
        var rig = CraftRig.Build();
        var box = Owner(rig, "box", 10);
        // Changed after Owner has set the box up, so the bar is still wired as a box's bar. The
        // missing score shows that the tag is read when the bar runs out.
        box.SceneObject.Tag = "shield_box";
        box.current_helth_value = 0;
        box.ui_helth_bar_box!.helth_bar_update(0, 10);
        Assert.Equal(0, player_score.gen_score);
    }
}
