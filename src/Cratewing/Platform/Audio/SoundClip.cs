namespace Cratewing.Platform.Audio;

/// <summary>A piece of sound: mono samples in [-1, 1] at a sample rate.</summary>
public sealed class SoundClip(string name, int sampleRate, float[] samples)
{
    public string Name { get; } = name;

    public int SampleRate { get; } = sampleRate;

    public float[] Samples { get; } = samples;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;
}
