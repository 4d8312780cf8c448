using Cratewing.Desktop.Launch;
using Cratewing.Platform;
using Cratewing.Tests.Support;

namespace Cratewing.Tests.Desktop;

public class FrameStatsTests
{
    [Fact]
    public void The_stats_line_counts_the_frames_that_ran_slowly()
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();

        foreach (var seconds in new[] { 1f / 60, 0.5f, 1f / 60, 0.25f })
            s.Host.RunFrame(seconds);

        var line = FrameStats.Describe(s.Host.Timings);
        Assert.Contains("over 4 frames", line);
        Assert.Contains("2 frames running slowly (cut to 0.1 s)", line);
    }

    [Fact]
    public void A_long_run_keeps_a_fixed_window_of_samples_and_says_so()
    {
        var s = Scenario.Build(scene => scene.Create("p"));
        s.Host.Timings = new FrameTimings();

        s.Frames(FrameTimings.WindowFrames + 5);

        Assert.Equal(FrameTimings.WindowFrames, s.Host.Timings.UpdateMs.Count);
        Assert.Equal(FrameTimings.WindowFrames, s.Host.Timings.DrawMs.Count);
        Assert.Contains($"over the last {FrameTimings.WindowFrames} of {FrameTimings.WindowFrames + 5} frames", FrameStats.Describe(s.Host.Timings));
    }
}
