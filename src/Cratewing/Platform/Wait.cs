namespace Cratewing.Platform;

/// <summary>What a timed routine waits for; a value type so waiting allocates nothing.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds)
    {
        Kind = kind;
        Duration = seconds;
    }

    public WaitKind Kind { get; }

    public float Duration { get; }

    /// <summary>Waits this many seconds of game time; zero or less ends on the next frame.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Resumes in the routine pass of the next frame.</summary>
    public static Wait NextFrame => new(WaitKind.NextFrame, 0);

    /// <summary>Resumes after this frame has been drawn.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame, 0);
}

public enum WaitKind
{
    NextFrame,
    Seconds,
    EndOfFrame,
}
