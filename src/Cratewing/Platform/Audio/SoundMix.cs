using Cratewing.Platform.Services;

namespace Cratewing.Platform.Audio;

/// <summary>
/// How loud music and effects play: each channel's voice plays at the channel's own volume times its
/// group's. The two group volumes live in the settings store as "music_volume" and "effect_volume"
/// (0 to 1; a missing value, one out of range or stored as an integer counts as full volume). While
/// <see cref="MusicLowered"/> is set the music plays at <see cref="LoweredMusicShare"/> of its volume.
/// A change reaches the channels that are playing at once.
/// </summary>
public sealed class SoundMix(ISettingsStore settings)
{
    public const string MusicVolumeKey = "music_volume";
    public const string EffectVolumeKey = "effect_volume";
    public const float LoweredMusicShare = 0.25f;

    private readonly List<SoundChannel> _channels = [];
    private bool _musicLowered;

    public bool MusicLowered
    {
        get => _musicLowered;
        set
        {
            if (_musicLowered == value)
                return;
            _musicLowered = value;
            Reapply();
        }
    }

    /// <summary>The volume the slider of <paramref name="group"/> set.</summary>
    public float Volume(SoundGroup group)
    {
        var stored = settings.GetFloat(Key(group), 1);
        return stored is >= 0 and <= 1 ? stored : 1;
    }

    public void SetVolume(SoundGroup group, float volume)
    {
        settings.SetFloat(Key(group), float.IsFinite(volume) ? Math.Clamp(volume, 0, 1) : 1);
        Reapply();
    }

    /// <summary>What a channel's own volume is multiplied by.</summary>
    public float Gain(SoundGroup group) => Volume(group) * (group == SoundGroup.Music && _musicLowered ? LoweredMusicShare : 1);

    internal void Join(SoundChannel channel) => _channels.Add(channel);

    internal void Leave(SoundChannel channel) => _channels.Remove(channel);

    /// <summary>Forgets every channel as their voices are released, when a scene ends.</summary>
    internal void ReleaseAll() => _channels.Clear();

    private void Reapply()
    {
        foreach (var channel in _channels)
            channel.ApplyMix();
    }

    private static string Key(SoundGroup group) => group == SoundGroup.Music ? MusicVolumeKey : EffectVolumeKey;
}
