using System.Diagnostics;

namespace Cratewing.Platform;

/// <summary>
/// What each frame cost, stage by stage, over the last <see cref="WindowFrames"/> frames: the host's own
/// stages (physics, the other callbacks, drawing), and from a window the present (the buffer swap, where a
/// software rasterizer does most of its work) and the whole interval from one frame to the next.
/// </summary>
public sealed class FrameTimings
{
    public const int WindowFrames = 10_000;

    /// <summary>A frame is over budget when its interval passes the budget by more than this share of it, so timer jitter is not counted.</summary>
    public const double BudgetSlack = 0.1;

    private readonly SampleWindow _physics = new(WindowFrames);
    private readonly SampleWindow _update = new(WindowFrames);
    private readonly SampleWindow _draw = new(WindowFrames);
    private readonly SampleWindow _present = new(WindowFrames);
    private readonly SampleWindow _interval = new(WindowFrames);

    /// <summary>Frames timed over the whole run.</summary>
    public long Frames { get; private set; }

    public IReadOnlyList<double> PhysicsMs => _physics;

    public IReadOnlyList<double> UpdateMs => _update;

    public IReadOnlyList<double> DrawMs => _draw;

    /// <summary>The window's buffer swap per frame; empty headless.</summary>
    public IReadOnlyList<double> PresentMs => _present;

    /// <summary>From the start of one frame to the start of the next, in a window; empty headless.</summary>
    public IReadOnlyList<double> IntervalMs => _interval;

    /// <summary>Frames whose real time was cut to <see cref="GameTime.MaxFrameTime"/>.</summary>
    public long CutFrames { get; private set; }

    /// <summary>Window frames whose interval ran over the frame budget (see <see cref="BudgetSlack"/>).</summary>
    public long SlowFrames { get; private set; }

    /// <summary>The frame budget the last interval was measured against, in milliseconds; 0 before any.</summary>
    public double BudgetMs { get; private set; }

    internal void Add(long physicsTicks, long updateTicks, long drawTicks, bool cut)
    {
        Frames++;
        if (cut)
            CutFrames++;
        _physics.Add(ToMs(physicsTicks));
        _update.Add(ToMs(updateTicks));
        _draw.Add(ToMs(drawTicks));
    }

    /// <summary>The window's part of a frame: its swap, and its whole interval against the budget of the frame rate it ran at.</summary>
    public void AddPresented(long presentTicks, long intervalTicks, int frameRate)
    {
        var interval = ToMs(intervalTicks);
        _present.Add(ToMs(presentTicks));
        _interval.Add(interval);
        BudgetMs = frameRate > 0 ? 1000.0 / frameRate : 0;
        if (BudgetMs > 0 && interval > BudgetMs * (1 + BudgetSlack))
            SlowFrames++;
    }

    public static double Median(IReadOnlyList<double> values) => Percentile(values, 0.5);

    /// <summary>The value below which <paramref name="share"/> of the samples fall (the mean of the two middle ones for a median of an even count).</summary>
    public static double Percentile(IReadOnlyList<double> values, double share)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.Order().ToArray();
        if (share == 0.5 && sorted.Length % 2 == 0)
            return (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }

    private static double ToMs(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
