namespace Cratewing.Platform.Audio;

/// <summary>
/// A sound channel on an object: one clip with loop and volume. Playing a channel that is already
/// playing starts the clip again; stopping a silent channel does nothing. An empty clip plays silence.
/// A loop stops when its object leaves play (switched off, destroyed, its scene unloading), so it never
/// outlives what it belongs to; a one-shot plays to its end, so a sound played as its object goes is heard.
/// The voice plays at <see cref="Volume"/> times the engine's <see cref="SoundMix"/> gain for <see cref="Group"/>.
/// </summary>
public sealed class SoundChannel : Behaviour
{
    public SoundClip? Clip;

    public bool Loop;

    public float Volume = 1;

    /// <summary>The volume slider the channel follows; set before the channel joins a scene.</summary>
    public SoundGroup Group;

    private int _voice = -1;
    private IAudioOutput? _output;
    private SoundMix? _mix;
    private bool _looping;

    public bool IsPlaying => _voice >= 0 && _output!.IsPlaying(_voice);

    public override void OnCreate()
    {
        _output = Engine.Services.Audio;
        _voice = _output.CreateVoice(Clip);
        _mix = Engine.Mix;
        _mix.Join(this);
    }

    public override void OnDestroy() => _mix?.Leave(this);

    public void Play()
    {
        if (_voice < 0)
            return;
        _looping = Loop;
        _output!.Play(_voice, Loop, Heard);
    }

    public void Stop()
    {
        if (_voice >= 0)
            _output!.Stop(_voice);
    }

    public override void OnDisable()
    {
        if (_looping)
            Stop();
    }

    /// <summary>Sets the volume, also on a channel that is playing now.</summary>
    public void SetVolume(float volume)
    {
        Volume = Math.Clamp(volume, 0, 1);
        ApplyMix();
    }

    internal void ApplyMix()
    {
        if (_voice >= 0)
            _output!.SetVolume(_voice, Heard);
    }

    private float Heard => Math.Clamp(Volume, 0, 1) * _mix!.Gain(Group);
}
