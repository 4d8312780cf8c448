namespace Cratewing.Sound.Synth;

/// <summary>The gentlest filter: 6 dB per octave, cheap enough to retune while it runs.</summary>
internal struct OnePole
{
    private float _coefficient;
    private float _state;

    public OnePole(double cutoffHz) => SetCutoff(cutoffHz);

    public void SetCutoff(double cutoffHz) =>
        _coefficient = (float)(1 - Math.Exp(-Math.Tau * Math.Min(cutoffHz, Sampling.Rate * 0.49) / Sampling.Rate));

    public float LowPass(float x) => _state += _coefficient * (x - _state);

    public float HighPass(float x) => x - LowPass(x);
}
