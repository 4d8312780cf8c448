namespace Cratewing.Platform.Replay;

/// <summary>
/// Everything a level needs to be played again exactly: the game that recorded it, the state the
/// engine, the player record and the settings were in when the level scene was built, the seed the
/// random numbers were restarted from, every frame's time and input, and how the level ended.
/// </summary>
public sealed record LevelReplay
{
    public required string GameVersion { get; init; }

    public required int Scene { get; init; }

    public required int Seed { get; init; }

    /// <summary>The host's fixed frame time and the target frame rate when the level opened.</summary>
    public required float FrameTime { get; init; }

    public required int TargetFrameRate { get; init; }

    /// <summary>The game clock, physics accumulator, frame count and time scale when the scene was built.</summary>
    public required double Clock { get; init; }

    public required double Accumulator { get; init; }

    public required long FrameCount { get; init; }

    public required float TimeScale { get; init; }

    /// <summary>The time of day when the level opened.</summary>
    public required TimeSpan TimeOfDay { get; init; }

    /// <summary>Each time of day the level read, in order.</summary>
    public required IReadOnlyList<TimeSpan> ClockReadings { get; init; }

    /// <summary>The player record, as the save file would hold it.</summary>
    public required byte[] Record { get; init; }

    /// <summary>The save file's bytes as they were on disk (a level starts by reading it), or empty when there was none.</summary>
    public required byte[] SaveFile { get; init; }

    /// <summary>The settings the level read before changing them.</summary>
    public required IReadOnlyList<SettingValue> Settings { get; init; }

    public required IReadOnlyList<ReplayFrame> Frames { get; init; }

    /// <summary>The result line the level ended with, or empty when it was left before it ended.</summary>
    public required string Outcome { get; init; }

    /// <summary>SHA-256 of the player record when the recording stopped.</summary>
    public required byte[] FinalRecordHash { get; init; }
}
