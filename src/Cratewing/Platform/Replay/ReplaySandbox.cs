using Cratewing.Record;

namespace Cratewing.Platform;

/// <summary>
/// The world a replay is played in: the recorded time of day, seed and settings, and the recorded
/// player record in a data folder that lives in memory, so whatever the level saves never reaches the
/// player's own files. Opening it points the process-wide record services at that folder.
/// </summary>
public sealed class ReplaySandbox
{
    private ReplaySandbox(LevelReplay replay)
    {
        Clock = new FixedClock(replay.TimeOfDay);
        Random = new SeededRandom(replay.Seed);
        foreach (var setting in replay.Settings)
            setting.WriteTo(Settings);
    }

    public FixedClock Clock { get; }

    public SeededRandom Random { get; }

    public InMemorySettingsStore Settings { get; } = new();

    public MemoryDataFolder Folder { get; } = new();

    /// <summary>The sandbox, or null with the reason when the record inside cannot be installed.</summary>
    public static ReplaySandbox? Open(LevelReplay replay, ILog log, out string problem)
    {
        var sandbox = new ReplaySandbox(replay);
        RecordServices.Configure(sandbox.Folder, log, sandbox.Clock);
        return RecordSnapshot.Install(replay.Record, out problem) ? sandbox : null;
    }
}
