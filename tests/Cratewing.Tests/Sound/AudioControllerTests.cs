
/*
 * Drives the audio controller through AudioRig, which runs it in a numbered scene and counts the
 * plays of each clip. Tests usually run one frame first so the controller has started, call its
 * operations, then advance time and check play counts, volumes or whether a channel is still
 * sounding. The music and effect settings live in static PlayerData fields, so a test can change
 * them midway and the order of those changes matters.
 */
namespace Cratewing.Tests.Sound;

public sealed class AudioControllerTests
{
    /// <summary>
    /// Scene 0 takes the menu music; 1 and 21 are the two ends of the range that takes the level
    /// music.
    /// </summary>
    [Theory]
    [InlineData(0, "ui_background_music", "background_music")]
    [InlineData(1, "background_music", "ui_background_music")]
    [InlineData(21, "background_music", "ui_background_music")]
    public void The_first_frame_starts_the_music_of_the_scene_and_loops_it(int scene, string plays, string silent)
    {
        var rig = new AudioRig(scene).Frames(1);

        Assert.Equal(1, rig.Plays(plays));
        Assert.Equal(0, rig.Plays(silent));
        rig.Frames(400);
        Assert.True(rig.Playing(plays), "the music loops past its clip's length");
    }

    [Fact]
    public void A_scene_past_the_levels_plays_no_music()
    {
        // Scene 22 is the first number beyond that range.
        var rig = new AudioRig(22).Frames(2);

        Assert.Equal(0, rig.Plays("background_music") + rig.Plays("ui_background_music"));
    }

