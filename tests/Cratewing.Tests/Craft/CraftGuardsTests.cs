/*
 * Checks that the craft goes on without an exception when a box, bar holder, plane, record entry,
 * setting or controller is missing. Each test builds a whole CraftRig, takes one thing away or
 * names one that is not there, and then runs the step that would use it. Build resets the static
 * record and score first, so the tests do not depend on their order.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Record;

namespace Cratewing.Tests.Craft;

/// <summary>Cases where the craft's steps would otherwise meet something missing or already gone.</summary>
public class CraftGuardsTests
{
    [Fact]
    public void A_bar_whose_box_is_gone_scores_nothing_and_calls_nothing()
    {
        var rig = CraftRig.Build();
        var box = CraftRig.Target(rig.Scene, "box", 10, new Vector3(40, 40, 0));
        var bar = rig.Scene.Create("bar").Add(new helth_bar { box = box });
        rig.Scene.Destroy(box);
        // After this frame the bar still refers to its box, but the box is destroyed; that is a
        // different case from a null box.
        rig.Scenario.Frames(1);

        bar.helth_bar_update(0, 10);
        Assert.Equal(0, player_score.gen_score);
    }

    [Fact]
    public void A_player_without_its_bar_holder_still_takes_damage()
    {
        var rig = CraftRig.Build();
        // Target adds no children, so this player has no bar holder.
        var bare = CraftRig.Target(rig.Scene, "player", 100, new Vector3(40, 40, 0));
        rig.Scenario.Frames(1);
        var missile = rig.Scene.Create("missile");
        missile.Tag = "missile";

        // Called directly with an object that has only a tag, so the result does not depend on
        // areas or physics.
        bare.Get<helth_machanic>()!.OnContactBegin(missile);
        Assert.Equal(-30, bare.Get<helth_machanic>()!.current_helth_value);
    }

    [Fact]
    public void A_co_pilot_without_a_plane_stays_put_and_its_burst_goes_on()
    {
        var rig = CraftRig.Build();
        var copilot = rig.Scene.Roots.Single(r => r.Get<co_pilot>() != null);
        rig.Scene.Destroy(rig.Plane);
        rig.Scenario.Frames(1);
        var at = copilot.Transform.Position;
        rig.Scenario.Seconds(2);

        Assert.Equal(at, copilot.Transform.Position);
        // The first bullet is due about 1 s in, so after 2 s a bullet here shows that firing does
        // not need the plane.
        Assert.NotNull(copilot.Get<co_pilot>()!.tmp);
    }

    [Fact]
    public void A_record_that_names_a_plane_the_level_lacks_leaves_the_craft_unequipped()
    {
        var rig = CraftRig.Build(record: () =>
        {
            // The default record has three entries of each kind, so 7 and 9 lie past the end and
            // -1 before the start.
            PlayerData.player_current_plane = 7;
            PlayerData.current_co_pilot = 9;
            PlayerData.current_special_gun = -1;
        });

        Assert.Empty(rig.Picture.Transform.Children);
        Assert.Null(rig.Squad.laser_bullet);
        Assert.False(rig.Squad.laser_button.Interactable);
        Assert.DoesNotContain(rig.Scene.Roots, r => r.Get<co_pilot>() != null);
        // Nothing is asserted after this: the gun only has to get through a shot without throwing.
        rig.Gun.shoot();
    }

    [Fact]
    public void Without_a_stored_stick_speed_the_plane_flies_at_the_menus_default()
    {
        var rig = CraftRig.Build();
        // Build stored 3.5 and has already run a frame, so the default can only appear if the
        // stick reads the store again while flying.
        rig.Scenario.Engine.Settings.DeleteKey(SettingsKeys.InputSensor);
        rig.Scenario.Input.Axes = new Vector2(0, 1);
        rig.Scenario.Frames(1);
        Assert.Equal(joystick.DefaultSpeed, rig.Stick.speed);
    }

    [Fact]
    public void A_player_explosion_without_a_level_controller_or_sound_still_ends_the_plane()
    {
        var rig = CraftRig.Build();
        var end = rig.Plane.Get<player_behavour_machanic>()!;
        end.adc = null;
        end.level_Design = null;
        end.player_explod();
        // The plane need not be gone as soon as player_explod returns, so a second is allowed for
        // its end.
        rig.Scenario.Seconds(1);
        Assert.True(rig.Plane.IsDestroyed);
    }
}
