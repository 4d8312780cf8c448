namespace Cratewing.Platform.Audio;

/// <summary>Which volume slider a sound channel answers to.</summary>
public enum SoundGroup
{
    Effects,
    Music,
}
