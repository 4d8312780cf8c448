/*
 * Describes a looping track and renders it when Create is called. Song joins the constant note
 * texts, the instrument fields and three drum rows, whose hits are synthesized once, when the type
 * is initialised, and then reused. ClipLibrary lists Create under background_music_dusk, one of
 * the clips played on loop, so the last bar has to lead into the first.
 */
namespace Cratewing.Sound.Synth;

/// <summary>The dusk town's level loop: a warm, laid-back tune in F major over a walking bass; the meadow loop's tempo and sixteen bars.</summary>
internal static class DuskMusic
{
    private const string Melody = """
        A5 -  -  G5 F5 -  C5 -  |  D5 -  F5 -  A5 -  -  -
        A#5 - A5 -  G5 -  F5 -  |  G5 -  -  -  -  -  .  .
        C6 -  -  A#5 A5 - F5 -  |  A5 -  -  G5 F5 -  D5 -
        F5 -  G5 -  A#5 - D6 -  |  C6 -  -  -  -  -  .  .
        D6 -  C6 -  A5 -  F5 -  |  D5 -  F5 -  A#5 - A5 G5
        A5 -  -  -  F5 -  C5 -  |  E5 -  G5 -  C6 -  -  -
        D6 -  -  C6 A#5 - A5 -  |  G5 -  A5 -  A#5 - E5 -
        F5 -  -  -  C5 -  A4 -  |  F5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Four quarter notes a bar on the roots and fifths or thirds of Chords; the closing E2 is a
    /// semitone below the F2 that starts the loop again.
    /// </summary>
    private const string Bass = """
        F2 -  C3 -  F2 -  A2 -  |  D2 -  A2 -  D3 -  A2 -
        A#1 - F2 -  A#2 - F2 -  |  C2 -  G2 -  C3 -  G2 -
        F2 -  C3 -  F2 -  A2 -  |  D2 -  A2 -  D3 -  A2 -
        A#1 - F2 -  A#2 - F2 -  |  C2 -  G2 -  C3 -  E2 -
        D2 -  A2 -  D3 -  A2 -  |  A#1 - F2 -  A#2 - F2 -
        F2 -  C3 -  F2 -  A2 -  |  C2 -  G2 -  C3 -  G2 -
        A#1 - F2 -  A#2 - F2 -  |  C2 -  G2 -  C3 -  G2 -
        F2 -  C3 -  F2 -  A2 -  |  F2 -  C3 -  F2 -  E2 -
        """;

    /// <summary>
    /// In "A#" the sharp belongs to the root, which leaves an empty quality and so a major chord:
    /// A#, D, F.
    /// </summary>
    private const string Chords = "F Dm A# C | F Dm A# C | Dm A# F C | A# C F F";

    /// <summary>
    /// Vibrato waits 0.18 s and an eighth note lasts 0.227 s, so single eighths stay nearly
    /// straight while held notes sway.
    /// </summary>
    private static readonly Instrument Lead = new(Waveform.Saw, 0.02, 0.25, 0.65, 0.2)
    {
        Gain = 0.42f,
        Detune = 6,
        Cutoff = 2800,
        VibratoDepth = 0.18,
        VibratoRate = 5,
        VibratoDelay = 0.18,
    };

    /// <summary>
    /// Each note opens at about 520 + 1500 = 2020 Hz and closes towards 520 Hz.
    /// </summary>
    private static readonly Instrument Bassline = new(Waveform.Saw, 0.004, 0.2, 0.5, 0.06)
    {
        Gain = 0.5f,
        Cutoff = 520,
        Pluck = 1500,
        PluckDecay = 0.08,
        Sub = 0.45f,
    };

    private static readonly Instrument Keys = new(Waveform.Triangle, 0.004, 0.3, 0.35, 0.2)
    {
        Gain = 0.42f,
        Detune = 7,
        Cutoff = 2400,
    };

    /// <summary>
    /// The keys strike on eighth-note steps 3 and 7, which are beats 2 and 4, together with the
    /// snare. Voiced from F4, F to Dm moves only C5 up to D5.
    /// </summary>
    public static Song Song { get; } = new(132, 16)
    {
        Lines =
        [
            new MelodicPart(Melody, 8, Lead) { EchoSteps = 3, EchoFeedback = 0.3f },
            new MelodicPart(Bass, 8, Bassline),
        ],
        Chords = [new ChordPart(Chords, ". . x . . . x .", Pitch.Midi("F4"), Keys)],
        Drums =
        [
            new DrumPart("8.....8...8.....", DrumHits.Kick(150, 48, 0.14, 0.4f, 51)),
            new DrumPart("....8.......8... | ....8.......8... | ....8.......8... | ....8.......8.56", DrumHits.Snare(190, 0.11, 6500, 52)),
            new DrumPart("5.3.5.3.5.3.5.3.", DrumHits.Hat(0.04, 7500, 53)),
        ],
        Peak = 0.82f,
        Drive = 1.7f,
    };

    public static float[] Create() => SongRenderer.Render(Song);
}
