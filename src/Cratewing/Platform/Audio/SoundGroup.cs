namespace Cratewing.Platform;

/// <summary>Which volume slider a sound channel answers to.</summary>
public enum SoundGroup
{
    Effects,
    Music,
}
