using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>What the replay recorder reaches in the game around it; the host puts it together once.</summary>
public sealed record ReplayRecording
{
    public required string GameVersion { get; init; }

    /// <summary>The game's random numbers, restarted from a new seed as each level opens.</summary>
    public required ReseedableRandom Random { get; init; }

    /// <summary>The game's settings store, which notes what each level reads.</summary>
    public required SettingsCapture Settings { get; init; }

    /// <summary>The game's clock, which notes the times of day each level reads.</summary>
    public required ClockCapture Clock { get; init; }

    public required ISystemServices System { get; init; }

    /// <summary>The player record as the save file would hold it.</summary>
    public required Func<byte[]> CaptureRecord { get; init; }

    /// <summary>The save file's bytes as they stand, or empty when there is none.</summary>
    public required Func<byte[]> CaptureSaveFile { get; init; }

    /// <summary>Looks at a scene after a frame: the level's result line once it has ended, else null.</summary>
    public required Func<Scene, string?> Referee { get; init; }

    /// <summary>Which scene numbers are levels, the ones recorded.</summary>
    public required Func<int, bool> IsLevel { get; init; }

    public required ReplayShelf Shelf { get; init; }
}
