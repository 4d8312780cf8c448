using System.Runtime.InteropServices;
using Cratewing.Platform.Audio;
using Raylib_cs;

namespace Cratewing.Desktop.Audio;

/// <summary>
/// One sound channel's voice on the device. One-shots play an alias of the clip's sound, so several
/// channels can play one clip at once; loops play a music stream, which wraps round without a gap.
/// Each start and stop fades over a few milliseconds (<see cref="VoiceFade"/>); a stopped voice is
/// silent at once and stopped on the device once its fade is out.
/// </summary>
internal sealed unsafe class Voice
{
    private readonly VoiceFade _fade = new();
    private readonly MixProcessor _processor;
    private readonly delegate* unmanaged[Cdecl]<void*, uint, void> _processorPointer;
    private Raylib_cs.Sound? _alias;
    private Music? _loop;
    private bool _looping;
    private VoiceStart? _waiting;

    public Voice(SoundClip? clip)
    {
        Clip = clip;
        // One callback per voice, since the mixer tells a processor nothing but the samples.
        _processor = (data, frames) => _fade.Apply(new Span<float>(data, (int)frames * VoiceFade.Channels));
        _processorPointer = (delegate* unmanaged[Cdecl]<void*, uint, void>)Marshal.GetFunctionPointerForDelegate(_processor);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void MixProcessor(void* data, uint frames);

    public SoundClip? Clip { get; }

    /// <summary>How the voice is to start once its clip, still being made, is ready; null when it is not waiting.</summary>
    public VoiceStart? Waiting => _waiting;

    /// <summary>Stops what the voice plays and has it wait for its clip; it counts as playing meanwhile.</summary>
    public void PlayWhenReady(bool loop, float volume)
    {
        StopNow();
        _waiting = new VoiceStart(loop, volume);
    }

    public void Play(LoadedClip loaded, bool loop, float volume)
    {
        StopNow();
        _looping = loop;
        _fade.Start();
        if (loop)
        {
            if (_loop == null)
            {
                _loop = loaded.OpenLoop();
                Raylib.AttachAudioStreamProcessor(_loop.Value.Stream, _processorPointer);
            }
            Raylib.SetMusicVolume(_loop.Value, volume);
            Raylib.SeekMusicStream(_loop.Value, 0);
            Raylib.PlayMusicStream(_loop.Value);
        }
        else
        {
            if (_alias == null)
            {
                _alias = Raylib.LoadSoundAlias(loaded.Sound);
                Raylib.AttachAudioStreamProcessor(_alias.Value.Stream, _processorPointer);
            }
            Raylib.SetSoundVolume(_alias.Value, volume);
            Raylib.PlaySound(_alias.Value);
        }
    }

    /// <summary>Fades the voice out; the device stops it once the fade is done (see <see cref="Advance"/>).</summary>
    public void Stop()
    {
        _waiting = null;
        if (IsPlaying)
            _fade.Stop();
    }

    public void SetVolume(float volume)
    {
        if (_waiting is { } start)
            _waiting = start with { Volume = volume };
        if (_loop is { } music)
            Raylib.SetMusicVolume(music, volume);
        if (_alias is { } sound)
            Raylib.SetSoundVolume(sound, volume);
    }

    public bool IsPlaying => _waiting != null || (!_fade.IsStopping && DevicePlaying);

    /// <summary>Stops a voice whose fade is out, and feeds a playing loop its next samples; called every frame.</summary>
    public void Advance()
    {
        if (_waiting == null && _fade.IsSilent)
            StopNow();
        if (_looping && _loop is { } music && Raylib.IsMusicStreamPlaying(music))
            Raylib.UpdateMusicStream(music);
    }

    public void Release()
    {
        StopNow();
        if (_loop is { } music)
        {
            Raylib.DetachAudioStreamProcessor(music.Stream, _processorPointer);
            Raylib.UnloadMusicStream(music);
        }
        if (_alias is { } sound)
        {
            Raylib.DetachAudioStreamProcessor(sound.Stream, _processorPointer);
            Raylib.UnloadSoundAlias(sound);
        }
        _loop = null;
        _alias = null;
    }

    private bool DevicePlaying =>
        _looping ? _loop is { } music && Raylib.IsMusicStreamPlaying(music)
        : _alias is { } sound && Raylib.IsSoundPlaying(sound);

    private void StopNow()
    {
        _waiting = null;
        if (_loop is { } music)
            Raylib.StopMusicStream(music);
        if (_alias is { } sound)
            Raylib.StopSound(sound);
        _fade.Stopped();
    }
}

/// <summary>A start put off until the voice's clip is ready.</summary>
internal readonly record struct VoiceStart(bool Loop, float Volume);
