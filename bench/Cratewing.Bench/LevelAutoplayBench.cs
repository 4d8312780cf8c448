using System.Diagnostics;
using System.Runtime;
using Cratewing.Autoplay;
using Cratewing.Platform;
using Cratewing.Record;

namespace Cratewing.Bench;

/// <summary>
/// Whole levels under autoplay, headless at 30 frames a second: simulated seconds per wall second,
/// and managed bytes allocated per frame, for an early, a middle and the last level. The first play of
/// level 0 in the process is reported as the cold figure (what a single headless run sees); then the three
/// levels are played over until a round compiles no new method, so the timed figures are of the game, not
/// of the JIT: the runtime holds back its optimised code while new methods keep appearing, and a level's
/// first runs spend most of their time in unoptimised code. The stage figures are means over the last
/// frames the host's timings keep.
/// </summary>
public static class LevelAutoplayBench
{
    private static readonly int[] LevelIndexes = [0, 9, 19];

    public static void Run(bool quick, Action<string, double, string> report) =>
        Fly(LevelIndexes, quick ? 90 : LevelRun.DefaultLimitSeconds, warmUp: true, report);

    /// <summary>One level for <paramref name="seconds"/> of game time, cold, with every figure a level gets: what the tests run.</summary>
    public static void FlyStretch(int levelIndex, double seconds, Action<string, double, string> report) =>
        Fly([levelIndex], seconds, warmUp: false, report);

    private static void Fly(int[] levelIndexes, double limit, bool warmUp, Action<string, double, string> report)
    {
        var cold = Play(levelIndexes[0], limit);
        report($"level_autoplay_cold_speed_{levelIndexes[0]}", cold.SimulatedSeconds / cold.WallSeconds, "sim-s/s");
        if (warmUp)
            WarmUp(levelIndexes, limit);
        foreach (var index in levelIndexes)
        {
            // A stretch flown cold is its own figure; after a warm-up each level flies again for the timed ones.
            var run = warmUp ? Play(index, limit) : cold;
            report($"level_autoplay_speed_{index}", run.SimulatedSeconds / run.WallSeconds, "sim-s/s");
            report($"level_autoplay_allocated_{index}", (double)run.AllocatedBytes / Math.Max(run.Frames, 1), "bytes/frame");
            // What bounds the speed: the frame's physics steps and callbacks (the rest is the pilot's look and the input).
            report($"level_autoplay_frame_{index}", run.WallSeconds * 1e6 / Math.Max(run.Frames, 1), "us/frame");
            report($"level_autoplay_physics_{index}", run.PhysicsMs * 1e3, "us/frame");
            report($"level_autoplay_callbacks_{index}", run.UpdateMs * 1e3, "us/frame");
            report($"level_autoplay_level_seconds_{index}", run.SimulatedSeconds, run.Result?.Outcome switch
            {
                LevelOutcome.Completed => "s completed",
                LevelOutcome.Lost => "s lost",
                _ => "s unfinished",
            });
        }
    }

    private static void WarmUp(int[] levelIndexes, double limit)
    {
        const int MaxRounds = 12;
        var compiled = -1L;
        for (var round = 0; round < MaxRounds && JitInfo.GetCompiledMethodCount() != compiled; round++)
        {
            compiled = JitInfo.GetCompiledMethodCount();
            foreach (var index in levelIndexes)
                _ = Play(index, limit);
        }
    }

    private sealed record LevelFigures(double SimulatedSeconds, double WallSeconds, long Frames, long AllocatedBytes, LevelResult? Result,
        double PhysicsMs, double UpdateMs);

    private static LevelFigures Play(int levelIndex, double limitSeconds)
    {
        var host = AutoplayHost.Open(new MemoryDataFolder(), new InMemorySettingsStore(), new MemoryLog(), seed: 7);
        // The level reloads the record from the save file, so the level to play is saved first.
        PlayerData.default_data_lode();
        PlayerData.current_level = levelIndex;
        save_system.save_data();
        host.Start(levelIndex + 1);
        host.Timings = new FrameTimings();
        var time = host.Engine.Time;
        var (clock, frames) = (time.Clock, time.FrameCount);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        var result = LevelRun.Play(host, limitSeconds);
        var wall = watch.Elapsed.TotalSeconds;
        return new LevelFigures(time.Clock - clock, wall, time.FrameCount - frames,
            GC.GetAllocatedBytesForCurrentThread() - allocated, result, host.Timings.PhysicsMs.Average(), host.Timings.UpdateMs.Average());
    }
}
