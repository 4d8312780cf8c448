using System.Diagnostics;
using Cratewing.Desktop.Display;
using Cratewing.Desktop.Services;

namespace Cratewing.Bench;

/// <summary>
/// Peak resident memory of the built game against a bare Raylib-cs window, each its own process showing
/// the same number of frames: the last level flown by the autoplay pilot, and the main menu. The peak is
/// read from the kernel's high-water mark while the process runs (Linux only); runs of the game and the
/// bare window take turns and the medians are reported. Needs a display (Xvfb will do).
/// </summary>
public static class MemoryBench
{
    public static void Run(bool quick, Action<string, double, string> report)
    {
        var log = new ConsoleLog();
        if (GameWindow.NoDisplayReason() is { } reason)
        {
            log.Write($"Memory benchmark skipped: {reason}");
            return;
        }
        if (!OperatingSystem.IsLinux())
        {
            log.Write("Memory benchmark skipped: peak resident memory is read from /proc, which only Linux has.");
            return;
        }
        var rounds = quick ? 1 : 3;
        var frames = (quick ? 600 : 1800).ToString(System.Globalization.CultureInfo.InvariantCulture);
        using var folder = new BenchFolder();
        var data = folder.Path;
        var level = StartupBench.Program("Cratewing.Desktop", "--scene", "20", "--autoplay", "--frames", frames, "--data-dir", data);
        var menu = StartupBench.Program("Cratewing.Desktop", "--frames", frames, "--data-dir", data);
        var bare = StartupBench.Program("Cratewing.BareWindow", "--frames", frames);
        // The first runs fill the cache, as a player's first start of each does (a level's world is only
        // made when a level of it is played); the figures are of later starts.
        _ = PeakMegabytes(menu);
        _ = PeakMegabytes(level);
        var (levels, menus, bares) = (new List<double>(), new List<double>(), new List<double>());
        for (var i = 0; i < rounds; i++)
        {
            levels.Add(PeakMegabytes(level));
            bares.Add(PeakMegabytes(bare));
            menus.Add(PeakMegabytes(menu));
        }
        var bareMedian = Stats.Median(bares);
        report("rss_level_mb", Stats.Median(levels), "MB");
        report("rss_menu_mb", Stats.Median(menus), "MB");
        report("rss_bare_mb", bareMedian, "MB");
        report("rss_ratio_level", bareMedian > 0 ? Stats.Median(levels) / bareMedian : 0, "ratio");
        report("rss_ratio_menu", bareMedian > 0 ? Stats.Median(menus) / bareMedian : 0, "ratio");
    }

    /// <summary>Runs the program to its end and returns its peak resident memory in megabytes.</summary>
    private static double PeakMegabytes(ProcessStartInfo start)
    {
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"{start.FileName} did not start.");
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var peak = 0L;
        while (!process.WaitForExit(50))
            peak = Math.Max(peak, HighWaterKilobytes(process.Id));
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{start.FileName} exited with {process.ExitCode}: {errors.Result}{output.Result}");
        return peak / 1024.0;
    }

    private static long HighWaterKilobytes(int pid)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.AsSpan(6).Trim().TrimEnd("kB").Trim(), System.Globalization.CultureInfo.InvariantCulture);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            // The process ended between two looks; the last look stands.
        }
        return 0;
    }
}
