using Cratewing.Platform;
using Cratewing.Platform.Audio;
using Cratewing.Record;

namespace Cratewing.Sound;

/// <summary>
/// The one owner of every sound in a scene: two music loops under the music setting and twenty-one
/// effect channels under the effect setting. A setting counts as on only when it is exactly 1.
/// Other behaviours call the operations by name through their <c>adc</c> link.
/// </summary>
public sealed class audio_controller : Behaviour
{
    public SoundClip? background_music;
    public SoundClip? player_shooting;
    public SoundClip? enemy_shooting;
    public SoundClip? cloud_shooting;
    public SoundClip? box_explod;
    public SoundClip? ballon_explod;
    public SoundClip? player_died;
    public SoundClip? enemy_died;
    public SoundClip? enemy_plane_explod;
    public SoundClip? coin_get;
    public SoundClip? power_up;
    public SoundClip? shield_running;
    public SoundClip? dimond_get;
    public SoundClip? magnet_running;
    public SoundClip? boss_coming;
    public SoundClip? ui_click_button;
    public SoundClip? player_dead_sound;
    public SoundClip? player_win_shout;
    public SoundClip? player_got_shot;
    public SoundClip? ui_background_music;
    public SoundClip? co_pilot_shoot_music;
    public SoundClip? squad_shoot_music;
    public SoundClip? target_hit;
    public SoundClip? not_enough_coins;
    public SoundClip? cloud_stall;

    public SoundChannel background_music_1 = null!;
    public SoundChannel player_shooting_1 = null!;
    public SoundChannel enemy_shooting_1 = null!;
    public SoundChannel cloud_shooting_1 = null!;
    public SoundChannel box_explod_1 = null!;
    public SoundChannel ballon_explod_1 = null!;
    public SoundChannel player_died_1 = null!;
    public SoundChannel enemy_died_1 = null!;
    public SoundChannel enemy_plane_explod_1 = null!;
    public SoundChannel coin_get_1 = null!;
    public SoundChannel power_up_1 = null!;
    public SoundChannel shield_running_1 = null!;
    public SoundChannel dimond_get_1 = null!;
    public SoundChannel magnet_running_1 = null!;
    public SoundChannel boss_coming_1 = null!;
    public SoundChannel ui_click_button_1 = null!;
    public SoundChannel player_dead_sound_1 = null!;
    public SoundChannel player_win_shout_1 = null!;
    public SoundChannel player_got_shot_1 = null!;
    public SoundChannel ui_background_music_1 = null!;
    public SoundChannel co_pilot_shoot_music_1 = null!;
    public SoundChannel squad_shoot_music_1 = null!;
    private SoundChannel _targetHitChannel = null!;
    private SoundChannel _notEnoughCoinsChannel = null!;
    private SoundChannel _cloudStallChannel = null!;

    /// <summary>The pilot's death shout has been played; it plays once in the controller's life.</summary>
    public bool tmp;

    /// <summary>The immediate boss warning has been played; it sounds at once only the first time.</summary>
    public bool boss_tmp;

    /// <summary>
    /// Shortest game time between two target-hit sounds: a volley lands many shots in a few
    /// hundredths of a second, and each restart would stack into a buzz.
    /// </summary>
    public const double TargetHitGap = 0.07;

    /// <summary>How loud a target hit plays beside the guns: a soft tap under the shot that made it.</summary>
    public const float TargetHitVolume = 0.35f;

    /// <summary>The game clock at the last target-hit sound; none yet at the start.</summary>
    private double _lastTargetHit = double.NegativeInfinity;

    /// <summary>The last scene number that has level music: the main menu is 0, the levels 1 to 21.</summary>
    private const int LastMusicScene = 21;

    private static bool SfxOn => PlayerData.sfx == 1;

    private static bool MusicOn => PlayerData.music == 1;

    /// <summary>The scene's sound controller, found by its object's tag "sound_manager"; null in a scene without one.</summary>
    public static audio_controller? In(Scene? scene) => scene?.FindWithTag(Tags.SoundManager)?.Get<audio_controller>();

    public override void OnCreate()
    {
        tmp = false;
        boss_tmp = false;
        background_music_1 = Channel(background_music, SoundGroup.Music);
        ui_background_music_1 = Channel(ui_background_music, SoundGroup.Music);
        enemy_plane_explod_1 = Channel(enemy_plane_explod);
        player_shooting_1 = Channel(player_shooting);
        enemy_shooting_1 = Channel(enemy_shooting);
        cloud_shooting_1 = Channel(cloud_shooting);
        box_explod_1 = Channel(box_explod);
        ballon_explod_1 = Channel(ballon_explod);
        player_died_1 = Channel(player_died);
        enemy_died_1 = Channel(enemy_died);
        coin_get_1 = Channel(coin_get);
        power_up_1 = Channel(power_up);
        shield_running_1 = Channel(shield_running);
        dimond_get_1 = Channel(dimond_get);
        magnet_running_1 = Channel(magnet_running);
        boss_coming_1 = Channel(boss_coming);
        ui_click_button_1 = Channel(ui_click_button);
        player_dead_sound_1 = Channel(player_dead_sound);
        player_win_shout_1 = Channel(player_win_shout);
        player_got_shot_1 = Channel(player_got_shot);
        co_pilot_shoot_music_1 = Channel(co_pilot_shoot_music);
        squad_shoot_music_1 = Channel(squad_shoot_music);
        _targetHitChannel = Channel(target_hit);
        _notEnoughCoinsChannel = Channel(not_enough_coins);
        _cloudStallChannel = Channel(cloud_stall);
    }

    public override void OnFirstFrame()
    {
        ui_background_music_play();
        in_level_background_music();
    }

