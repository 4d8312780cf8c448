/*
 * Feeds frame times to FrameTimeGrid and checks that results are whole multiples of Step while
 * their sum stays within one Step of real time.
 */
using Cratewing.Platform.Replay;

namespace Cratewing.Tests.Replay;

public class FrameTimeGridTests
{
    [Fact]
    public void Jittery_frame_times_land_on_the_grid_and_keep_step_with_the_wall_clock()
    {
        var grid = new FrameTimeGrid();
        var random = new Random(3);
        double real = 0, game = 0;
        var seen = new HashSet<float>();
        for (var frame = 0; frame < 10_000; frame++)
        {
            var seconds = 1f / 60 + (float)(random.NextDouble() - 0.5) * 0.004f;
            var gridded = grid.Next(seconds);
            real += seconds;
            game += gridded;
            seen.Add(gridded);

            Assert.Equal(0, gridded % FrameTimeGrid.Step);
            // The bound holds on the running totals after each frame, so rounding errors must be
            // carried forward and cannot pile up.
            Assert.InRange(game - real, -FrameTimeGrid.Step, FrameTimeGrid.Step);
        }
        // Four milliseconds of jitter is a handful of grid values, not thousands of floats.
        Assert.InRange(seen.Count, 2, 20);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void Times_the_host_would_not_run_pass_through_and_leave_no_carry(float seconds)
    {
        var grid = new FrameTimeGrid();

        Assert.Equal(seconds, grid.Next(seconds));
        // 64 steps are already on the grid, so a remainder kept from the odd time before would
        // show up here.
        Assert.Equal(64 * FrameTimeGrid.Step, grid.Next(64 * FrameTimeGrid.Step));
    }
}
