using System.Diagnostics;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Services;

namespace Cratewing.Bench;

/// <summary>
/// Start-up: the built game against a bare Raylib-cs window, each started as its own process that shows
/// one frame (<c>--frames 1</c>) and quits, timed from start to exit. Runs of the two take turns so both
/// meet the same load on the machine; the game's first run fills its cache and is reported on its own.
/// Needs a display (Xvfb will do); without one it reports nothing.
/// </summary>
public static class StartupBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var log = new ConsoleLog();
        if (GameWindow.NoDisplayReason() is { } reason)
        {
            log.Write($"Start-up benchmark skipped: {reason}");
            return;
        }
        var rounds = quick ? 5 : 15;
        using var folder = new BenchFolder();
        var data = folder.Path;
        var game = Program("Cratewing.Desktop", "--frames", "1", "--data-dir", data);
        var bare = Program("Cratewing.BareWindow", "--frames", "1");
        report("startup_game_first_ms", Time(game), "ms");
        Time(bare);
        var gameTimes = new List<double>(rounds);
        var bareTimes = new List<double>(rounds);
        for (var i = 0; i < rounds; i++)
        {
            gameTimes.Add(Time(game));
            bareTimes.Add(Time(bare));
        }
        var gameMedian = Stats.Median(gameTimes);
        var bareMedian = Stats.Median(bareTimes);
        report("startup_game_ms", gameMedian, "ms");
        report("startup_bare_ms", bareMedian, "ms");
        report("startup_ratio", bareMedian > 0 ? gameMedian / bareMedian : 0, "ratio");
    }

    /// <summary>A program built beside the benchmarks, started through its own launcher as a player would.</summary>
    private static ProcessStartInfo Program(string name, params string[] args)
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
