namespace Cratewing.Sound.Synth;

/// <summary>Chord symbols ("C", "Am", "G7", "F#m7") to the MIDI notes of a close voicing.</summary>
internal static class Chord
{
    /// <summary>
    /// Every chord tone is placed in the octave starting at <paramref name="lowestMidi"/>, so
    /// successive chords stay in one register and move smoothly from one to the next.
    /// </summary>
    public static int[] Notes(string symbol, int lowestMidi)
    {
        var rootLength = symbol.Length > 1 && symbol[1] is '#' or 'b' ? 2 : 1;
        var root = Pitch.Midi(symbol[..rootLength] + "0");
        int[] intervals = symbol[rootLength..] switch
        {
            "" => [0, 4, 7],
            "m" => [0, 3, 7],
            "7" => [0, 4, 7, 10],
            "m7" => [0, 3, 7, 10],
            var quality => throw new FormatException($"unknown chord quality '{quality}' in '{symbol}'"),
        };
        return [.. intervals.Select(i => lowestMidi + Mod12(root + i - lowestMidi))];
    }

    private static int Mod12(int n) => ((n % 12) + 12) % 12;
}
