/*
 * Holds the menu tune as text patterns and instrument settings, and renders it on request. Song
 * ties each pattern to its instrument, and SongRenderer turns the result into samples. Static
 * initializers run in textual order, so the instruments must stay above Song, or it would capture
 * them before they are set.
 */
namespace Cratewing.Sound.Synth;

/// <summary>The main menu's loop: an easy-going tune in C major at 100 beats a minute, twelve bars (28.8 s).</summary>
internal static class MenuMusic
{
    // Eighth notes, one bar per row; the last bar walks back up into the first.
    private const string Melody = """
        E5 -  G5 -  E5 D5 C5 -  |  D5 -  -  -  B4 -  G4 -
        C5 -  E5 -  A5 -  G5 E5 |  F5 -  -  E5 D5 -  C5 -
        E5 -  G5 -  C6 -  B5 -  |  A5 G5 -  -  D5 -  -  .
        C5 -  F5 -  A5 -  G5 F5 |  G5 -  -  -  -  .  D5 -
        E5 -  A5 -  C6 -  B5 A5 |  A5 -  F5 -  C5 -  F5 -
        G5 -  E5 -  C5 -  E5 G5 |  D5 -  -  -  B4 -  D5 -
        """;

    /// <summary>
    /// Must count 96 steps (12 bars of 8), as must the melody, or rendering throws; "|" is not
    /// counted.
    /// </summary>
    private const string Bass = """
        C3 -  .  G2 C3 -  E3 .  |  G2 -  .  D3 G2 -  B2 .
        A2 -  .  E3 A2 -  C3 .  |  F2 -  .  C3 F2 -  A2 .
        C3 -  .  G2 C3 -  E3 .  |  G2 -  .  D3 G2 -  B2 .
        F2 -  .  C3 F2 -  A2 .  |  G2 -  .  D3 G2 -  D3 .
        A2 -  .  E3 A2 -  C3 .  |  F2 -  .  C3 F2 -  A2 .
        C3 -  .  G2 C3 -  E3 .  |  G2 -  .  D3 G2 -  B2 D3
        """;

    /// <summary>
    /// One chord per bar, so exactly 12 names.
    /// </summary>
    private const string Chords = "C G Am F | C G F G | Am F C G";

    private static readonly Instrument Lead = new(Waveform.Triangle, 0.012, 0.3, 0.55, 0.3)
    {
        Gain = 0.5f,
        Cutoff = 5000,
        VibratoDepth = 0.15,
        VibratoRate = 5,
        VibratoDelay = 0.25,
    };

    private static readonly Instrument Bassline = new(Waveform.Triangle, 0.006, 0.35, 0.45, 0.12)
    {
        Gain = 0.45f,
        Cutoff = 1200,
        Sub = 0.35f,
    };

    private static readonly Instrument Pad = new(Waveform.Saw, 0.5, 0.6, 0.75, 0.7)
    {
        Gain = 0.3f,
        Detune = 9,
        Cutoff = 1100,
    };

    /// <summary>
    /// The pad strikes once and holds all 8 steps, a full 2.4 s bar. The melody's echoes come 3
    /// eighths (0.9 s) apart, at levels 0.3, 0.09 and 0.027.
    /// </summary>
    public static Song Song { get; } = new(100, 12)
    {
        Lines =
        [
            new MelodicPart(Melody, 8, Lead) { EchoSteps = 3, EchoFeedback = 0.3f },
            new MelodicPart(Bass, 8, Bassline),
        ],
        Chords = [new ChordPart(Chords, "x - - - - - - -", Pitch.Midi("G3"), Pad)],
        Drums =
        [
            new DrumPart("6.......6.4.....", DrumHits.Kick(130, 50, 0.16, 0.3f, 11)),
            new DrumPart("....6.......6...", DrumHits.Snare(190, 0.12, 5000, 12)),
            new DrumPart("4.2.4.2.4.2.4.23", DrumHits.Hat(0.025, 7000, 13)),
        ],
        Peak = 0.8f,
    };

    /// <summary>
    /// Each call renders the whole song again into a new array.
    /// </summary>
    public static float[] Create() => SongRenderer.Render(Song);
}
