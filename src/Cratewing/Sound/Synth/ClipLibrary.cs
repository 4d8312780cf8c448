using Cratewing.Platform.Audio;

namespace Cratewing.Sound.Synth;

/// <summary>
/// Every sound of the game, synthesized in code, under the name of the sound controller's clip field
/// that holds it. The same name always gives the same samples. <c>cloud_shooting</c> is never played,
/// but it still gets a short soft puff so that no channel holds an empty clip.
/// </summary>
public static class ClipLibrary
{
    private static readonly (string Name, Func<float[]> Make)[] Makers =
    [
        ("background_music", LevelMusic.Create),
        ("player_shooting", ShotClips.Player),
        ("enemy_shooting", ShotClips.Boss),
        ("cloud_shooting", ShotClips.Cloud),
        ("box_explod", ExplosionClips.Crate),
        ("ballon_explod", ExplosionClips.Balloon),
        ("player_died", ExplosionClips.PlayerPlane),
        ("enemy_died", SignalClips.Fanfare),
        ("enemy_plane_explod", ExplosionClips.EnemyPlane),
        ("coin_get", PickupClips.Coin),
        ("power_up", PickupClips.PowerUp),
        ("shield_running", LoopClips.ShieldHum),
        ("dimond_get", PickupClips.Diamond),
        ("magnet_running", LoopClips.MagnetWarble),
        ("boss_coming", SignalClips.BossAlarm),
        ("ui_click_button", SignalClips.Click),
        ("player_dead_sound", VoiceClips.DeathShout),
        ("player_win_shout", VoiceClips.WinShout),
        ("player_got_shot", VoiceClips.GotShot),
        ("ui_background_music", MenuMusic.Create),
        ("co_pilot_shoot_music", LoopClips.CoPilotGun),
        ("squad_shoot_music", ShotClips.Laser),
        ("target_hit", ImpactClips.TargetHit),
        ("not_enough_coins", RefusalClips.NotEnoughCoins),
        ("cloud_stall", RefusalClips.CloudStall),
        ("background_music_coast", CoastMusic.Create),
        ("background_music_winter", WinterMusic.Create),
        ("background_music_dusk", DuskMusic.Create),
    ];

    /// <summary>The level loops of the worlds after the meadow; a level scene gives its world's to <c>background_music</c>.</summary>
    public static IReadOnlyList<string> WorldMusic { get; } = ["background_music_coast", "background_music_winter", "background_music_dusk"];

    /// <summary>The clip names: the sound controller's fields in their order, then the worlds' level loops.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Makers.Select(m => m.Name)];

    /// <summary>The clips that are played on loop: the music tracks, the shield, the magnet and the co-pilot's gun.</summary>
    public static IReadOnlyList<string> Loops { get; } =
        ["background_music", "shield_running", "magnet_running", "ui_background_music", "co_pilot_shoot_music", .. WorldMusic];

    public static SoundClip Create(string name)
    {
        foreach (var (clipName, make) in Makers)
        {
            if (clipName == name)
                return new SoundClip(name, Sampling.Rate, make());
        }
        throw new ArgumentException($"there is no sound clip named '{name}'", nameof(name));
    }

    /// <summary>All clips, made on as many threads as are free; each clip is made on one thread, so the result never varies.</summary>
    public static IReadOnlyDictionary<string, SoundClip> CreateAll()
    {
        var clips = new SoundClip[Makers.Length];
        Parallel.For(0, Makers.Length, i => clips[i] = Create(Makers[i].Name));
        return clips.ToDictionary(c => c.Name);
    }
}
