using Cratewing.Platform.Services;

namespace Cratewing.Platform.Replay;

/// <summary>
/// The <c>replays/</c> folder in the data folder: each level played leaves one file there, named by
/// the time it ended and the scene, and only the newest <see cref="Kept"/> stay, besides each level's best run (<see cref="ReplayBests"/>). Writing a replay never
/// stops the game: a failure is logged and play goes on.
/// </summary>
public sealed class ReplayShelf(string dataFolderPath, ILog log)
{
    public const int Kept = 20;

    public const string FolderName = "replays";

    public const string Extension = ".cwreplay";

    public string Path { get; } = System.IO.Path.Combine(dataFolderPath, FolderName);

    /// <summary>Each level's best run, which pruning never reaches.</summary>
    public ReplayBests Bests => new(Path);

    /// <summary>The scene a replay's file name gives ("…-scene-07.cwreplay" is 7), or -1.</summary>
    public static int SceneOf(string fileName)
    {
        var at = fileName.IndexOf("-scene-", StringComparison.Ordinal);
        return at >= 0 && fileName.Length >= at + 9 && int.TryParse(fileName.AsSpan(at + 7, 2), System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var scene)
            ? scene
            : -1;
    }

    /// <summary>Writes the replay; returns its full path, or null when it could not be written (logged).</summary>
    public string? Put(LevelReplay replay, DateTimeOffset endedUtc)
    {
        var stamp = endedUtc.UtcDateTime.ToString("yyyyMMdd'T'HHmmssfff'Z'", System.Globalization.CultureInfo.InvariantCulture);
        var name = $"{stamp}-scene-{replay.Scene:00}";
        try
        {
            var folder = new DiskDataFolder(Path);
            // Two levels ending in the same millisecond (tests, fast machines) keep both files.
            var unique = name;
            for (var n = 2; folder.Exists(unique + Extension); n++)
                unique = $"{name}-{n}";
            folder.WriteAtomically(unique + Extension, ReplayFormat.Write(replay));
            Prune();
            var written = folder.PathOf(unique + Extension);
            KeepIfBest(replay, written);
            return written;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not keep the replay of scene {replay.Scene} in {Path} ({e.Message}).");
            return null;
        }
    }

    private void KeepIfBest(LevelReplay replay, string written)
    {
        try
        {
            Bests.Offer(replay, written);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Could not keep the best run of scene {replay.Scene} in {Bests.Path} ({e.Message}).");
        }
    }

    /// <summary>The replays kept, oldest first (their names start with the time they were made).</summary>
    public IReadOnlyList<string> Files() =>
        Directory.Exists(Path)
            ? Directory.EnumerateFiles(Path, "*" + Extension).Order(StringComparer.Ordinal).ToArray()
            : [];

    private void Prune()
    {
        var files = Files();
        foreach (var old in files.Take(files.Count - Kept))
            File.Delete(old);
    }
}
