/*
 * Checks how DrumPattern turns text into step loudness.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class DrumPatternTests
{
    [Fact]
    public void Digits_set_loudness_x_is_full_and_spacing_is_ignored()
    {
        // A digit is divided by 9, so 3 gives 3/9 and 9 equals x.
        Assert.Equal([1f, 0, 3 / 9f, 1f, 0], DrumPattern.Parse("9.3 | x ."));
    }

    [Fact]
    public void Other_characters_are_refused()
    {
        Assert.Throws<FormatException>(() => DrumPattern.Parse("x.o."));
    }
}
