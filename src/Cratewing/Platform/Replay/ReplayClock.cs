using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The clock a replay plays against: the times of day the level read when it was recorded, in the order
/// it read them; past the last (or with none) the time the level opened.
/// </summary>
public sealed class ReplayClock(LevelReplay replay) : IClock
{
    private int _next;

    public TimeSpan TimeOfDay =>
        _next < replay.ClockReadings.Count ? replay.ClockReadings[_next++]
        : replay.ClockReadings.Count > 0 ? replay.ClockReadings[^1]
        : replay.TimeOfDay;

    public DateTimeOffset UtcNow { get; } = new FixedClock().UtcNow;
}
