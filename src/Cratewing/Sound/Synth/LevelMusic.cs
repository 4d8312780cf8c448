/*
 * Builds a looping track from note texts, instruments and drum rows, and renders it through
 * SongRenderer. The melody and bass run at eight steps a bar, the drums at sixteen, and the chords
 * at one symbol a bar, so each text has to fill the same sixteen bars or divide them evenly.
 * ClipLibrary offers the result as background_music.
 */
namespace Cratewing.Sound.Synth;

/// <summary>The level loop: a driving tune in A minor at 132 beats a minute, sixteen bars (about 29 s).</summary>
internal static class LevelMusic
{
    // Eighth notes, one bar per row; the E major bars at the end pull back into A minor.
    private const string Melody = """
        A4 -  C5 -  E5 -  A5 G5 |  F5 -  E5 -  C5 -  A4 -
        G4 -  C5 -  E5 -  G5 E5 |  D5 -  -  -  B4 -  G4 -
        A4 -  C5 -  E5 -  A5 B5 |  C6 -  B5 -  A5 -  F5 -
        E5 -  G5 -  C6 -  B5 G5 |  D5 -  -  -  -  -  .  .
        A5 -  -  G5 F5 -  E5 F5 |  G5 -  -  F5 E5 -  D5 B4
        C5 -  E5 -  A5 -  -  -  |  A5 G5 E5 C5 E5 -  .  .
        F5 -  A5 -  C6 -  A5 F5 |  G5 -  B5 -  D6 -  B5 G5
        G#5 - -  -  B5 -  -  -  |  E5 -  D5 -  B4 -  G#4 -
        """;

    // Eighth-note octave jumps keep the floor moving under the tune.
    private const string Bass = """
        A2 A2 A3 A2 A2 A2 A3 A2 |  F2 F2 F3 F2 F2 F2 F3 F2
        C3 C3 C4 C3 C3 C3 C4 C3 |  G2 G2 G3 G2 G2 G2 G3 B2
        A2 A2 A3 A2 A2 A2 A3 A2 |  F2 F2 F3 F2 F2 F2 F3 F2
        C3 C3 C4 C3 C3 C3 C4 C3 |  G2 G2 G3 G2 G2 G2 G3 B2
        F2 F2 F3 F2 F2 F2 F3 F2 |  G2 G2 G3 G2 G2 G2 G3 G2
        A2 A2 A3 A2 A2 A2 A3 A2 |  A2 A2 A3 A2 C3 C3 E3 C3
        F2 F2 F3 F2 F2 F2 F3 F2 |  G2 G2 G3 G2 G2 G2 G3 G2
        E2 E2 E3 E2 E2 E2 E3 E2 |  E2 E2 E3 E2 G#2 G#2 B2 G#2
        """;

    /// <summary>
    /// Chord.Notes folds each chord into the octave from E4, the floor set in Song: Am becomes A4,
    /// C5, E4 and E becomes E4, G#4, B4, so the stabs stay in one register.
    /// </summary>
    private const string Chords = "Am F C G | Am F C G | F G Am Am | F G E E";

    private static readonly Instrument Lead = new(Waveform.Pulse, 0.005, 0.15, 0.7, 0.12)
    {
        Duty = 0.25,
        Gain = 0.42f,
        Detune = 7,
        Cutoff = 5500,
        VibratoDepth = 0.12,
        VibratoRate = 6,
        VibratoDelay = 0.15,
    };

    /// <summary>
    /// The filter starts near 450 + 2200 = 2650 Hz and falls back to 450 Hz, giving each of the
    /// repeated eighths its own edge.
    /// </summary>
    private static readonly Instrument Bassline = new(Waveform.Saw, 0.003, 0.12, 0.55, 0.04)
    {
        Gain = 0.5f,
        Cutoff = 450,
        Pluck = 2200,
        PluckDecay = 0.06,
        Sub = 0.4f,
    };

    private static readonly Instrument Stab = new(Waveform.Saw, 0.004, 0.12, 0.3, 0.08)
    {
        Gain = 0.45f,
        Detune = 12,
        Cutoff = 2600,
    };

    /// <summary>
    /// Reads the instrument fields while it is initialised, so it has to follow them in the source.
    /// The two hat rows interlock: the short hat rests on the third sixteenth of each beat, where
    /// the longer one sounds. The snare row lasts four bars and fits the song four times, its 57
    /// fill ending each group.
    /// </summary>
    public static Song Song { get; } = new(132, 16)
    {
        Lines =
        [
            new MelodicPart(Melody, 8, Lead) { EchoSteps = 3, EchoFeedback = 0.25f },
            new MelodicPart(Bass, 8, Bassline),
        ],
        Chords = [new ChordPart(Chords, ". x . x . x . x", Pitch.Midi("E4"), Stab)],
        Drums =
        [
            new DrumPart("8...8...8...8...", DrumHits.Kick(160, 48, 0.13, 0.6f, 21)),
            new DrumPart(
                "....9.......9... | ....9.......9... | ....9.......9... | ....9.......9.57",
                DrumHits.Snare(200, 0.1, 8000, 22)),
            new DrumPart("53.353.353.353.3", DrumHits.Hat(0.02, 8000, 23)),
            new DrumPart("..5...5...5...5.", DrumHits.Hat(0.09, 7000, 24)),
        ],
        Peak = 0.82f,
        Drive = 1.8f,
    };

    /// <summary>
    /// Nothing is cached here: each call passes the same Song to the renderer.
    /// </summary>
    public static float[] Create() => SongRenderer.Render(Song);
}
