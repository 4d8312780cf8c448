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
}