    public void in_level_background_music()
    {
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        var scene = SceneNumber;
        if (scene <= 0 || scene > LastMusicScene)
            return;
        ui_background_music_1.Stop();
        if (background_music_1.IsPlaying)
            return;
        // The loop flag is read when a channel starts, so it is set first.
        background_music_1.Loop = true;
        background_music_1.Play();
    }

    public void ui_background_music_play()
    {
        if (!MusicOn)
        {
            StopMusic();
            return;
        }
        if (SceneNumber != 0)
            return;
        background_music_1.Stop();
        if (ui_background_music_1.IsPlaying)
            return;
        ui_background_music_1.Loop = true;
        ui_background_music_1.Play();
    }

    public void player_shooting_sound()
    {
        if (!SfxOn)
            return;
        player_shooting_1.Volume = 0.5f;
        player_shooting_1.Play();
    }

    public void co_pilot_shooting_sound(bool on_off)
    {
        if (!on_off)
        {
            co_pilot_shoot_music_1.Stop();
            return;
        }
        if (!SfxOn)
            return;
        co_pilot_shoot_music_1.Loop = true;
        co_pilot_shoot_music_1.Volume = 0.12f;
        co_pilot_shoot_music_1.Play();
    }

    public void squad_shooting_sound()
    {
        if (!SfxOn)
            return;
        squad_shoot_music_1.Volume = 0.5f;
        squad_shoot_music_1.Play();
    }

    /// <summary>A player's bullet or laser landed on a box, balloon, enemy plane or boss; at most one a <see cref="TargetHitGap"/>.</summary>
    public void TargetHitSound()
    {
        if (!SfxOn || Time.Clock - _lastTargetHit < TargetHitGap)
            return;
        _lastTargetHit = Time.Clock;
        _targetHitChannel.Volume = TargetHitVolume;
        _targetHitChannel.Play();
    }

    /// <summary>A purchase the player's coins do not cover.</summary>
    public void not_enough_coins_sound() => PlayEffect(_notEnoughCoinsChannel);

    /// <summary>The plane has flown into a cloud and lost its steering for a moment.</summary>
    public void cloud_stall_sound() => PlayEffect(_cloudStallChannel);

    public void enemy_shooting_sound() => PlayEffect(enemy_shooting_1);

    public void enemy_plane_explod_sound() => PlayEffect(enemy_plane_explod_1);

    /// <summary>The cloud's shot makes no sound.</summary>
    public void cloud_shooting_sound()
    {
    }

    public void box_explod_sound() => PlayEffect(box_explod_1);

    public void ballon_explod_sound() => PlayEffect(ballon_explod_1);

    public void player_died_sound()
    {
        background_music_1.Stop();
        magnet_running_1.Stop();
        shield_running_1.Stop();
        if (!SfxOn)
            return;
        player_dead_shout_sound();
        player_died_1.Play();
    }

    public void player_dead_shout_sound()
    {
        if (!SfxOn || tmp)
            return;
        tmp = true;
        player_dead_sound_1.Play();
    }

    public void enemy_died_sound()
    {
        if (SfxOn)
            enemy_plane_explod_sound();
    }

    public void level_complete_sound()
    {
        if (!SfxOn)
            return;
        background_music_1.Stop();
        magnet_running_1.Stop();
        shield_running_1.Stop();
        enemy_died_1.Play();
    }

    public void coin_get_sound() => PlayEffect(coin_get_1);

    public void dimond_get_sound() => PlayEffect(dimond_get_1);

    public void power_up_sound() => PlayEffect(power_up_1);

    public void shield_running_sound(bool flag) => RunLoop(shield_running_1, flag);

    public void magnet_running_sound(bool flag) => RunLoop(magnet_running_1, flag);

    public void boss_coming_sound(int selector)
    {
        if (selector != 1)
        {
            boss_coming_1.Stop();
            return;
        }
        if (SfxOn && !boss_tmp)
        {
            boss_tmp = true;
            boss_coming_1.Play();
        }
        RunRoutine(wait_call, 3);
    }

    public void ui_click_button_sound() => PlayEffect(ui_click_button_1);

    public void player_win_shout_sound()
    {
        PlayEffect(player_win_shout_1);
        RunRoutine(wait_call, 2);
    }

    public void player_got_shot_sound() => PlayEffect(player_got_shot_1);

    /// <summary>Selector 3: the boss warning again one and two seconds later. Selector 2: the victory shout again in a second, for ever.</summary>
    public static readonly RoutineSteps wait_call = static (owner, step, selector) =>
    {
        var sounds = (audio_controller)owner;
        if (selector == 3)
        {
            if (step > 0)
                PlayEffect(sounds.boss_coming_1);
            return step < 2 ? Wait.Seconds(1) : null;
        }
        if (selector != 2)
            return null;
        if (step == 0)
            return Wait.Seconds(1);
        sounds.player_win_shout_sound();
        return null;
    };

    private int SceneNumber => Scene?.Number ?? -1;

    private SoundChannel Channel(SoundClip? clip, SoundGroup group = SoundGroup.Effects) => SceneObject.Add(new SoundChannel { Clip = clip, Group = group });

    private void StopMusic()
    {
        ui_background_music_1.Stop();
        background_music_1.Stop();
    }

    private static void PlayEffect(SoundChannel channel)
    {
        if (SfxOn)
            channel.Play();
    }

    private static void RunLoop(SoundChannel channel, bool flag)
    {
        if (!SfxOn)
            return;
        if (!flag)
        {
            channel.Stop();
            return;
        }
        channel.Loop = true;
        channel.Play();
    }
}
