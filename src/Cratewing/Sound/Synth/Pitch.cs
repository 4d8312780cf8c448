namespace Cratewing.Sound.Synth;

/// <summary>Note names ("C4", "F#3", "Bb5") to MIDI numbers and frequencies; A4 is 440 Hz.</summary>
internal static class Pitch
{
    private static readonly int[] Letters = [9, 11, 0, 2, 4, 5, 7];

    public static double Hz(string note) => MidiToHz(Midi(note));

    public static double MidiToHz(double midi) => 440 * Math.Pow(2, (midi - 69) / 12);

    /// <summary>Parses a letter, an optional # or b, and an octave (C4 is middle C, MIDI 60).</summary>
    public static int Midi(string note)
    {
        if (note.Length < 2 || note[0] < 'A' || note[0] > 'G')
            throw new FormatException($"'{note}' is not a note name");
        var semitone = Letters[note[0] - 'A'];
        var rest = 1;
        if (note[1] is '#' or 'b')
        {
            semitone += note[1] == '#' ? 1 : -1;
            rest = 2;
        }
        if (!int.TryParse(note.AsSpan(rest), out var octave))
            throw new FormatException($"'{note}' has no octave");
        return 12 * (octave + 1) + semitone;
    }
}
