/*
 * Checks the counts kept by FrameTimings and the line that FrameStats.Describe makes of them.
 * Frames run by a scenario's host are recorded in the Timings it has been given, which must be set
 * before the first frame. Present times and frame intervals come in separately through
 * AddPresented, in Stopwatch ticks, so the tests turn milliseconds into ticks first.
 */
using System.Diagnostics;
using Cratewing.Desktop.Launch;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void The_stats_line_counts_the_frames_whose_time_was_cut()
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();

        // 0.5 and 0.25 seconds are over 0.1, so two of the four are cut. AddPresented is not
        // called, so the line says nothing of presenting.
        foreach (var seconds in new[] { 1f / 60, 0.5f, 1f / 60, 0.25f })
            s.Host.RunFrame(seconds);

        var line = FrameStats.Describe(s.Host.Timings);
        Assert.Contains("over 4 frames", line);
        Assert.Contains("2 frames cut to 0.1 s", line);
        Assert.DoesNotContain("present", line);
    }

    /// <summary>
    /// At 60 fps, 18.0 ms is past the 16.7 ms budget and still does not count, so there is some
    /// slack. At 30 fps the budget doubles and 20 ms fits.
    /// </summary>
    [Theory]
    [InlineData(60, 16.7, 0)]
    [InlineData(60, 18.0, 0)]
    [InlineData(60, 20.0, 1)]
    [InlineData(60, 50.0, 1)]
    [InlineData(30, 20.0, 0)]
    [InlineData(30, 40.0, 1)]
    public void A_window_frame_runs_slowly_when_its_interval_passes_the_frame_budget(int frameRate, double intervalMs, int slow)
    {
        var timings = new FrameTimings();
        var ticks = (long)(intervalMs * Stopwatch.Frequency / 1000);

        timings.AddPresented(ticks / 4, ticks, frameRate);

        Assert.Equal(slow, timings.SlowFrames);
        Assert.Equal(0, timings.CutFrames);
    }

    [Fact]
    public void The_stats_line_gives_the_present_the_frame_interval_and_the_frames_over_budget()
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();
        // A fiftieth of a second is 20 ms; presents of 2, 3 and 4 ms average 3.
        var frame = Stopwatch.Frequency / 50;
        foreach (var present in new[] { 2L, 3, 4 })
        {
            s.Host.RunFrame(1f / 60);
            s.Host.Timings.AddPresented(present * Stopwatch.Frequency / 1000, frame, 60);
        }

        var line = FrameStats.Describe(s.Host.Timings);

        Assert.Contains("present 3.000 ms, frame interval 20.000 ms (p99 20.000 ms)", line);
        Assert.Contains("3 frames running slowly (over the 16.7 ms frame budget)", line);
    }

    [Fact]
    public void A_long_run_keeps_a_fixed_window_of_samples_and_says_so()
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();

        // Five frames past the window: the lists stay at WindowFrames, while the total still
        // counts the extra five.
        s.Frames(FrameTimings.WindowFrames + 5);

        Assert.Equal(FrameTimings.WindowFrames, s.Host.Timings.UpdateMs.Count);
        Assert.Equal(FrameTimings.WindowFrames, s.Host.Timings.DrawMs.Count);
        Assert.Contains($"over the last {FrameTimings.WindowFrames} of {FrameTimings.WindowFrames + 5} frames", FrameStats.Describe(s.Host.Timings));
    }
}
