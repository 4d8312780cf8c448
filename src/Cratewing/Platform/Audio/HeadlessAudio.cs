namespace Cratewing.Platform.Audio;

/// <summary>
/// An audio output without a device: a voice plays for its clip's length, or for ever when looping. A clip
/// still being made counts as playing, and its time starts once it is ready.
/// </summary>
public sealed class HeadlessAudio : IAudioOutput
{
    private readonly List<Voice> _voices = [];

    public int CreateVoice(SoundClip? clip)
    {
        _voices.Add(new Voice { Clip = clip });
        return _voices.Count - 1;
    }

    public void Play(int voice, bool loop, float volume)
    {
        var v = _voices[voice];
        v.Loop = loop;
        v.Volume = volume;
        v.Elapsed = 0;
        v.Playing = v.Clip is { IsReady: false } or { Length: > 0 };
        v.PlayCount++;
    }

    public void Stop(int voice) => _voices[voice].Playing = false;

    public void SetVolume(int voice, float volume) => _voices[voice].Volume = volume;

    public bool IsPlaying(int voice) => _voices[voice].Playing;

    /// <summary>How many times a voice was started, for tests.</summary>
    public int PlayCount(int voice) => _voices[voice].PlayCount;

    /// <summary>How many times voices of a clip (by its name) were started, for tests that know clips, not voices.</summary>
    public int PlayCount(string clipName)
    {
        var count = 0;
        foreach (var v in _voices)
        {
            if (v.Clip?.Name == clipName)
                count += v.PlayCount;
        }
        return count;
    }

    public float Volume(int voice) => _voices[voice].Volume;

    /// <summary>The volume of the newest voice of a clip (by its name), for tests that know clips, not voices.</summary>
    public float Volume(string clipName) => _voices.Last(v => v.Clip?.Name == clipName).Volume;

    public void Advance(float seconds)
    {
        foreach (var v in _voices)
        {
            if (!v.Playing || v.Loop || !v.Clip!.IsReady)
                continue;
            v.Elapsed += seconds;
            if (v.Elapsed >= v.Clip!.Length)
                v.Playing = false;
        }
    }

    public void ReleaseAll() => _voices.Clear();

    private sealed class Voice
    {
        public SoundClip? Clip;
        public bool Loop;
        public float Volume = 1;
        public float Elapsed;
        public bool Playing;
        public int PlayCount;
    }
}
