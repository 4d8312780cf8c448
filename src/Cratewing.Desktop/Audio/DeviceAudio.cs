using Cratewing.Platform.Audio;
using Cratewing.Platform.Services;
using Raylib_cs;

namespace Cratewing.Desktop.Audio;

/// <summary>Sound channels on the computer's sound device. Each clip is converted once and kept while the game runs.</summary>
internal sealed class DeviceAudio : IAudioOutput, IDisposable
{
    private readonly Dictionary<SoundClip, LoadedClip> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<Voice> _voices = [];

    /// <summary>Opens the device, or, when there is none, a silent output that keeps the same time.</summary>
    public static IAudioOutput Open(ILog log)
    {
        if (SoundDevices.SurelyNone())
        {
            log.Write("This computer has no sound device; the game plays silently.");
            return new HeadlessAudio();
        }
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new DeviceAudio();
        log.Write("No sound device is ready; the game plays silently.");
        return new HeadlessAudio();
    }

    public int CreateVoice(SoundClip? clip)
    {
        _voices.Add(new Voice(clip));
        return _voices.Count - 1;
    }

    public void Play(int voice, bool loop, float volume) => Start(_voices[voice], loop, volume);

    public void Stop(int voice) => _voices[voice].Stop();

    public void SetVolume(int voice, float volume) => _voices[voice].SetVolume(volume);

    public bool IsPlaying(int voice) => _voices[voice].IsPlaying;

    public void Advance(float seconds)
    {
        foreach (var voice in _voices)
        {
            if (voice.Waiting is { } start && voice.Clip!.IsReady)
                Start(voice, start.Loop, start.Volume);
            voice.Advance();
        }
    }

    public void ReleaseAll()
    {
        foreach (var voice in _voices)
            voice.Release();
        _voices.Clear();
    }

    public void Dispose()
    {
        ReleaseAll();
        foreach (var clip in _clips.Values)
            clip.Dispose();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Plays the voice's clip, or, while the clip is still being made, has the voice wait for it without holding up the frame.</summary>
    private void Start(Voice v, bool loop, float volume)
    {
        if (v.Clip is { IsReady: false })
        {
            v.PlayWhenReady(loop, volume);
            return;
        }
        if (v.Clip is not { Samples.Length: > 0 } clip)
        {
            v.Stop();
            return;
        }
        v.Play(Load(clip), loop, volume);
    }

    private LoadedClip Load(SoundClip clip)
    {
        if (!_clips.TryGetValue(clip, out var loaded))
        {
            loaded = new LoadedClip(Pcm16.FromSamples(clip.Samples), clip.SampleRate);
            _clips.Add(clip, loaded);
        }
        return loaded;
    }
}
