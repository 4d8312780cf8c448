namespace Cratewing.Craft;

/// <summary>When a timed power-up began and how long one of its periods is, for its time-left readout.</summary>
public sealed class PowerClock
{
    private double _startedAt;
    private float _period;

    public void Start(double clock, float period)
    {
        _startedAt = clock;
        _period = period;
    }

    /// <summary>Seconds until the last of <paramref name="periods"/> periods ends.</summary>
    public float Left(double clock, int periods) => (float)Math.Max(0, _startedAt + _period * periods - clock);
}
