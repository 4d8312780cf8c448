namespace Cratewing.Sound.Synth;

/// <summary>White noise from xorshift32: cheap, and the same sequence for the same seed on every run.</summary>
internal struct NoiseSource(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, uniform in [-1, 1).</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (int)_state * (1f / 2147483648f);
    }

    /// <summary>The next value, uniform in [0, 1).</summary>
    public float NextUnit() => 0.5f * (Next() + 1);
}
