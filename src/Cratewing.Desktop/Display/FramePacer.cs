using System.Diagnostics;

namespace Cratewing.Desktop.Display;

/// <summary>
/// Holds each frame to the target frame rate after its buffer swap, in place of the library's own wait,
/// so the swap can be timed on its own. Sleeps most of the wait and spins the last part, since a sleep
/// may overshoot by a millisecond or more. A frame that ran late starts the next one's budget afresh
/// instead of hurrying to catch up.
/// </summary>
internal sealed class FramePacer
{
    private static readonly long SpinTicks = Stopwatch.Frequency * 2 / 1000;

    private long _deadline;

    /// <summary>Waits until one frame at <paramref name="frameRate"/> has passed since the last; 0 does not wait.</summary>
    public void Wait(int frameRate)
    {
        var now = Stopwatch.GetTimestamp();
        if (frameRate <= 0)
        {
            _deadline = now;
            return;
        }
        var frame = Stopwatch.Frequency / frameRate;
        _deadline = now - _deadline > frame ? now + frame : _deadline + frame;
        for (var left = _deadline - now; left > 0; left = _deadline - Stopwatch.GetTimestamp())
        {
            if (left > SpinTicks)
                Thread.Sleep(TimeSpan.FromTicks((left - SpinTicks) * TimeSpan.TicksPerSecond / Stopwatch.Frequency));
            else
                Thread.SpinWait(64);
        }
    }
}
