namespace Cratewing.Sound.Synth;

/// <summary>How a pitched voice sounds: its wave, its ADSR envelope (seconds, sustain as a level) and a few colours.</summary>
internal sealed record Instrument(Waveform Wave, double Attack, double Decay, double Sustain, double Release)
{
    public double Duty { get; init; } = 0.5;

    public float Gain { get; init; } = 1;

    /// <summary>Cents between two oscillators playing together; 0 plays one, more makes it wider and warmer.</summary>
    public double Detune { get; init; }

    /// <summary>Cutoff of a 12 dB/octave low-pass that takes the edge off bright waves.</summary>
    public double Cutoff { get; init; } = 12000;

    /// <summary>Extra cutoff at the start of each note, falling away over <see cref="PluckDecay"/>: the bite of a plucked bass.</summary>
    public double Pluck { get; init; }

    public double PluckDecay { get; init; } = 0.1;

    /// <summary>Vibrato depth in semitones, fading in after <see cref="VibratoDelay"/> so short notes stay steady.</summary>
    public double VibratoDepth { get; init; }

    public double VibratoRate { get; init; } = 5;

    public double VibratoDelay { get; init; }

    /// <summary>Level of a sine one octave below, for weight on small notes.</summary>
    public float Sub { get; init; }
}
