using System.Diagnostics;
using Cratewing.Platform.Services;
using Cratewing.Record;

namespace Cratewing.Bench;

/// <summary>One save followed by one load of a new player's record, on disk, as every menu refresh does.</summary>
public static class SaveLoadBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var iterations = quick ? 50 : 500;
        var runs = quick ? 3 : 7;
        using var disk = new BenchFolder();
        var folder = new DiskDataFolder(disk.Path);
        var log = new MemoryLog();
        RecordServices.Configure(folder, log, new FixedClock());
        PlayerData.default_data_lode();
        for (var i = 0; i < 20; i++)
            RoundTrip();

        var perRoundTrip = new double[runs];
        for (var run = 0; run < runs; run++)
        {
            var watch = Stopwatch.StartNew();
            for (var i = 0; i < iterations; i++)
                RoundTrip();
            perRoundTrip[run] = watch.Elapsed.TotalMilliseconds / iterations;
        }

        // A failing save or load takes a shorter path; such a figure would mean nothing.
        if (log.Lines.Count > 0)
            throw new InvalidOperationException("The save round trip logged a problem: " + log.Lines[0]);
        Array.Sort(perRoundTrip);
        report("save_load_roundtrip", perRoundTrip[runs / 2], "ms");
    }

    private static void RoundTrip()
    {
        save_system.save_data();
        PlayerData.hisory_data_load(save_system.load_data(save_system.SaveFileName)
            ?? throw new InvalidOperationException("The record just saved did not load."));
    }
}
