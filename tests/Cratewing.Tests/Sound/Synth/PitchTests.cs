/*
 * Checks how Pitch reads note names and turns them into frequencies.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class PitchTests
{
    [Theory]
    [InlineData("A4", 69, 440.0)]
    [InlineData("C4", 60, 261.626)]
    [InlineData("F#3", 54, 184.997)]
    [InlineData("Bb5", 82, 932.328)]
    [InlineData("G#1", 32, 51.913)]
    [InlineData("C-1", 0, 8.176)]
    public void Note_names_give_midi_numbers_and_frequencies(string name, int midi, double hz)
    {
        // Octaves start at C, so C4 is 60 and C-1, whose minus sign belongs to the octave, is 0.
        Assert.Equal(midi, Pitch.Midi(name));
        Assert.Equal(hz, Pitch.Hz(name), 0.001);
    }

    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#")]
    [InlineData("c4")]
    public void Malformed_names_are_refused(string name)
    {
        // A letter from A to G in upper case and an octave are both required.
        Assert.Throws<FormatException>(() => Pitch.Midi(name));
    }
}
