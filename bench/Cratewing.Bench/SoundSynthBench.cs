/*
 * Times whole passes over the clip library and reports the median pass in milliseconds, after one
 * untimed pass that takes the cost of first-call compilation.
 */
using System.Diagnostics;
using Cratewing.Sound.Synth;

namespace Cratewing.Bench;

/// <summary>Synthesizing every sound clip on one thread, as the game bakes them at start-up.</summary>
public static class SoundSynthBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var runs = quick ? 3 : 9;
        CreateAll();

        var times = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var watch = Stopwatch.StartNew();
            CreateAll();
            times[run] = watch.Elapsed.TotalMilliseconds;
        }

        // Both run counts are odd, so the middle entry is the median: index 1 of 3, or 4 of 9.
        Array.Sort(times);
        report("sound_synthesis_all", times[runs / 2], "ms");
    }

    private static void CreateAll()
    {
        foreach (var name in ClipLibrary.Names)
            ClipLibrary.Create(name);
    }
}
