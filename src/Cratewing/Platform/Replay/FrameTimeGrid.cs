namespace Cratewing.Platform.Replay;

/// <summary>
/// Puts the window's frame times on a grid of 1/4096 s, carrying what is cut into the next frame so the
/// game keeps step with the wall clock. A window's frame times jitter in every bit; on the grid they are
/// a few nearby values, which is what keeps a replay recorded in the window a few KB.
/// </summary>
public sealed class FrameTimeGrid
{
    public const float Step = 1f / 4096;

    private double _carry;

    public float Next(float realSeconds)
    {
        if (!float.IsFinite(realSeconds) || realSeconds <= 0)
            return realSeconds;
        var wanted = realSeconds + _carry;
        var steps = Math.Max(0, Math.Round(wanted / Step));
        _carry = wanted - steps * Step;
        return (float)(steps * Step);
    }
}
