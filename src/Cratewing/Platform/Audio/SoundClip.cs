namespace Cratewing.Platform.Audio;

/// <summary>
/// A piece of sound: mono samples in [-1, 1] at a sample rate. A clip can also stand for one still being
/// made on another thread (<see cref="Pending"/>), so a scene can be built, and start its music, before
/// the music is ready; outputs start such a clip once <see cref="IsReady"/>.
/// </summary>
public sealed class SoundClip
{
    private readonly Task<SoundClip>? _making;
    private readonly int _sampleRate;
    private readonly float[]? _samples;

    public SoundClip(string name, int sampleRate, float[] samples)
    {
        Name = name;
        _sampleRate = sampleRate;
        _samples = samples;
    }

    private SoundClip(string name, Task<SoundClip> making)
    {
        Name = name;
        _making = making;
    }

    /// <summary>A clip that becomes the one <paramref name="making"/> gives, once it has.</summary>
    public static SoundClip Pending(string name, Task<SoundClip> making) => new(name, making);

    public string Name { get; }

    /// <summary>False while a pending clip is still being made; reading its sound before then waits for it.</summary>
    public bool IsReady => _making?.IsCompleted ?? true;

    public int SampleRate => _making != null ? Made.SampleRate : _sampleRate;

    public float[] Samples => _making != null ? Made.Samples : _samples!;

    /// <summary>Length in seconds.</summary>
    public float Length => SampleRate == 0 ? 0 : (float)Samples.Length / SampleRate;

    private SoundClip Made => _making!.GetAwaiter().GetResult();
}
