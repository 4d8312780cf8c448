namespace Cratewing.Platform.Audio;

/// <summary>
/// Where sound channels send their sound. Each channel is a voice with its own id;
/// the desktop maps voices onto its audio device, the headless output only keeps time.
/// </summary>
public interface IAudioOutput
{
    int CreateVoice(SoundClip? clip);

    void Play(int voice, bool loop, float volume);

    void Stop(int voice);

    void SetVolume(int voice, float volume);

    bool IsPlaying(int voice);

    /// <summary>Advances the output by real (unscaled) time; sound does not pause with the game.</summary>
    void Advance(float seconds);

    /// <summary>Releases every voice; called when a scene ends.</summary>
    void ReleaseAll();
}
