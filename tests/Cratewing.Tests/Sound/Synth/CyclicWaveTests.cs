/*
 * Checks that CyclicWave fits whole cycles into a loop, so that its end meets its start.
 */
using Cratewing.Sound.Synth;

namespace Cratewing.Tests.Sound.Synth;

public class CyclicWaveTests
{
    [Theory]
    [InlineData(110.0, 88200, 220)]
    [InlineData(110.5, 88200, 221)]
    [InlineData(330.2, 44100, 330)]
    [InlineData(0.1, 44100, 1)]
    public void A_loop_wave_makes_a_whole_number_of_cycles(double hz, int length, int cycles)
    {
        // 330.2 Hz over one second rounds to 330 cycles, while 0.1 Hz still gets one rather than
        // none.
        Assert.Equal(cycles, CyclicWave.Cycles(hz, length));

        float[] s = [.. Enumerable.Range(0, length).Select(i => CyclicWave.Value(Waveform.Sine, cycles, i, length))];
        // The index wraps, so the rise from the last sample into the first is counted as well.
        var rises = Enumerable.Range(0, length).Count(i => s[(i + length - 1) % length] < 0 && s[i] >= 0);

        Assert.Equal(cycles, rises);
    }

    [Fact]
    public void The_phase_comes_back_to_its_start_exactly_after_the_loop()
    {
        Assert.Equal(CyclicWave.Phase(221, 0, 88200), CyclicWave.Phase(221, 88200, 88200));
        Assert.Equal(CyclicWave.Phase(221, 17, 88200), CyclicWave.Phase(221, 88200 + 17, 88200));
    }
}
