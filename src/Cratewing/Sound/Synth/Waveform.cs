namespace Cratewing.Sound.Synth;

/// <summary>The basic oscillator shapes.</summary>
internal enum Waveform
{
    Sine,
    Triangle,
    Saw,

    /// <summary>A rectangle wave; its duty cycle is given separately (0.5 is a square).</summary>
    Pulse,
}
