namespace Cratewing.Platform.Services;

/// <summary>The wall clock, injected so tests can pick the time of day.</summary>
public interface IClock
{
    /// <summary>The local time of day.</summary>
    TimeSpan TimeOfDay { get; }

    /// <summary>The current moment in UTC, for time stamps in file names.</summary>
    DateTimeOffset UtcNow { get; }
}
