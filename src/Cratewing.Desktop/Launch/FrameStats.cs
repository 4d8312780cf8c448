/*
 * Turns a run's collected frame timings into one line of text, in the invariant culture so
 * decimals keep a point whatever the system's language. The part on presenting and frame intervals
 * drops out when no interval was recorded.
 */
using System.Globalization;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>The <c>--stats</c> line printed at exit.</summary>
public static class FrameStats
{
    public static string Describe(FrameTimings timings) =>
        string.Create(CultureInfo.InvariantCulture, $"median per frame over {Span(timings)}: update {FrameTimings.Median(timings.UpdateMs):0.000} ms, "
            + $"physics {FrameTimings.Median(timings.PhysicsMs):0.000} ms, draw {FrameTimings.Median(timings.DrawMs):0.000} ms")
        + Presented(timings)
        + string.Create(CultureInfo.InvariantCulture, $"; {timings.CutFrames} frames cut to {GameTime.MaxFrameTime} s");

    // Only a window presents; headless runs have no swap and no interval to speak of.
    private static string Presented(FrameTimings timings) => timings.IntervalMs.Count == 0 ? "" : string.Create(CultureInfo.InvariantCulture,
        $", present {FrameTimings.Median(timings.PresentMs):0.000} ms, frame interval {FrameTimings.Median(timings.IntervalMs):0.000} ms "
        + $"(p99 {FrameTimings.Percentile(timings.IntervalMs, 0.99):0.000} ms); "
        + $"{timings.SlowFrames} frames running slowly (over the {timings.BudgetMs:0.0} ms frame budget)");

    /// <summary>
    /// The count of update samples stands for the whole line: with 1000 frames and 600 samples it
    /// reads "the last 600 of 1000 frames", with 600 of each just "600 frames".
    /// </summary>
    private static string Span(FrameTimings timings) =>
        timings.Frames == timings.UpdateMs.Count ? $"{timings.Frames} frames" : $"the last {timings.UpdateMs.Count} of {timings.Frames} frames";
}
