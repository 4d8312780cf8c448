namespace Cratewing.Desktop.Audio;

/// <summary>
/// A voice's few-millisecond fade, run by the sound device's mixer on its own thread over the voice's
/// samples as they are mixed (float frames, two channels): a start rises from silence, so the first
/// sample never jumps, and a stop falls to silence before the voice is stopped on the game's thread, so
/// neither clicks. A start is heard at once, only softened over its first milliseconds.
/// </summary>
internal sealed class VoiceFade
{
    /// <summary>How many frames a fade takes: 3 ms at the device's usual 48 kHz.</summary>
    public const int FadeFrames = 144;

    public const int Channels = 2;

    private const int Idle = 0;
    private const int Starting = 1;
    private const int Playing = 2;
    private const int Stopping = 3;
    private const int Silent = 4;

    private int _state;

    // Only the mixer's thread reads and writes the gain.
    private float _gain;

    /// <summary>The voice is about to start: it rises from silence.</summary>
    public void Start() => Volatile.Write(ref _state, Starting);

    /// <summary>The voice should stop: it falls to silence, after which <see cref="IsSilent"/> says it can be stopped.</summary>
    public void Stop()
    {
        var state = Volatile.Read(ref _state);
        if (state is Starting or Playing)
            _ = Interlocked.CompareExchange(ref _state, Stopping, state);
    }

    /// <summary>A stop has faded all the way out.</summary>
    public bool IsSilent => Volatile.Read(ref _state) == Silent;

    /// <summary>Stopping or stopped: no longer heard as playing.</summary>
    public bool IsStopping => Volatile.Read(ref _state) is Stopping or Silent;

    /// <summary>After the voice was stopped on the device: nothing more to do until the next start.</summary>
    public void Stopped() => Volatile.Write(ref _state, Idle);

    /// <summary>Applies the fade to interleaved frames; the mixer's thread calls it for every buffer of the voice.</summary>
    public void Apply(Span<float> samples)
    {
        var state = Volatile.Read(ref _state);
        if (state == Starting)
        {
            _gain = 0;
            state = Interlocked.CompareExchange(ref _state, Playing, Starting) == Starting ? Playing : Volatile.Read(ref _state);
        }
        switch (state)
        {
            case Idle:
                return;
            case Silent:
                samples.Clear();
                return;
        }
        var target = state == Playing ? 1f : 0f;
        if (_gain == target)
        {
            if (target == 0)
                samples.Clear();
            return;
        }
        const float step = 1f / FadeFrames;
        for (var frame = 0; frame + Channels <= samples.Length; frame += Channels)
        {
            _gain = target > _gain ? MathF.Min(target, _gain + step) : MathF.Max(target, _gain - step);
            for (var c = 0; c < Channels; c++)
                samples[frame + c] *= _gain;
        }
        if (state == Stopping && _gain == 0)
            _ = Interlocked.CompareExchange(ref _state, Silent, Stopping);
    }
}
