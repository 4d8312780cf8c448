using Cratewing.Platform;
using Cratewing.Platform.Replay;
using Cratewing.Platform.Services;

namespace Cratewing.Record;

/// <summary>
/// The world a replay is played in: the recorded times of day, seed and settings, the recorded player
/// record, and the recorded save file in a data folder that lives in memory, so whatever the level
/// saves never reaches the player's own files. Opening it starts the run afresh (<see cref="RunState.Begin"/>), so the
/// level plays as in a process of its own whatever ran before, and points the record services at that folder.
/// </summary>
public sealed class ReplaySandbox
{
    private ReplaySandbox(LevelReplay replay)
    {
        Clock = new ReplayClock(replay);
        Random = new SeededRandom(replay.Seed);
        foreach (var setting in replay.Settings)
            setting.WriteTo(Settings);
    }

    public ReplayClock Clock { get; }

    public SeededRandom Random { get; }

    public InMemorySettingsStore Settings { get; } = new();

    public MemoryDataFolder Folder { get; } = new();

    /// <summary>The sandbox, or null with the reason when the record inside cannot be installed.</summary>
    public static ReplaySandbox? Open(LevelReplay replay, ILog log, out string problem)
    {
        RunState.Begin();
        var sandbox = new ReplaySandbox(replay);
        if (replay.SaveFile.Length > 0)
            sandbox.Folder.WriteAtomically(save_system.SaveFileName, replay.SaveFile);
        RecordServices.Configure(sandbox.Folder, log, sandbox.Clock);
        return RecordSnapshot.Install(replay.Record, out problem) ? sandbox : null;
    }
}
