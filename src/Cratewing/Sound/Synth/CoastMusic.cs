/*
 * Holds one looping track as data and turns it into samples on request. The tune, bass and chords
 * are constant texts, the instruments are static fields, and Song binds them to step counts,
 * rhythms and drum hits synthesized when the type is initialised. Create hands that one Song to
 * SongRenderer, and ClipLibrary offers the result as background_music_coast.
 */
namespace Cratewing.Sound.Synth;

/// <summary>The coast's level loop: a sunny calypso in D major, marimba over an off-beat bass; the meadow loop's tempo and sixteen bars.</summary>
internal static class CoastMusic
{
    private const string Melody = """
        D5 -  F#5 - A5 -  F#5 A5 |  B5 -  A5 -  G5 -  F#5 -
        E5 -  A5 -  C#6 - B5 A5  |  F#5 - -  -  D5 -  .  .
        D5 -  F#5 - B5 -  A5 B5  |  G5 -  B5 -  D6 -  B5 G5
        A5 -  -  -  E5 -  C#5 -  |  E5 -  -  -  -  -  .  .
        A5 -  -  F#5 A5 - D6 -   |  B5 -  G5 -  D5 -  G5 -
        F#5 - D5 -  B4 -  D5 F#5 |  E5 -  -  -  C#5 - E5 -
        D5 -  G5 -  B5 -  A5 G5  |  A5 -  C#6 - E6 -  C#6 A5
        D6 -  -  -  A5 -  F#5 -  |  D5 -  -  -  -  -  .  .
        """;

    /// <summary>
    /// Follows Chords bar by bar, so a chord changed there needs its bar changed here too. Bars 8
    /// and 16 vary the figure near the end (C#3 E3 and F#3 A3) before the D3 that opens the next
    /// bar.
    /// </summary>
    private const string Bass = """
        D3 .  A2 D3 .  D3 A2 .  |  G2 .  D3 G2 .  G2 D3 .
        A2 .  E3 A2 .  A2 E3 .  |  D3 .  A2 D3 .  D3 A2 .
        B2 .  F#3 B2 . B2 F#3 . |  G2 .  D3 G2 .  G2 D3 .
        A2 .  E3 A2 .  A2 E3 .  |  A2 .  E3 A2 .  C#3 E3 .
        D3 .  A2 D3 .  D3 A2 .  |  G2 .  D3 G2 .  G2 D3 .
        B2 .  F#3 B2 . B2 F#3 . |  A2 .  E3 A2 .  A2 E3 .
        G2 .  D3 G2 .  G2 D3 .  |  A2 .  E3 A2 .  A2 E3 .
        D3 .  A2 D3 .  D3 A2 .  |  D3 .  A2 D3 .  F#3 A3 .
        """;

    private const string Chords = "D G A D | Bm G A A | D G Bm A | G A D D";

    /// <summary>
    /// Attack and decay take 0.222 s, just inside an eighth note at 132 beats a minute (0.227 s),
    /// so a note has sunk to its 0.15 sustain by the next step.
    /// </summary>
    private static readonly Instrument Marimba = new(Waveform.Triangle, 0.002, 0.22, 0.15, 0.12)
    {
        Gain = 0.55f,
        Cutoff = 6000,
        Sub = 0.15f,
    };

    private static readonly Instrument Bassline = new(Waveform.Triangle, 0.003, 0.15, 0.5, 0.05)
    {
        Gain = 0.55f,
        Cutoff = 900,
        Sub = 0.45f,
    };

    private static readonly Instrument Skank = new(Waveform.Pulse, 0.003, 0.09, 0.2, 0.05)
    {
        Duty = 0.35,
        Gain = 0.35f,
        Detune = 8,
        Cutoff = 3200,
    };

    /// <summary>
    /// Must stay below the instrument fields: static initialisers run in textual order, so above
    /// them it would capture nulls.
    /// </summary>
    public static Song Song { get; } = new(132, 16)
    {
        Lines =
        [
            new MelodicPart(Melody, 8, Marimba) { EchoSteps = 3, EchoFeedback = 0.3f },
            new MelodicPart(Bass, 8, Bassline),
        ],
        Chords = [new ChordPart(Chords, ". x . x . x . x", Pitch.Midi("F#4"), Skank)],
        Drums =
        [
            new DrumPart("8.......8..6....", DrumHits.Kick(150, 50, 0.12, 0.4f, 31)),
            new DrumPart("....7.......7... | ....7.......7... | ....7.......7... | ....7.......7.55", DrumHits.Snare(330, 0.06, 9000, 32)),
            new DrumPart("3535353535353535", DrumHits.Hat(0.03, 9500, 33)),
        ],
        Peak = 0.82f,
        Drive = 1.6f,
    };

    public static float[] Create() => SongRenderer.Render(Song);
}
