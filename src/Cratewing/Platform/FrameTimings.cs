using System.Diagnostics;

namespace Cratewing.Platform;

/// <summary>Wall-clock cost of each frame's stages, kept when a host is asked for statistics.</summary>
public sealed class FrameTimings
{
    private readonly List<double> _physics = [];
    private readonly List<double> _update = [];
    private readonly List<double> _draw = [];

    public IReadOnlyList<double> PhysicsMs => _physics;

    public IReadOnlyList<double> UpdateMs => _update;

    public IReadOnlyList<double> DrawMs => _draw;

    /// <summary>Frames whose real time was cut to <see cref="GameTime.MaxFrameTime"/>.</summary>
    public long SlowFrames { get; private set; }

    internal void Add(long physicsTicks, long updateTicks, long drawTicks, bool slow)
    {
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
