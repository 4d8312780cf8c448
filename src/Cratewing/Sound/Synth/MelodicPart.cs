namespace Cratewing.Sound.Synth;

/// <summary>A line of single notes (a melody or a bass), written as a <see cref="StepPattern"/> of note names.</summary>
internal sealed record MelodicPart(string Notes, int StepsPerBar, Instrument Instrument)
{
    /// <summary>Steps between the note and its echo; 0 for no echo.</summary>
    public int EchoSteps { get; init; }

    /// <summary>Loudness of each echo relative to the one before.</summary>
    public float EchoFeedback { get; init; } = 0.35f;
}