    [Fact]
    public void Calling_the_music_operations_again_never_restarts_the_music()
    {
        var rig = new AudioRig(3).Frames(1);

        // Both operations are called in a level scene: the one for levels must not restart its
        // channel, and the one for menus must not stop it.
        rig.Adc.in_level_background_music();
        rig.Adc.ui_background_music_play();

        Assert.Equal(1, rig.Plays("background_music"));
        Assert.True(rig.Playing("background_music"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    [InlineData(2)]
    public void With_music_off_both_operations_stop_both_music_channels(int scene)
    {
        var rig = new AudioRig(scene).Frames(1);
        // The value 2 shows that off does not have to be 0. It is set after the first frame, when
        // music has already started, so there is something to stop.
        Cratewing.Record.PlayerData.music = 2;

        rig.Adc.in_level_background_music();
        Assert.False(rig.Playing("background_music") || rig.Playing("ui_background_music"));
        // The first operation has silenced both channels, so they are started by hand to give the
        // second one something to stop.
        rig.Adc.background_music_1.Play();
        rig.Adc.ui_background_music_1.Play();
        rig.Adc.ui_background_music_play();
        Assert.False(rig.Playing("background_music") || rig.Playing("ui_background_music"));
    }

    /// <summary>
    /// Pairs each clip with the operation that plays it. The names do not always match:
    /// enemy_died_sound plays enemy_plane_explod, while level_complete_sound plays enemy_died.
    /// </summary>
    public static TheoryData<string, Action<Cratewing.Sound.audio_controller>> Effects => new()
    {
        { "player_shooting", a => a.player_shooting_sound() },
        { "squad_shoot_music", a => a.squad_shooting_sound() },
        { "enemy_shooting", a => a.enemy_shooting_sound() },
        { "enemy_plane_explod", a => a.enemy_plane_explod_sound() },
        { "enemy_plane_explod", a => a.enemy_died_sound() },
        { "box_explod", a => a.box_explod_sound() },
        { "ballon_explod", a => a.ballon_explod_sound() },
        { "coin_get", a => a.coin_get_sound() },
        { "dimond_get", a => a.dimond_get_sound() },
        { "power_up", a => a.power_up_sound() },
        { "ui_click_button", a => a.ui_click_button_sound() },
        { "player_got_shot", a => a.player_got_shot_sound() },
        { "player_win_shout", a => a.player_win_shout_sound() },
        { "player_dead_sound", a => a.player_dead_shout_sound() },
        { "player_died", a => a.player_died_sound() },
        { "enemy_died", a => a.level_complete_sound() },
        { "shield_running", a => a.shield_running_sound(true) },
        { "magnet_running", a => a.magnet_running_sound(true) },
        { "co_pilot_shoot_music", a => a.co_pilot_shooting_sound(true) },
        { "boss_coming", a => a.boss_coming_sound(1) },
        { "target_hit", a => a.TargetHitSound() },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_plays_only_with_the_effect_setting_exactly_1(string clip, Action<Cratewing.Sound.audio_controller> operation)
    {
        var on = new AudioRig(sfx: 1).Frames(1);
        operation(on.Adc);
        // The second rig is made only after the first has played, because both rely on the same
        // static effect setting.
        var off = new AudioRig(sfx: 0).Frames(1);
        operation(off.Adc);
        // The extra frames give delayed plays, such as the repeats of the boss warning, time to
        // show up.
        off.Frames(90);

        Assert.Equal(1, on.Plays(clip));
        Assert.Equal(0, off.Plays(clip));
    }

    [Fact]
    public void The_cloud_shot_never_plays()
    {
        var rig = new AudioRig().Frames(1);

        // Effects are not turned off here, so the silence belongs to the operation itself.
        rig.Adc.cloud_shooting_sound();

        Assert.Equal(0, rig.Plays("cloud_shooting"));
    }

    [Theory]
    [InlineData("player_shooting", 0.5f)]
    [InlineData("squad_shoot_music", 0.5f)]
    [InlineData("co_pilot_shoot_music", 0.12f)]
    public void Guns_play_at_their_own_volume(string clip, float volume)
    {
        var rig = new AudioRig().Frames(1);

        // All three guns fire in the same frame in each case, so a volume set for one must not
        // leak into another.
        rig.Adc.player_shooting_sound();
        rig.Adc.squad_shooting_sound();
        rig.Adc.co_pilot_shooting_sound(true);

        Assert.Equal(volume, rig.Volume(clip));
    }

    [Fact]
    public void With_effects_off_the_loop_stops_are_ignored_but_the_co_pilot_gun_and_the_death_stop_their_channels()
    {
        var rig = new AudioRig().Frames(1);
        rig.Adc.shield_running_sound(true);
        rig.Adc.magnet_running_sound(true);
        rig.Adc.co_pilot_shooting_sound(true);
        // The loops must be started before effects are turned off, or there would be nothing left
        // running to test the stops on.
        Cratewing.Record.PlayerData.sfx = 0;

        rig.Adc.shield_running_sound(false);
        rig.Adc.magnet_running_sound(false);
        rig.Adc.co_pilot_shooting_sound(false);
        // The shield and magnet stops do nothing while effects are off, so their loops go on; the
        // co-pilot's stop works regardless of the setting.
        Assert.True(rig.Playing("shield_running") && rig.Playing("magnet_running"));
        Assert.False(rig.Playing("co_pilot_shoot_music"));

        // The death silences both loops and the music even with effects off, though its own clip
        // is not played.
        rig.Adc.player_died_sound();
        Assert.False(rig.Playing("shield_running") || rig.Playing("magnet_running") || rig.Playing("background_music"));
        Assert.Equal(0, rig.Plays("player_died"));
    }

    [Fact]
    public void With_effects_off_the_level_complete_sound_leaves_the_music_playing()
    {
        var rig = new AudioRig(sfx: 0).Frames(1);

        rig.Adc.level_complete_sound();

        // The clip and the music are tied together here: when the effect is refused, the music
        // must not be cut either.
        Assert.True(rig.Playing("background_music"));
        Assert.Equal(0, rig.Plays("enemy_died"));
    }

    [Fact]
    public void The_death_shout_plays_once_though_the_explosion_and_the_game_over_both_ask()
    {
        var rig = new AudioRig().Frames(1);

        rig.Adc.player_died_sound();
        // Two direct requests follow the explosion, yet the shout may count one play in total.
        rig.Adc.player_dead_shout_sound();
        rig.Adc.player_dead_shout_sound();

        Assert.Equal(1, rig.Plays("player_dead_sound"));
        Assert.Equal(1, rig.Plays("player_died"));
    }

    [Fact]
    public void The_boss_warning_sounds_at_once_only_the_first_time_and_again_one_and_two_seconds_after_every_call()
    {
        var rig = new AudioRig().Frames(1);

        // The first call plays at 0, 1 and 2 seconds. The checks at about 0.95, 1.05 and 2.05
        // seconds therefore find 1, 2 and 3 plays, with small margins around each repeat.
        rig.Adc.boss_coming_sound(1);
        Assert.Equal(1, rig.Plays("boss_coming"));
        rig.Scenario.Seconds(0.95f);
        Assert.Equal(1, rig.Plays("boss_coming"));
        rig.Scenario.Seconds(0.1f);
        Assert.Equal(2, rig.Plays("boss_coming"));
        rig.Scenario.Seconds(1f);
        Assert.Equal(3, rig.Plays("boss_coming"));

        // A later call has no immediate play, so the count stays at 3 and reaches 5 once its two
        // delayed plays have come.
        rig.Adc.boss_coming_sound(1);
        Assert.Equal(3, rig.Plays("boss_coming"));
        rig.Scenario.Seconds(2.1f);
        Assert.Equal(5, rig.Plays("boss_coming"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_boss_warning_selector_other_than_1_stops_the_warning_and_starts_nothing(int selector)
    {
        var rig = new AudioRig().Frames(1);
        rig.Adc.boss_coming_sound(1);
        rig.Scenario.Seconds(2.5f);

        // By 2.5 seconds the repeats of the first call are over, so the channel is started by hand
        // to prove that the selector stops it.
        rig.Adc.boss_coming_1.Play();
        rig.Adc.boss_coming_sound(selector);
        // Counted after the call, so the manual play is included and any later rise would be a
        // repeat the selector had scheduled.
        var plays = rig.Plays("boss_coming");
        rig.Scenario.Seconds(2.5f);

        Assert.False(rig.Playing("boss_coming"));
        Assert.Equal(plays, rig.Plays("boss_coming"));
    }

    [Fact]
    public void The_victory_shout_repeats_every_second_for_as_long_as_the_scene_lasts()
    {
        var rig = new AudioRig().Frames(1);

        rig.Adc.player_win_shout_sound();
        // Plays fall at 0, 1, 2, 3, 4 and 5 seconds, which makes 6; the extra 0.05 keeps the last
        // one clear of frame rounding.
        rig.Scenario.Seconds(5.05f);

        Assert.Equal(6, rig.Plays("player_win_shout"));
    }

    [Fact]
    public void A_volley_of_target_hits_sounds_once_per_gap_softly()
    {
        var rig = new AudioRig().Frames(1);

        // Twelve hits in one frame make one sound. A hit one frame later still falls within the
        // gap, and one three frames after the volley is heard again.
        for (var i = 0; i < 12; i++)
            rig.Adc.TargetHitSound();
        Assert.Equal(1, rig.Plays("target_hit"));
        rig.Frames(1);
        rig.Adc.TargetHitSound();
        Assert.Equal(1, rig.Plays("target_hit"));
        rig.Frames(2);
        rig.Adc.TargetHitSound();

        Assert.Equal(2, rig.Plays("target_hit"));
        Assert.Equal(Cratewing.Sound.audio_controller.TargetHitVolume, rig.Volume("target_hit"));
    }

    /// <summary>
    /// Boxes, balloons and both enemy tags sound a hit; clouds and shield balloons stay silent.
    /// </summary>
    [Theory]
    [InlineData("box", 1)]
    [InlineData("ballon", 1)]
    [InlineData("enemy_pln", 1)]
    [InlineData("enemy_sp", 1)]
    [InlineData("cloud", 0)]
    [InlineData("shield_ballon", 0)]
    public void A_player_bullet_or_laser_landing_on_a_target_sounds_a_hit(string target, int hits)
    {
        foreach (var laser in new[] { false, true })
        {
            // A new rig for each weapon starts the count from zero, so the bullet's hit is not
            // added to the laser's.
            var rig = new AudioRig().Frames(1);
            var scene = rig.Adc.Scene!;
            var shot = scene.Create("shot");
            Cratewing.Platform.Behaviour behaviour = laser ? shot.Add(new Cratewing.Craft.laser_bullet()) : shot.Add(new Cratewing.Craft.bullet_machanic());
            var other = scene.Create(target);
            other.Tag = target;
            // Lets the new shot run a frame before it is used.
            rig.Frames(1);

            // The contact is reported by a direct call, so the test does not depend on the physics
            // finding an overlap.
            behaviour.OnContactBegin(other);

            Assert.Equal(hits, rig.Plays("target_hit"));
        }
    }
}
