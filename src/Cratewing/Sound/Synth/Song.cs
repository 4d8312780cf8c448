namespace Cratewing.Sound.Synth;

/// <summary>A music loop in 4/4: its tempo, its length in bars, and its parts.</summary>
internal sealed record Song(double Bpm, int Bars)
{
    public IReadOnlyList<MelodicPart> Lines { get; init; } = [];

    public IReadOnlyList<ChordPart> Chords { get; init; } = [];

    public IReadOnlyList<DrumPart> Drums { get; init; } = [];

    public float Peak { get; init; } = 0.85f;

    /// <summary>How hard the mix is pushed into the limiter (see <see cref="Mastering.Loop"/>).</summary>
    public float Drive { get; init; } = 1.5f;

    /// <summary>The whole loop; rounding to whole samples moves the tempo by far less than anyone can hear.</summary>
    public int LoopSamples => Sampling.Samples(Bars * 240.0 / Bpm);

    /// <summary>The sample at a position counted in bars from the start.</summary>
    public int SampleAt(double bar) => (int)Math.Round(bar * LoopSamples / Bars);
}
