namespace Cratewing.Sound.Synth;

/// <summary>One drum row: a <see cref="DrumPattern"/> of a whole number of bars, repeated through the song, and the sound it strikes.</summary>
internal sealed record DrumPart(string Pattern, float[] Hit)
{
    public int StepsPerBar { get; init; } = 16;
}
