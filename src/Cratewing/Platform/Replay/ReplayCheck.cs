namespace Cratewing.Platform.Replay;

/// <summary>
/// What a replay must hold before it is played: a file can pass its checksum and still hold what no run
/// of the game records (a scene that is no level, a clock of 10^116 s, hours of empty frames), which
/// would crash the level, or keep it busy for minutes. Each bound is far past what a real run reaches.
/// </summary>
public static class ReplayCheck
{
    /// <summary>The game clock of a process left running for about four months.</summary>
    public const double MaxClock = 1e7;

    /// <summary>At 144 frames a second, the frames of <see cref="MaxClock"/> seconds.</summary>
    public const long MaxFrameCount = 1_440_000_000;

    /// <summary>Four hours of recorded frame times: a level paused and left for an afternoon.</summary>
    public const double MaxRecordedSeconds = 4 * 3600;

    /// <summary>The time scales the game sets: 0 paused, 1 running, and anything between.</summary>
    public const float MaxTimeScale = 1;

    /// <summary>The host's accumulator never holds more than a cut frame and a step.</summary>
    public const double MaxAccumulator = 0.2;

    /// <summary>Null when the replay can be played; otherwise why not, for one line.</summary>
    public static string? Problem(LevelReplay replay, Func<int, bool> isLevel)
    {
        if (!isLevel(replay.Scene))
            return $"it is a replay of scene {replay.Scene}, which is not a level of this build";
        if (replay.TargetFrameRate is not (30 or 60))
            return $"its target frame rate is {replay.TargetFrameRate}, not 30 or 60";
        if (!(replay.FrameTime is > 0 and <= GameTime.MaxFrameTime))
            return $"its frame time is {replay.FrameTime} s, outside 0 to {GameTime.MaxFrameTime} s";
        if (!(replay.Clock is >= 0 and <= MaxClock))
            return $"its game clock is {replay.Clock} s, outside 0 to {MaxClock} s";
        if (!(replay.Accumulator is >= 0 and <= MaxAccumulator))
            return $"its physics accumulator is {replay.Accumulator} s, more than a frame holds";
        if (replay.FrameCount is < 0 or > MaxFrameCount)
            return $"its frame count is {replay.FrameCount}, outside 0 to {MaxFrameCount}";
        if (!(replay.TimeScale is >= 0 and <= MaxTimeScale))
            return $"its time scale is {replay.TimeScale}, outside 0 to {MaxTimeScale}";
        // Each frame's time and stick were checked as the file was read; their total is checked here.
        double seconds = 0;
        foreach (var frame in replay.Frames)
            seconds += frame.Seconds;
        if (seconds > MaxRecordedSeconds)
            return $"its frames last {seconds:0} s in all, more than {MaxRecordedSeconds} s";
        return null;
    }
}
