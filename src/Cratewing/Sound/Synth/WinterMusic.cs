/*
 * Holds one sixteen-bar song as text and settings, and turns it into samples on request. Melody,
 * bass and chords are strings that must agree bar by bar, since each is written out for the full
 * sixteen bars while the chord rhythm and the drum patterns are shorter. The static initialiser
 * builds the song from these strings and the three instruments, and Create hands it to the
 * renderer.
 */
namespace Cratewing.Sound.Synth;

/// <summary>The winter range's level loop: bells over a soft pad in E minor, sleigh-bell hats; the meadow loop's tempo and sixteen bars.</summary>
internal static class WinterMusic
{
    /// <summary>
    /// Each row is two bars of eight cells, matching the 8 passed with it, so eight rows fill the
    /// song; adding or dropping a cell breaks that count. The D#5 in the last row is the third of
    /// B7, where the D chords take D5.
    /// </summary>
    private const string Melody = """
        E5 -  -  -  G5 -  B5 -  |  C6 -  -  -  B5 -  G5 -
        D5 -  -  -  G5 -  B5 -  |  A5 -  -  -  -  -  .  .
        E5 -  G5 -  B5 -  E6 -  |  D6 -  C6 -  B5 -  G5 -
        F#5 - -  -  A5 -  D5 -  |  F#5 - -  -  -  -  .  .
        G5 -  -  E5 G5 -  C6 -  |  B5 -  A5 -  F#5 - D5 -
        E5 -  G5 -  B5 -  -  G5 |  E5 -  -  -  -  -  .  .
        C5 -  E5 -  G5 -  C6 -  |  D6 -  C6 -  A5 -  F#5 -
        D#5 - F#5 - A5 -  B5 -  |  F#5 - -  -  D#5 - .  .
        """;

    /// <summary>
    /// Each bar opens on the root of its chord and moves to the fifth halfway, as E2 then B2 under
    /// Em, so a chord change needs the matching bar changed here.
    /// </summary>
    private const string Bass = """
        E2 -  -  -  B2 -  -  -  |  C3 -  -  -  G2 -  -  -
        G2 -  -  -  D3 -  -  -  |  D3 -  -  -  A2 -  -  -
        E2 -  -  -  B2 -  -  -  |  C3 -  -  -  G2 -  -  -
        D3 -  -  -  A2 -  -  -  |  D3 -  -  -  A2 -  D3 -
        C3 -  -  -  G2 -  -  -  |  D3 -  -  -  A2 -  -  -
        E2 -  -  -  B2 -  -  -  |  E2 -  -  -  B2 -  E3 -
        C3 -  -  -  G2 -  -  -  |  D3 -  -  -  A2 -  -  -
        B2 -  -  -  F#2 - -  -  |  B2 -  -  -  F#2 - B2 -
        """;

    /// <summary>
    /// One chord a bar, sixteen in all; the closing B7 pulls back to the opening Em when the loop
    /// restarts.
    /// </summary>
    private const string Chords = "Em C G D | Em C D D | C D Em Em | C D B7 B7";

    private static readonly Instrument Bell = new(Waveform.Sine, 0.002, 0.5, 0.2, 0.35)
    {
        Gain = 0.6f,
        Detune = 5,
        VibratoDepth = 0.06,
        VibratoRate = 5,
        VibratoDelay = 0.2,
    };

    private static readonly Instrument Bassline = new(Waveform.Triangle, 0.01, 0.4, 0.6, 0.2)
    {
        Gain = 0.55f,
        Cutoff = 700,
        Sub = 0.4f,
    };

    private static readonly Instrument Pad = new(Waveform.Saw, 0.4, 0.5, 0.7, 0.6)
    {
        Gain = 0.3f,
        Detune = 11,
        Cutoff = 1400,
    };

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below the three instruments it
    /// reads, or they would still be unset.
    /// </summary>
    public static Song Song { get; } = new(132, 16)
    {
        Lines =
        [
            new MelodicPart(Melody, 8, Bell) { EchoSteps = 3, EchoFeedback = 0.35f },
            new MelodicPart(Bass, 8, Bassline),
        ],
        Chords = [new ChordPart(Chords, "x - - - x - - -", Pitch.Midi("E4"), Pad)],
        Drums =
        [
            new DrumPart("8.......8.......", DrumHits.Kick(140, 46, 0.16, 0.3f, 41)),
            new DrumPart("........8....... | ........8....... | ........8....... | ........8...5.6.", DrumHits.Snare(210, 0.12, 7000, 42)),
            new DrumPart("5353535353535353", DrumHits.Hat(0.05, 10000, 43)),
        ],
        Peak = 0.8f,
        Drive = 1.5f,
    };

    public static float[] Create() => SongRenderer.Render(Song);
}
