using System.Diagnostics;
using System.Runtime;
using Cratewing.Autoplay;
using Cratewing.Level;
using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Bench;

/// <summary>
/// Whole levels under autoplay, headless at 30 frames a second, flown by a player who owns everything
/// (<see cref="StrongRecord"/>), each with a seed it is flown to its end with, not lost in the opening: simulated
/// seconds per wall second, and managed bytes allocated per frame while the level runs (from its opening second
/// to the frame it is won or lost; the end's result routine, which saves the record, is its own figure), for an
/// early, a middle and the last level, and the most of any of the twenty levels, each flown whole once. The first
/// play of level 0 in the process is reported as the cold figure (what a single headless run sees); then the
/// three levels are played over until a round compiles no new method, so the timed figures are of the game, not
/// of the JIT: the runtime holds back its optimised code while new methods keep appearing, and a level's first
/// runs spend most of their time in unoptimised code. Each figure is the median of several plays (with the
/// slowest and fastest of them); the stage figures are means over the last frames the host's timings keep.
/// </summary>
public static class LevelAutoplayBench
{
    private const float OpeningSeconds = 1;
    private const int LevelCount = 20;

    private static readonly int[] LevelIndexes = [0, 9, 19];

    // The seed each level is flown with, one the pilot completes it with (level 0 with seed 7 in 146 s,
    // level 9 with seed 2 in 83 s, level 19 with seed 3 in 215 s): even a record that owns everything loses
    // the later levels with some seeds (level 9 with seed 6, level 19 with seeds 4, 5, 7, 9 and 10), and a
    // level lost early is timed only over its opening.
    private static readonly Dictionary<int, int> Seeds = new() { [0] = 7, [9] = 2, [19] = 3 };

    public static void Run(bool quick, Action<string, double, string> report)
    {
        var limit = quick ? 90 : LevelRun.DefaultLimitSeconds;
        Fly(LevelIndexes, limit, warmUp: true, plays: quick ? 1 : 5, report);
        ReportEveryLevel(limit, report);
    }

    /// <summary>Each of the twenty levels flown whole once, warm: the most any of them allocates a running frame, and which.</summary>
    private static void ReportEveryLevel(double limit, Action<string, double, string> report)
    {
        var (most, level) = (double.MinValue, -1);
        for (var index = 0; index < LevelCount; index++)
        {
            var perFrame = Play(index, limit).AllocatedPerFrame;
            if (perFrame > most)
                (most, level) = (perFrame, index);
        }
        report("level_frame_allocated_max", most, "bytes/frame");
        report("level_frame_allocated_max_level", level, "level index");
    }

    /// <summary>One level for <paramref name="seconds"/> of game time, cold, with every figure a level gets: what the tests run.</summary>
    public static void FlyStretch(int levelIndex, double seconds, Action<string, double, string> report) =>
        Fly([levelIndex], seconds, warmUp: false, plays: 1, report);

    private static void Fly(int[] levelIndexes, double limit, bool warmUp, int plays, Action<string, double, string> report)
    {
        var cold = Play(levelIndexes[0], limit);
        report($"level_autoplay_cold_speed_{levelIndexes[0]}", cold.SimulatedSeconds / cold.WallSeconds, "sim-s/s");
        if (warmUp)
            WarmUp(levelIndexes, limit);
        foreach (var index in levelIndexes)
        {
            // A stretch flown cold is its own figure; after a warm-up each level flies again for the timed ones.
            var runs = warmUp ? Enumerable.Range(0, plays).Select(_ => Play(index, limit)).ToList() : [cold];
            var speeds = runs.ConvertAll(r => r.SimulatedSeconds / r.WallSeconds);
            report($"level_autoplay_speed_{index}", Stats.Median(speeds), "sim-s/s");
            report($"level_autoplay_speed_{index}_min", speeds.Min(), "sim-s/s");
            report($"level_autoplay_speed_{index}_max", speeds.Max(), "sim-s/s");
            report($"level_frame_allocated_{index}", Stats.Median(runs.ConvertAll(r => r.AllocatedPerFrame)), "bytes/frame");
            report($"level_end_allocated_{index}", Stats.Median(runs.ConvertAll(r => (double)r.EndBytes)), "bytes");
            // What bounds the speed: the frame's physics steps and callbacks (the rest is the pilot's look and the input).
            report($"level_autoplay_frame_{index}", Stats.Median(runs.ConvertAll(r => r.WallSeconds * 1e6 / Math.Max(r.Frames, 1))), "us/frame");
            report($"level_autoplay_physics_{index}", Stats.Median(runs.ConvertAll(r => r.PhysicsMs * 1e3)), "us/frame");
            report($"level_autoplay_callbacks_{index}", Stats.Median(runs.ConvertAll(r => r.UpdateMs * 1e3)), "us/frame");
            var last = runs[^1];
            report($"level_autoplay_level_seconds_{index}", OpeningSeconds + last.SimulatedSeconds, last.Result?.Outcome switch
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

    private sealed record LevelFigures(double SimulatedSeconds, double WallSeconds, long Frames, long RunningFrames, long RunningBytes,
        long EndBytes, LevelResult? Result, double PhysicsMs, double UpdateMs)
    {
        public double AllocatedPerFrame => (double)RunningBytes / Math.Max(RunningFrames, 1);
    }

    private static LevelFigures Play(int levelIndex, double limitSeconds)
    {
        var host = AutoplayHost.Open(new MemoryDataFolder(), new InMemorySettingsStore(), new MemoryLog(), seed: Seeds.GetValueOrDefault(levelIndex, 7));
        StrongRecord.Save(levelIndex);
        host.Start(levelIndex + 1);
        // The figures are of the level running: its build and its opening second are left out.
        host.RunSeconds(OpeningSeconds);
        host.Timings = new FrameTimings();
        var time = host.Engine.Time;
        var (clock, frames) = (time.Clock, time.FrameCount);
        var level = host.Scene.FindWithTag(Tags.LevelD)?.Get<level_design>();
        var counter = new FrameAllocations(level);
        var watch = Stopwatch.StartNew();
        var result = LevelRun.Play(host, limitSeconds, counter.BeforeFrame, _ => counter.AfterFrame());
        var wall = watch.Elapsed.TotalSeconds;
        return new LevelFigures(time.Clock - clock, wall, time.FrameCount - frames, counter.RunningFrames, counter.RunningBytes,
            counter.EndBytes, result, host.Timings.PhysicsMs.Average(), host.Timings.UpdateMs.Average());
    }

    /// <summary>
    /// Bytes each frame allocates, counted around the frame alone (the watch and the bench between frames
    /// are left out): to the running level's total until the frame it is won or lost, to the end's after.
    /// </summary>
    private sealed class FrameAllocations(level_design? level)
    {
        private long _before;

        public long RunningFrames { get; private set; }

        public long RunningBytes { get; private set; }

        public long EndBytes { get; private set; }

        /// <summary>The loop's stop check, asked just before each frame: notes the count and never stops.</summary>
        public bool BeforeFrame()
        {
            _before = GC.GetAllocatedBytesForCurrentThread();
            return false;
        }

        public void AfterFrame()
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread() - _before;
            if (level is { game_over_flag: false })
            {
                RunningFrames++;
                RunningBytes += bytes;
            }
            else
            {
                EndBytes += bytes;
            }
        }
    }
}
