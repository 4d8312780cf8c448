using Cratewing.Platform;
using Raylib_cs;

namespace Cratewing.Desktop.Audio;

/// <summary>
/// One sound channel's voice on the device. One-shots play an alias of the clip's sound, so several
/// channels can play one clip at once; loops play a music stream, which wraps round without a gap.
/// </summary>
internal sealed class Voice(SoundClip? clip)
{
    private Raylib_cs.Sound? _alias;
    private Music? _loop;
    private bool _looping;

    public SoundClip? Clip { get; } = clip;

    public void Play(LoadedClip loaded, bool loop, float volume)
    {
        Stop();
        _looping = loop;
        if (loop)
        {
            _loop ??= loaded.OpenLoop();
            Raylib.SetMusicVolume(_loop.Value, volume);
            Raylib.SeekMusicStream(_loop.Value, 0);
            Raylib.PlayMusicStream(_loop.Value);
        }
        else
        {
            _alias ??= Raylib.LoadSoundAlias(loaded.Sound);
            Raylib.SetSoundVolume(_alias.Value, volume);
            Raylib.PlaySound(_alias.Value);
        }
    }

    public void Stop()
    {
        if (_loop is { } music)
            Raylib.StopMusicStream(music);
        if (_alias is { } sound)
            Raylib.StopSound(sound);
    }

    public void SetVolume(float volume)
    {
        if (_loop is { } music)
            Raylib.SetMusicVolume(music, volume);
        if (_alias is { } sound)
            Raylib.SetSoundVolume(sound, volume);
    }

    public bool IsPlaying =>
        _looping ? _loop is { } music && Raylib.IsMusicStreamPlaying(music)
        : _alias is { } sound && Raylib.IsSoundPlaying(sound);

    /// <summary>Feeds a playing loop its next samples; called every frame.</summary>
    public void Advance()
    {
        if (_looping && _loop is { } music && Raylib.IsMusicStreamPlaying(music))
            Raylib.UpdateMusicStream(music);
    }

    public void Release()
    {
        Stop();
        if (_loop is { } music)
            Raylib.UnloadMusicStream(music);
        if (_alias is { } sound)
            Raylib.UnloadSoundAlias(sound);
        _loop = null;
        _alias = null;
    }
}
