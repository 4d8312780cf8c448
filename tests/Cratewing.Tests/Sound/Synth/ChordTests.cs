/*
 * Checks that chord symbols become MIDI notes placed from a lowest note upwards.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class ChordTests
{
    [Theory]
    [InlineData("C", new[] { 60, 64, 67 })]
    [InlineData("Am", new[] { 57, 60, 64 })]
    [InlineData("G7", new[] { 67, 59, 62, 65 })]
    [InlineData("F#m", new[] { 66, 57, 61 })]
    [InlineData("Bbm7", new[] { 58, 61, 65, 56 })]
    public void Chord_tones_fall_in_the_octave_above_the_lowest_note(string symbol, int[] midi)
    {
        // G#3 is 56, so the G of G7 moves up from 55 to 67 while B, D and F stay at 59, 62 and 65.
        Assert.Equal(midi, Chord.Notes(symbol, Pitch.Midi("G#3")));
    }

    [Theory]
    [InlineData("Cmaj9")]
    [InlineData("Xm")]
    public void Unknown_chords_are_refused(string symbol)
    {
        Assert.Throws<FormatException>(() => Chord.Notes(symbol, 55));
    }
}
