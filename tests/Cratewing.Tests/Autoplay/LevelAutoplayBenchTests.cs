using Cratewing.Bench;

namespace Cratewing.Tests.Autoplay;

/// <summary>The level autoplay benchmark's scenario still runs, so its figures stay reachable; no timing is asserted.</summary>
public sealed class LevelAutoplayBenchTests
{
    [Fact]
    public void The_benchmark_flies_its_three_levels_and_reports_each_figure()
    {
        var figures = new Dictionary<string, double>();

        LevelAutoplayBench.Run(quick: true, (name, value, _) => figures[name] = value);

        foreach (var level in new[] { 0, 9, 19 })
        {
            foreach (var figure in new[] { "speed", "allocated", "frame", "physics", "callbacks" })
                Assert.True(figures.ContainsKey($"level_autoplay_{figure}_{level}"), $"no {figure} figure for level {level}");
            Assert.True(figures[$"level_autoplay_level_seconds_{level}"] > 10, $"level {level} ended at once");
        }
    }
}
