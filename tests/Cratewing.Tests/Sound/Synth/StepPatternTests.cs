/*
 * Checks how StepPattern turns text into timed notes.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class StepPatternTests
{
    [Fact]
    public void Holds_extend_the_note_rests_end_it_and_bar_lines_take_no_step()
    {
        var pattern = StepPattern.Parse("""
            C5 - . E5 |
            G5 - - .
            """);

        Assert.Equal(8, pattern.Steps);
        // Each event is start, length and note: C5 fills steps 0 and 1, step 2 rests, and the line
        // break adds no step before G5 at 4.
        Assert.Equal(
            [new StepEvent(0, 2, "C5"), new StepEvent(3, 1, "E5"), new StepEvent(4, 3, "G5")],
            pattern.Events);
    }

    [Theory]
    [InlineData("- C5")]
    [InlineData("C5 . -")]
    public void A_hold_with_nothing_sounding_is_a_mistake(string text)
    {
        Assert.Throws<FormatException>(() => StepPattern.Parse(text));
    }
}
