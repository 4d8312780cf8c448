using Cratewing.Platform.Audio;
using Cratewing.Record;
using Cratewing.Sound;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Sound;

/// <summary>
/// A scene holding only a sound controller with ten-second clips, opened at a chosen scene number,
/// so the headless audio shows which channel played how often.
/// </summary>
internal sealed class AudioRig
{
    // The controller makes its channels in this order, so the headless voices are numbered the same.
    private static readonly string[] ChannelOrder =
    [
        "background_music", "ui_background_music", "enemy_plane_explod", "player_shooting", "enemy_shooting",
        "cloud_shooting", "box_explod", "ballon_explod", "player_died", "enemy_died", "coin_get", "power_up",
        "shield_running", "dimond_get", "magnet_running", "boss_coming", "ui_click_button", "player_dead_sound",
        "player_win_shout", "player_got_shot", "co_pilot_shoot_music", "squad_shoot_music", "target_hit",
    ];

    public AudioRig(int sceneNumber = 1, int sfx = 1, int music = 1)
    {
        PlayerData.sfx = sfx;
        PlayerData.music = music;
        Scenario = Scenario.Build(_ => { });
        Scenario.Registry.Register(sceneNumber, scene =>
        {
            var holder = scene.Create("sound_manager");
            holder.Tag = "sound_manager";
            Adc = holder.Add(WithClips(new audio_controller()));
        });
        Scenario.Engine.LoadScene(sceneNumber);
    }

    public Scenario Scenario { get; }

    public audio_controller Adc { get; private set; } = null!;

    public int Plays(string clip) => Scenario.Audio.PlayCount(Array.IndexOf(ChannelOrder, clip));

    public bool Playing(string clip) => Scenario.Audio.IsPlaying(Array.IndexOf(ChannelOrder, clip));

    public float Volume(string clip) => Scenario.Audio.Volume(Array.IndexOf(ChannelOrder, clip));

    public AudioRig Frames(int count)
    {
        Scenario.Frames(count);
        return this;
    }

    public static SoundClip Clip(string name) => new(name, 100, new float[1000]);

    private static audio_controller WithClips(audio_controller adc)
    {
        foreach (var field in typeof(audio_controller).GetFields())
        {
            if (field.FieldType == typeof(SoundClip))
                field.SetValue(adc, Clip(field.Name));
        }
        return adc;
    }
}
