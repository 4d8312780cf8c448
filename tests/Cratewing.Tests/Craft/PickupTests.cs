/*
 * Checks what pickups and clouds do to the plane and how long the effects last. Each test builds
 * its own CraftRig, usually brings a pickup to the plane with Touch, lets the scenario run, and
 * then reads the state of the power, gun, health, stick or lights. Clouds are handed straight to
 * the power component through OnContactBegin. Coin and diamond totals and the upgrade record are
 * static, so tests reach them through their types and not through the rig. Timed effects are
 * checked just before and just after their expected end.
 */
using Cratewing.Craft;
using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Platform.Physics;
using Cratewing.Platform.Visuals;
using Cratewing.Platform.Widgets;
using Cratewing.Record;

namespace Cratewing.Tests.Craft;

public class PickupTests
{
    [Fact]
    public void Coins_and_diamonds_are_counted_and_taken()
    {
        var rig = CraftRig.Build();
        // ToList makes the four touches happen here. Without it the lazy Select would run them
        // only when the assertion walks the list, after the frames have passed.
        var taken = new[] { rig.Pickups.coin, rig.Pickups.coin, rig.Pickups.dimond, rig.Pickups.dimond_b }.Select(rig.Touch).ToList();
        rig.Scenario.Frames(2);

        Assert.All(taken, pickup => Assert.True(pickup.IsDestroyed));
        Assert.Equal(2, player_score.coin_counter);
        Assert.Equal(2, player_score.dimond_counter);
        Assert.Equal("2", rig.CounterLabel("coin_score").Text);
        Assert.Equal("2", rig.CounterLabel("dimond_score").Text);
        // Two coins and two diamonds were taken, so a count of 2 shows that coins charge the ultra
        // boost and diamonds do not.
        Assert.Equal(2, rig.Power.ultra_boost!.coin_counter);
    }

    [Theory]
    [InlineData("bullet_power_1")]
    [InlineData("life_boost")]
    [InlineData("magnet")]
    [InlineData("shield")]
    [InlineData("bullet_boost")]
    [InlineData("wind")]
    public void Each_power_up_takes_effect_and_is_gone(string tag)
    {
        var rig = CraftRig.Build();
        rig.Health.total_helth_value = 100;
        rig.Scenario.Frames(1);
        // Health is lowered after the first frame, so the life boost is measured from 30. It adds
        // 40 and reaches 70, which is below the total of 100, so no upper limit can hide part of
        // the gain.
        rig.Health.current_helth_value = 30;
        var template = tag switch
        {
            "bullet_power_1" => rig.Pickups.bullet_power_1,
            "life_boost" => rig.Pickups.life_boost,
            "magnet" => rig.Pickups.magnet,
            "shield" => rig.Pickups.shield,
            "bullet_boost" => rig.Pickups.bullet_boost,
            _ => rig.Pickups.wind,
        };
        var pickup = rig.Touch(template);
        rig.Scenario.Frames(2);

        Assert.True(pickup.IsDestroyed);
        var animator = rig.Picture.Get<Animator>()!;
        switch (tag)
        {
            case "bullet_power_1":
                Assert.Equal(2, rig.Gun.bullet_number);
                break;
            case "life_boost":
                Assert.Equal(70, rig.Health.current_helth_value);
                break;
            case "magnet":
                Assert.True(rig.Power.magnet_fflag);
                Assert.True(animator.GetBool("magnet"));
                break;
            case "shield":
                Assert.True(rig.Power.shield_flag);
                // The plane's child at index 3 carries the shield's contact area. The order of the
                // plane's children therefore matters to this test.
                Assert.True(rig.Plane.Transform.GetChild(3).SceneObject.Get<CapsuleArea>()!.Enabled);
                break;
            case "bullet_boost":
                Assert.Same(rig.Level.player_boost_bullet[0], rig.Gun.current_bullet);
                break;
            default:
                Assert.True(animator.GetBool("wind"));
                break;
        }
    }

