using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The wall clock with a note of every time of day the game reads once <see cref="Begin"/> is called:
/// a level that reads the time (a new player's record is stamped with it) gets the same readings when
/// it is replayed. The UTC time only names files, so it is passed through unnoted.
/// </summary>
public sealed class ClockCapture(IClock inner) : IClock
{
    private readonly List<TimeSpan> _readings = [];
    private bool _capturing;

    public TimeSpan TimeOfDay
    {
        get
        {
            var now = inner.TimeOfDay;
            if (_capturing)
                _readings.Add(now);
            return now;
        }
    }

    public DateTimeOffset UtcNow => inner.UtcNow;

    /// <summary>Forgets the readings noted so far and starts noting afresh.</summary>
    public void Begin()
    {
        _readings.Clear();
        _capturing = true;
    }

    public IReadOnlyList<TimeSpan> Captured() => _readings.ToArray();
}
