/*
 * Checks the laser squad: how many uses the upgrade buys, its flight out and back, its shots, and
 * the button, label and glow that show its state. Owned prepares the saved record before the rig
 * is built, and UsesInALevel spends uses until the button goes dead. A use runs through flying
 * out, firing with shooting_flag set and flying back with deactive_pos set, and most tests step
 * the scenario to one of those points.
 */
using System.Numerics;
using Cratewing.Craft;
using Cratewing.Platform.Input;
using Cratewing.Record;

namespace Cratewing.Tests.Craft;

public class LaserSquadTests
{
    /// <summary>
    /// Even upgrade 0 gives one use with this record, whereas a rig built without it has none and a
    /// dead button.
    /// </summary>
    private static CraftRig Owned(int laserUpgrade) => CraftRig.Build(record: () =>
    {
        PlayerData.special_gun_price = [0, 700, 1400];
        PlayerData.player_data[0, UpgradeColumn.Laser] = laserUpgrade;
    });

    /// <summary>Presses L whenever the squad's button is enabled, for a whole level's worth of time.</summary>
    private static int UsesInALevel(CraftRig rig)
    {
        var uses = 0;
        // Eight tries are more than the three uses the highest row allows, so a counter that never
        // ran out would show as a wrong number and not as an endless loop.
        for (var i = 0; i < 8; i++)
        {
            if (!rig.Squad.laser_button.Interactable)
                break;
            rig.Scenario.Input.Press(GameAction.Laser);
            rig.Scenario.Frames(1);
            uses++;
            // Long enough for both flights and some 8 s of fire, after which the button is enabled
            // again if a use is left.
            rig.Scenario.Seconds(14);
        }
        return uses;
    }

    /// <summary>
    /// The division drops its remainder: 1 + 5 / 3 is 2, and 1 + 6 / 3 is 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 3)]
    public void The_laser_upgrade_allows_one_use_plus_one_per_three(int upgrade, int uses)
    {
        var rig = Owned(upgrade);
        rig.Scenario.Frames(1);
        Assert.Equal(uses, rig.Squad.UsesLeft());
        Assert.Equal("x" + uses, rig.Squad.laser_button.SceneObject.GetInChildren<LaserUsesLabel>()!.Label.Text);
        Assert.Equal(uses, UsesInALevel(rig));
        Assert.Equal(0, rig.Squad.UsesLeft());
    }

    [Fact]
    public void The_counter_starts_at_0_even_after_the_level_stores_5()
    {
        var rig = CraftRig.Build(more: scene => scene.Engine.Settings.SetInt(SettingsKeys.LaserCo, 5));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, rig.Scenario.Engine.Settings.GetInt(SettingsKeys.LaserCo, -1));
    }

    [Fact]
    public void A_use_flies_out_fires_forty_bullets_from_four_muzzles_and_flies_back()
    {
        var rig = Owned(5);
        // Taken before the use begins, to compare with where the squad ends up.
        var parking = rig.Squad.deactive_positon.Position;
        rig.Squad.laser_shoot();
        rig.Scenario.Until(() => rig.Squad.shooting_flag, 200, "the squad to reach its firing position");
        Assert.Equal(rig.Squad.active_position.Position, rig.Squad.Transform.Position);
        // Covers the whole burst: 40 bullets in about 8 s is one every 0.2 s.
        rig.Scenario.Seconds(8.1f);
        var fired = rig.Tagged("laser");
        Assert.Equal(40, fired.Count);
        rig.Scenario.Until(() => rig.Squad.Transform.Position == parking, 200, "the squad to park");
        Assert.True(rig.Squad.laser_button.Interactable);
    }

    [Fact]
    public void A_press_while_the_squad_flies_back_turns_it_round()
    {
        // Upgrade 5 gives two uses, and the second press needs the second one.
        var rig = Owned(5);
        rig.Squad.laser_shoot();
        // deactive_pos marks the start of the way back; three more frames make sure the squad has
        // left its firing position.
        rig.Scenario.Until(() => rig.Squad.deactive_pos, 1000, "the first use to end");
        rig.Scenario.Frames(3);
        rig.Squad.laser_shoot();
        rig.Scenario.Until(() => rig.Squad.Transform.Position == rig.Squad.active_position.Position, 200, "the squad to turn round");
        rig.Scenario.Seconds(0.1f);
        Assert.True(rig.Squad.shooting_flag);
        // The 40 bullets of the first use plus the first of the second, 0.1 s after arriving.
        Assert.Equal(41, rig.Tagged("laser").Count);
    }

    [Fact]
    public void The_ready_glow_shows_while_a_use_is_waiting()
    {
        // There is one use here, so the glow must stay off even after 14 s, when the squad is
        // back.
        var rig = Owned(2);
        var glow = rig.Squad.laser_button.SceneObject.GetInChildren<ReadyGlow>()!;
        rig.Scenario.Frames(1);
        Assert.True(glow.Glow.Visible);
        rig.Squad.laser_shoot();
        rig.Scenario.Frames(1);
        Assert.False(glow.Glow.Visible);
        rig.Scenario.Seconds(14);
        Assert.False(glow.Glow.Visible);
    }

    [Fact]
    public void A_squad_not_owned_keeps_its_button_off()
    {
        var rig = CraftRig.Build();
        Assert.False(rig.Squad.laser_button.Interactable);
        Assert.Equal(0, rig.Squad.UsesLeft());
        rig.Scenario.Input.Press(GameAction.Laser);
        rig.Scenario.Seconds(2);
        Assert.Empty(rig.Tagged("laser"));
    }

    [Fact]
    public void A_laser_passes_through_an_enemy_plane_and_stops_at_the_box_behind_it()
    {
        var rig = Owned(5);
        // Laser, enemy and box share the height -2, so the laser meets the enemy at x -1 before
        // the box at x 1. Both lose one impact, and the laser ends at the box.
        var laser = rig.Scene.Instantiate(rig.Level.special_gun_bullet[0], new Vector3(-3, -2, 0));
        var enemy = CraftRig.Target(rig.Scene, "enemy_pln", 100, new Vector3(-1, -2, 0));
        var box = CraftRig.Target(rig.Scene, "box", 100, new Vector3(1, -2, 0));
        rig.Scenario.Seconds(1);

        var damage = laser.Get<laser_bullet>()!.laser_impact_number;
        Assert.Equal(100 - damage, enemy.Get<helth_machanic>()!.current_helth_value);
        Assert.Equal(100 - damage, box.Get<helth_machanic>()!.current_helth_value);
        Assert.True(laser.IsDestroyed);
    }
}
