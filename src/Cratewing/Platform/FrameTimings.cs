using System.Diagnostics;

namespace Cratewing.Platform;

/// <summary>
/// Wall-clock cost of each frame's stages, kept when a host is asked for statistics: the last
/// <see cref="WindowFrames"/> frames' samples (about three minutes at 60 frames a second), so a run
/// of any length keeps the same memory, and counts over the whole run.
/// </summary>
public sealed class FrameTimings
{
    public const int WindowFrames = 10_000;

    private readonly SampleWindow _physics = new(WindowFrames);
    private readonly SampleWindow _update = new(WindowFrames);
    private readonly SampleWindow _draw = new(WindowFrames);

    /// <summary>Frames timed over the whole run.</summary>
    public long Frames { get; private set; }

    public IReadOnlyList<double> PhysicsMs => _physics;

    public IReadOnlyList<double> UpdateMs => _update;

    public IReadOnlyList<double> DrawMs => _draw;

    /// <summary>Frames whose real time was cut to <see cref="GameTime.MaxFrameTime"/>.</summary>
    public long SlowFrames { get; private set; }

    internal void Add(long physicsTicks, long updateTicks, long drawTicks, bool slow)
    {
        Frames++;
        if (slow)
            SlowFrames++;
        _physics.Add(ToMs(physicsTicks));
        _update.Add(ToMs(updateTicks));
        _draw.Add(ToMs(drawTicks));
    }

    public static double Median(IReadOnlyList<double> values)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static double ToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
