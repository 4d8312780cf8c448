/*
 * Plays channels through a scenario and reads the loudness each voice ends up with, to pin down
 * the mix: a channel's own volume times its group's, times the lowered share for music. Changes go
 * through Engine.Mix, and Heard reads the result from the audio service by voice number, so the
 * order in which a test creates its channels matters. The two range tests need no scene and build
 * a SoundMix straight on an in-memory settings store.
 */
using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Platform;

/// <summary>The music and effect volumes: every channel plays at its own volume times its group's, and a change reaches playing channels at once.</summary>
public sealed class SoundMixTests
{
    private static readonly SoundClip Tune = new("tune", 10, new float[1000]);

    [Fact]
    public void Each_group_scales_only_its_own_channels_and_a_change_reaches_playing_voices()
    {
        using var s = Scenario.Build(_ => { });
        var music = Channel(s, SoundGroup.Music, 0.8f);
        var effect = Channel(s, SoundGroup.Effects, 0.5f);
        music.Play();
        effect.Play();

        // Music goes to 0.8 × 0.5 = 0.4 while the effect stays at 0.5, until its own group drops
        // to 0.2 and gives 0.5 × 0.2 = 0.1. Both channels are already playing, so the change has
        // to reach them without a new Play.
        s.Engine.Mix.SetVolume(SoundGroup.Music, 0.5f);

        Assert.Equal(0.4f, Heard(s, 0), 5);
        Assert.Equal(0.5f, Heard(s, 1), 5);
        s.Engine.Mix.SetVolume(SoundGroup.Effects, 0.2f);
        Assert.Equal(0.1f, Heard(s, 1), 5);
        // SetVolume also writes the group's volume, not the product, to the settings.
        Assert.Equal(0.5f, s.Services.Settings.GetFloat(SoundMix.MusicVolumeKey));
        Assert.Equal(0.2f, s.Services.Settings.GetFloat(SoundMix.EffectVolumeKey));
    }

    [Fact]
    public void A_channel_started_later_and_one_given_a_new_volume_also_follow_the_slider()
    {
        using var s = Scenario.Build(_ => { });
        s.Engine.Mix.SetVolume(SoundGroup.Effects, 0.5f);
        var effect = Channel(s, SoundGroup.Effects, 1);

        effect.Play();
        Assert.Equal(0.5f, Heard(s, 0), 5);
        // The new channel volume is multiplied by the group's 0.5 again: 0.6 × 0.5 = 0.3.
        effect.SetVolume(0.6f);
        Assert.Equal(0.3f, Heard(s, 0), 5);
    }

    [Fact]
    public void Lowered_music_plays_at_a_share_of_its_volume_and_comes_back_whole()
    {
        using var s = Scenario.Build(_ => { });
        var music = Channel(s, SoundGroup.Music, 1);
        var effect = Channel(s, SoundGroup.Effects, 1);
        music.Play();
        effect.Play();

        s.Engine.Mix.MusicLowered = true;
        Assert.Equal(SoundMix.LoweredMusicShare, Heard(s, 0), 5);
        Assert.Equal(1, Heard(s, 1), 5);

        s.Engine.Mix.MusicLowered = false;
        Assert.Equal(1, Heard(s, 0), 5);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.25f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(0.3f, 0.3f)]
    public void A_stored_volume_out_of_range_counts_as_full(float stored, float read)
    {
        var settings = new InMemorySettingsStore();
        settings.SetFloat(SoundMix.MusicVolumeKey, stored);
        settings.SetInt(SoundMix.EffectVolumeKey, 0);
        var mix = new SoundMix(settings);

        Assert.Equal(read, mix.Volume(SoundGroup.Music));
        // An integer where a float belongs is not a volume.
        Assert.Equal(1, mix.Volume(SoundGroup.Effects));
    }

    /// <summary>
    /// Setting clamps, so -1 becomes 0, unlike a negative stored value, which reads as 1. NaN needs
    /// its own case because it passes through an ordinary clamp.
    /// </summary>
    [Theory]
    [InlineData(2f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void A_volume_set_out_of_range_is_kept_in_range(float set, float stored)
    {
        var mix = new SoundMix(new InMemorySettingsStore());

        mix.SetVolume(SoundGroup.Effects, set);

        Assert.Equal(stored, mix.Volume(SoundGroup.Effects));
    }

    [Fact]
    public void The_volumes_outlive_a_scene_and_its_channels()
    {
        using var s = Scenario.Build(_ => { });
        var old = Channel(s, SoundGroup.Music, 1);
        old.Play();
        s.Engine.LoadScene(Scenario.SceneNumber);
        s.Frames(1);

        // The old scene's voices are gone; changing the volume must not reach for them.
        s.Engine.Mix.SetVolume(SoundGroup.Music, 0.5f);
        // First channel of the new scene, so it has voice 0 again.
        var fresh = Channel(s, SoundGroup.Music, 1);
        fresh.Play();

        Assert.Equal(0.5f, Heard(s, 0), 5);
    }

    private static SoundChannel Channel(Scenario s, SoundGroup group, float volume) =>
        s.Scene.Create("channel").Add(new SoundChannel { Clip = Tune, Group = group, Volume = volume });

    // Channels make their voices as they join, so a scene's first channel has voice 0, its second voice 1.
    private static float Heard(Scenario s, int voice) => s.Audio.Volume(voice);
}