    [Theory]
    [InlineData(PowerKind.Magnet)]
    [InlineData(PowerKind.BulletBoost)]
    public void A_timed_power_up_lasts_its_period_and_a_repeat_adds_one_more(PowerKind kind)
    {
        var rig = CraftRig.Build();
        var pickup = kind == PowerKind.Magnet ? rig.Pickups.magnet : rig.Pickups.bullet_boost;
        // A local function, so that each call reads the flag as it stands at that moment.
        bool Running() => kind == PowerKind.Magnet ? rig.Power.magnet_fflag : rig.Power.bullet_boost_fflag;
        rig.Touch(pickup);
        rig.Scenario.Seconds(2);
        rig.Touch(pickup);
        // The base period is 5 seconds and a repeat adds another 5, so the end is due 10 seconds
        // after the first touch. This step reaches 2 + 7.9 = 9.9 seconds, with about 0.1 left, and
        // the next one reaches 10.1.
        rig.Scenario.Seconds(7.9f);
        Assert.True(Running());
        Assert.InRange(rig.Power.TimeLeft(kind), 0.01f, 0.2f);
        rig.Scenario.Seconds(0.2f);
        Assert.False(Running());

        // The next pickup after it ran out lasts one period again.
        rig.Touch(pickup);
        rig.Scenario.Seconds(4.9f);
        Assert.True(Running());
        rig.Scenario.Seconds(0.2f);
        Assert.False(Running());
    }

    [Fact]
    public void The_upgrade_period_is_read_once_at_the_first_pickup()
    {
        var rig = CraftRig.Build();
        rig.Touch(rig.Pickups.shield);
        rig.Scenario.Seconds(1);
        // The record changes while the shield is already running. If the second pickup read it
        // again, the shield would far outlast the 10 seconds checked below.
        PlayerData.player_data[0, UpgradeColumn.Shield] = 20;
        rig.Touch(rig.Pickups.shield);
        // 1 + 8.9 = 9.9 seconds after the first touch the shield is still on, and at 10.1 it is
        // off, so both pickups gave 5 seconds.
        rig.Scenario.Seconds(8.9f);
        Assert.True(rig.Power.shield_flag);
        rig.Scenario.Seconds(0.2f);
        Assert.False(rig.Power.shield_flag);
        Assert.False(rig.Plane.Transform.GetChild(3).SceneObject.Get<CapsuleArea>()!.Enabled);
    }

    [Fact]
    public void A_bullet_boost_swaps_in_the_boost_bullet_and_sets_the_damage_from_the_upgrade()
    {
        // The upgrade is put in the record while the rig is being built, so it is in place before
        // the first pickup reads it.
        var rig = CraftRig.Build(record: () => PlayerData.player_data[0, UpgradeColumn.Boost] = 6);
        Assert.Equal(5, rig.Gun.current_bullet_impact_number);
        rig.Touch(rig.Pickups.bullet_boost);
        rig.Scenario.Frames(2);
        Assert.Equal(9, rig.Gun.current_bullet_impact_number);
        rig.Gun.shoot();
        Assert.Equal("bullet_bst", rig.Gun.tmp_bullet!.Tag);
        // The damage must also reach the bullet that was fired, not just the gun's own number.
        Assert.Equal(9, rig.Gun.tmp_bullet.Get<bullet_machanic>()!.bullet_impact_number);

        // With the upgrade at 6 the boost is over by now. The gun goes back to the normal bullet,
        // but its damage is then 6 and not the 5 it had before the pickup.
        rig.Scenario.Seconds(6.1f);
        Assert.Same(rig.Level.player_normal_bullet[0], rig.Gun.current_bullet);
        Assert.Equal(6, rig.Gun.current_bullet_impact_number);
        Assert.False(rig.Power.bullet_boost_fflag);
    }

