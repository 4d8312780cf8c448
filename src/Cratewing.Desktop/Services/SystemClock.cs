/*
 * Reads the machine's time afresh on each call, local for TimeOfDay, UTC for UtcNow.
 */
using Cratewing.Platform.Services;

namespace Cratewing.Desktop.Services;

/// <summary>The computer's own clock.</summary>
public sealed class SystemClock : IClock
{
    public TimeSpan TimeOfDay => DateTime.Now.TimeOfDay;

    public DateTimeOffset UtcNow => DateTimeOffset.UtcNow;
}
