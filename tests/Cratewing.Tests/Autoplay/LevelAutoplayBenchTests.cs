/*
 * Flies a stretch of one level through LevelAutoplayBench.FlyStretch, collects the reported
 * figures by name in a dictionary, and checks that the expected names, which end in the level
 * number, are there.
 */
using Cratewing.Bench;

namespace Cratewing.Tests.Autoplay;

/// <summary>The level autoplay benchmark's scenario still runs, so its figures stay reachable; no timing is asserted.</summary>
public sealed class LevelAutoplayBenchTests
{
    [Fact]
    public void The_benchmark_flies_a_stretch_of_a_level_and_reports_each_figure()
    {
        const int Level = 9;
        var figures = new Dictionary<string, double>();

        LevelAutoplayBench.FlyStretch(Level, seconds: 15, (name, value, _) => figures[name] = value);

        foreach (var figure in new[] { "cold_speed", "speed", "frame", "physics", "callbacks" })
            Assert.True(figures.ContainsKey($"level_autoplay_{figure}_{Level}"), $"no {figure} figure for level {Level}");
        Assert.True(figures.ContainsKey($"level_frame_allocated_{Level}"), $"no allocation figure for level {Level}");
        // Of the 15 seconds asked for, more than 10 must be flown, or the figures would rest on
        // too short a stretch.
        Assert.True(figures[$"level_autoplay_level_seconds_{Level}"] > 10, $"level {Level} ended at once");
    }
}
