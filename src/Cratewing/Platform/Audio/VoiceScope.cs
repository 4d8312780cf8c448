namespace Cratewing.Platform.Audio;

/// <summary>
/// The sound device as a replay being watched sees it: every call goes through to the device, but ending a
/// scene only stops the voices this scope made, so the game waiting behind the replay keeps its own.
/// </summary>
public sealed class VoiceScope(IAudioOutput device) : IAudioOutput
{
    private readonly HashSet<int> _voices = [];

    public int CreateVoice(SoundClip? clip)
    {
        var voice = device.CreateVoice(clip);
        _voices.Add(voice);
        return voice;
    }

    public void Play(int voice, bool loop, float volume) => device.Play(voice, loop, volume);

    public void Stop(int voice) => device.Stop(voice);

    public void SetVolume(int voice, float volume) => device.SetVolume(voice, volume);

    public bool IsPlaying(int voice) => device.IsPlaying(voice);

    public void Advance(float seconds) => device.Advance(seconds);

    /// <summary>Stops this scope's voices; the device frees them with its own next scene change.</summary>
    public void ReleaseAll()
    {
        foreach (var voice in _voices)
            device.Stop(voice);
        _voices.Clear();
    }
}
