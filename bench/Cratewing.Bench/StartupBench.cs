using System.Diagnostics;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Services;

namespace Cratewing.Bench;

/// <summary>
/// Start-up: the built game against a bare Raylib-cs window, each started as its own process that shows
/// one frame (<c>--frames 1</c>) and quits, timed from start to exit. Runs of the two take turns so both
/// meet the same load on the machine. Warm runs find the cache a first, longer run filled; cold runs each start
/// with an empty data folder, so every clip is synthesized and every picture baked. The ratios are of the
/// medians; the spread is the lowest and highest ratio of a game run to the bare run beside it. Needs a
/// display (Xvfb will do); without one it reports nothing.
/// </summary>
public static class StartupBench
{
    private const string WarmUpFrames = "300";

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var log = new ConsoleLog();
        if (GameWindow.NoDisplayReason() is { } reason)
        {
            log.Write($"Start-up benchmark skipped: {reason}");
            return;
        }
        var rounds = quick ? 5 : 15;
        var coldRounds = quick ? 5 : 7;
        using var folder = new BenchFolder();
        var warmFolder = Path.Combine(folder.Path, "warm");
        var warm = Program("Cratewing.Desktop", "--frames", "1", "--data-dir", warmFolder);
        var bare = Program("Cratewing.BareWindow", "--frames", "1");
        // A one-frame run quits before most of what it made is written, so the next few would still be
        // partly cold; a few seconds in the menu leave every picture and clip in the cache.
        _ = Time(Program("Cratewing.Desktop", "--frames", WarmUpFrames, "--data-dir", warmFolder));
        _ = Time(warm);
        _ = Time(bare);
        Interleaved("warm", rounds, _ => warm, bare, report);
        Interleaved("cold", coldRounds, i => Program("Cratewing.Desktop", "--frames", "1", "--data-dir", Path.Combine(folder.Path, $"cold-{i}")), bare, report);
    }

    private static void Interleaved(string kind, int rounds, Func<int, ProcessStartInfo> game, ProcessStartInfo bare, Action<string, double, string> report)
    {
        var gameTimes = new List<double>(rounds);
        var bareTimes = new List<double>(rounds);
        var ratios = new List<double>(rounds);
        for (var i = 0; i < rounds; i++)
        {
            gameTimes.Add(Time(game(i)));
            bareTimes.Add(Time(bare));
            ratios.Add(gameTimes[^1] / bareTimes[^1]);
        }
        var gameMedian = Stats.Median(gameTimes);
        var bareMedian = Stats.Median(bareTimes);
        report($"startup_game_{kind}_ms", gameMedian, "ms");
        report($"startup_bare_{kind}_ms", bareMedian, "ms");
        report($"startup_ratio_{kind}", bareMedian > 0 ? gameMedian / bareMedian : 0, "ratio");
        report($"startup_ratio_{kind}_min", ratios.Min(), "ratio");
        report($"startup_ratio_{kind}_max", ratios.Max(), "ratio");
    }

    /// <summary>A program built beside the benchmarks, started through its own launcher as a player would.</summary>
    internal static ProcessStartInfo Program(string name, params string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        return start;
    }

    private static double Time(ProcessStartInfo start)
    {
        var watch = Stopwatch.StartNew();
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        // Drained as they come, so a chatty run never blocks on a full pipe.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var elapsed = watch.Elapsed.TotalMilliseconds;
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} exited with {process.ExitCode}: {errors.Result}{output.Result}");
        return elapsed;
    }
}
