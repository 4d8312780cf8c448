using Cratewing.Bench;

namespace Cratewing.Tests.Bench;

/// <summary>The level benchmark's scenario still runs, so the figures it reports stay reachable; no timing is asserted.</summary>
public sealed class LevelSimBenchTests
{
    [Fact]
    public void The_level_benchmark_plays_its_level_and_reports_its_figures()
    {
        var figures = new Dictionary<string, double>();

        LevelSimBench.Run(quick: true, (name, value, _) => figures[name] = value);

        Assert.Equal(["level_sim_allocated", "level_sim_seconds", "level_sim_speed"], figures.Keys.Order());
        Assert.True(figures["level_sim_seconds"] > 10);
    }
}
