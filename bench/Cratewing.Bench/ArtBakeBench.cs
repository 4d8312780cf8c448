using System.Collections.Concurrent;
using System.Diagnostics;
using Cratewing.Art;

namespace Cratewing.Bench;

/// <summary>Baking the whole picture catalogue: on all cores, as the game does at start-up, and on one.</summary>
public static class ArtBakeBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var runs = quick ? 5 : 15;

        // Biggest first, so no core is left finishing a large picture alone.
        var names = PictureCatalogue.Names
            .OrderByDescending(n => (long)PictureCatalogue.Describe(n).Width * PictureCatalogue.Describe(n).Height)
            .ToArray();

        // Warm up until the JIT has settled on its optimised code.
        var warmUp = Stopwatch.StartNew();
        while (warmUp.Elapsed.TotalSeconds < (quick ? 1 : 3))
            BakeParallel(names);

        var parallel = new List<double>(runs);
        var single = new List<double>(runs);
        for (var run = 0; run < runs; run++)
        {
            parallel.Add(Time(() => BakeParallel(names)));
            single.Add(Time(() => BakeSingle(names)));
        }

        report("art_bake_all", Stats.Median(parallel), "ms");
        report("art_bake_all_single", Stats.Median(single), "ms");
    }

    private static double Time(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private static void BakeParallel(string[] names) =>
        Parallel.ForEach(Partitioner.Create(names, loadBalance: true), name => PictureCatalogue.Bake(name));

    private static void BakeSingle(string[] names)
    {
        foreach (var name in names)
            PictureCatalogue.Bake(name);
    }
}
