using System.Diagnostics;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;
using Cratewing.Record;
using Cratewing.Scenes;

namespace Cratewing.Bench;

/// <summary>
/// Level index 9 played headless with no input, until it ends either way or 240 simulated seconds
/// pass: how many simulated seconds one wall second runs, and the managed bytes a frame allocates.
/// Runs are repeated for a few wall seconds first so the JIT compiler has finished its work, then the
/// figures are the medians of five runs.
/// </summary>
public static class LevelSimBench
{
    public const int Level = 9;
    private const float FullRun = 240;
    private const float QuickRun = 20;
    private const double WarmUpSeconds = 3;
    private const int MeasuredRuns = 5;

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var limit = quick ? QuickRun : FullRun;
        var warmUp = Stopwatch.StartNew();
        do
        {
            _ = Play(limit);
        }
        while (!quick && warmUp.Elapsed.TotalSeconds < WarmUpSeconds);
        var runs = Enumerable.Range(0, quick ? 1 : MeasuredRuns).Select(_ => Play(limit)).ToList();
        report("level_sim_speed", Median(runs.Select(r => r.Simulated / r.Wall)), "simulated s/s");
        report("level_sim_allocated", Median(runs.Select(r => r.BytesPerFrame)), "bytes/frame");
        report("level_sim_seconds", Median(runs.Select(r => r.Simulated)), "s");
    }

    private static (double Simulated, double Wall, double BytesPerFrame) Play(float limit)
    {
        var folder = new MemoryDataFolder();
        var services = PlatformServices.Headless(folder, new InMemorySettingsStore(), seed: 9);
        RecordServices.Configure(folder, services.Log, services.Clock);
        PlayerData.default_data_lode();
        PlayerData.current_level = Level;
        save_system.save_data();
        // Frames as long as the record's frame rate gives them, as the game runs by default.
        var host = new GameHost(services, SceneCatalog.Create(_ => null), 1f / PlayerData.fps).Start(Level + 1);
        var level = host.Scene.FindWithTag(Tags.LevelD)?.Get<level_design>()
            ?? throw new InvalidOperationException("the level scene has no level controller");

        var frames = 0;
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        while (!level.game_over_flag && host.Engine.Time.Clock < limit)
        {
            host.RunFrame();
            frames++;
        }
        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (host.Engine.Time.Clock, watch.Elapsed.TotalSeconds, (double)allocated / Math.Max(1, frames));
    }
}
