namespace Cratewing.Sound.Synth;

/// <summary>
/// A chord accompaniment: one chord symbol per bar, played to a one-bar <see cref="StepPattern"/>
/// rhythm in which "x" strikes the bar's chord.
/// </summary>
internal sealed record ChordPart(string Chords, string Rhythm, int LowestMidi, Instrument Instrument);
