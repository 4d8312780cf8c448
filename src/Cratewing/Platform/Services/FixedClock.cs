namespace Cratewing.Platform.Services;

/// <summary>A clock that says what it is told; the headless default is noon.</summary>
public sealed class FixedClock(TimeSpan timeOfDay) : IClock
{
    public TimeSpan TimeOfDay { get; set; } = timeOfDay;

    public DateTimeOffset UtcNow { get; set; } = new(2026, 1, 1, 12, 0, 0, TimeSpan.Zero);

    public FixedClock() : this(TimeSpan.FromHours(12))
    {
    }
}
