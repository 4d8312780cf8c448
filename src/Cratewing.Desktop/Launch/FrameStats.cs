using System.Globalization;
using Cratewing.Platform;

namespace Cratewing.Desktop.Launch;

/// <summary>The <c>--stats</c> line printed at exit.</summary>
public static class FrameStats
{
    public static string Describe(FrameTimings timings) => string.Create(CultureInfo.InvariantCulture,
        $"median per frame over {Span(timings)}: update {FrameTimings.Median(timings.UpdateMs):0.000} ms, "
        + $"physics {FrameTimings.Median(timings.PhysicsMs):0.000} ms, draw {FrameTimings.Median(timings.DrawMs):0.000} ms; "
        + $"{timings.SlowFrames} frames running slowly (cut to {GameTime.MaxFrameTime} s)");

    private static string Span(FrameTimings timings) =>
        timings.Frames == timings.UpdateMs.Count ? $"{timings.Frames} frames" : $"the last {timings.UpdateMs.Count} of {timings.Frames} frames";
}