    [Fact]
    public void The_indicators_light_while_their_power_up_runs_and_show_the_time_left()
    {
        var rig = CraftRig.Build();
        var lights = rig.Plane.Get<power_active_light>()!;
        var magnet = lights.magnet_boost!.Get<Image>()!;
        Assert.Equal(power_active_light.Unlit, magnet.Tint);
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Seconds(1.5f);

        Assert.Equal(Rgba.White, magnet.Tint);
        Assert.True(lights.magnet_boost.Get<ParticleEffect>()!.IsPlaying);
        // After 1.5 of the 5 seconds 3.5 are left, and the label shows this as the whole number 4.
        Assert.Equal("4", lights.magnet_boost.GetInChildren<Label>()!.Text);
        // 5.5 seconds after the touch the period is over, so the light must be out and the label
        // empty.
        rig.Scenario.Seconds(4);
        Assert.Equal(power_active_light.Unlit, magnet.Tint);
        Assert.Equal("", lights.magnet_boost.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void A_cloud_takes_the_stick_away_for_a_second_and_a_second_cloud_changes_nothing()
    {
        var rig = CraftRig.Build();
        var cloud = new SceneObject("cloud") { Tag = "cloud" };
        cloud.Add(new BoxArea { IsTrigger = true, Size = new System.Numerics.Vector2(0.2f, 0.2f) });
        // The contact is reported by a direct call, so the cloud needs no place in the scene.
        rig.Power.OnContactBegin(cloud);
        Assert.False(rig.Stick.take_input);
        rig.Scenario.Seconds(0.5f);
        rig.Power.OnContactBegin(cloud);
        // 0.95 seconds after the first cloud the stick is still away, and at 1.05 it is back. Had
        // the second cloud restarted the second, the stick would stay away until 1.5.
        rig.Scenario.Seconds(0.45f);
        Assert.False(rig.Stick.take_input);
        rig.Scenario.Seconds(0.1f);
        Assert.True(rig.Stick.take_input);
        // This runs past 1.5 seconds, where a wait begun by the second cloud would end, to show
        // that the stick stays with the player.
        rig.Scenario.Seconds(0.5f);
        Assert.True(rig.Stick.take_input);
    }

    [Fact]
    public void A_plane_a_cloud_has_caught_greys_shudders_and_says_it_is_stalled_until_it_steers_again()
    {
        // Sound effects are switched on in the record and the controller gets a clip of 4410
        // samples, a tenth of a second, so that the stall sound can be counted by its name.
        var rig = CraftRig.Build(record: () => PlayerData.sfx = 1, more: scene =>
            scene.Roots.First(r => r.Name == "sound_manager").Get<Cratewing.Sound.audio_controller>()!.cloud_stall = new SoundClip("cloud_stall", 44100, new float[4410]));
        var look = rig.Picture.Get<StallLook>()!;
        var sprite = rig.Picture.Transform.Children.Select(c => c.SceneObject.Get<Sprite>()).OfType<Sprite>().First();
        // The resting place is noted before the stall, because the shudder moves the picture and
        // must leave it exactly here.
        var home = rig.Picture.Transform.LocalPosition;

        rig.Power.OnContactBegin(new SceneObject("cloud") { Tag = "cloud" });
        rig.Scenario.Frames(3);

        Assert.True(look.IsStalled);
        Assert.Equal(StallLook.StalledTint, sprite.Tint);
        Assert.True(look.Cue!.Visible);
        // Three frames have passed, so a count of 1 shows that the sound starts with the stall and
        // not on every frame.
        Assert.Equal(1, rig.Scenario.Audio.PlayCount("cloud_stall"));
        Assert.NotEqual(home, rig.Picture.Transform.LocalPosition);
        rig.Scenario.Seconds(1.1f);
        Assert.False(look.IsStalled);
        Assert.Equal(Rgba.White, sprite.Tint);
        Assert.False(look.Cue.Visible);
        Assert.Equal(home, rig.Picture.Transform.LocalPosition);
    }

    [Fact]
    public void With_the_shield_on_a_cloud_has_no_effect()
    {
        var rig = CraftRig.Build();
        rig.Touch(rig.Pickups.shield);
        rig.Scenario.Frames(2);
        rig.Power.OnContactBegin(new SceneObject("cloud") { Tag = "cloud" });
        // The stick is checked straight after the contact, with no frame between, since a cloud
        // would take it away at once.
        Assert.True(rig.Stick.take_input);
    }

    [Fact]
    public void A_plane_whose_picture_lacks_its_animation_stops_the_magnet_where_it_is()
    {
        var rig = CraftRig.Build();
        rig.Scene.Destroy(rig.Picture);
        // A frame passes so that the old picture is gone before the bare one is put among the
        // plane's children.
        rig.Scenario.Frames(1);
        var bare = rig.Scene.Create("bare_picture", rig.Plane.Transform);
        bare.Transform.SetSiblingIndex(1);
        rig.Touch(rig.Pickups.magnet);
        rig.Scenario.Seconds(6);

        // 6 seconds is past the 5-second period. The time left has run down to 0, yet the flag
        // stays set when the picture has no animator.
        Assert.True(rig.Power.magnet_fflag);
        Assert.Equal(0, rig.Power.TimeLeft(PowerKind.Magnet));
    }
}
